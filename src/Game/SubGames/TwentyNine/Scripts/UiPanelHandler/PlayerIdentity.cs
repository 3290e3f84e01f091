namespace TwentyNine;

/// <summary>The seats by their place on the screen.</summary>
public enum PlayerIdentity
{
    CLIENT = 0,
    RIGHT = 1,
    TOP = 2,
    LEFT = 3,
}
