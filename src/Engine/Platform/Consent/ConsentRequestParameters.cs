namespace Engine.Platform.Consent;

/// <summary>What a consent update asks with.</summary>
public sealed class ConsentRequestParameters
{
    public ConsentDebugSettings? ConsentDebugSettings { get; set; }
}
