namespace TwentyNine;

/// <summary>The scene's tags and names the Twenty-Nine classes find each other by.</summary>
public static class TwentyNineStrings
{
    public const string GameTagName = "TwentyNineGame";
    public const string UiTagName = "TwentyNineUIManager";

    /// <summary>The deal's object name, by which the trick finds it.</summary>
    public const string GameObjectName = "Game";
}
