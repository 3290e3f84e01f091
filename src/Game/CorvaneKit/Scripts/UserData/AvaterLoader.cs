using Engine.Core;

/// <summary>Produces the player's avatar picture: one downloaded from the record's address, or the default.</summary>
public sealed class AvaterLoader : Component
{
    public string m_targetURL = "";
}