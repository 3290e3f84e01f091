using Engine.Core;

namespace NineCardGame;

/// <summary>On each of the player's card objects: the card's identity and its slot, −1 until the table sets them.</summary>
public sealed class NineCardUIID : Component
{
    public int uniqueID = -1;

    public int indexID = -1;
}
