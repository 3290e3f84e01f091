namespace ZOLLAN_KIT;

/// <summary>The kind of a seat; the human, when one plays, sits at seat 0.</summary>
public enum PlayerType
{
    AI = 0,
    CLIENT = 1,
}
