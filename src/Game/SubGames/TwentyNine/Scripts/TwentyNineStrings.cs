namespace TwentyNine;

/// <summary>The scene's tags and names the Twenty-Nine classes find each other by.</summary>
public static class TwentyNineStrings
{
    public const string GameTagName = "TwentyNineGame";
    public const string UiTagName = "TwentyNineUIManager";

    /// <summary>The deal's object name, by which the trick finds it.</summary>
    public const string GameObjectName = "Game";

    // ----- the sound set's clips, by name -----
    public const string PassClip = "PASS";
    public const string DoubleClip = "DOUBLE";
    public const string RedoubleClip = "REDOUBLE";
    public const string SetClip = "SET";
    public const string SingleClip = "SINGLE";
    public const string OhNoClip = "OHNO";
    public const string TrumpRevealClip = "TRUMP_REVEAL";

    // ----- banners -----
    public const string Dismissed = "GAME DISMISSED !";
    public const string DismissKind = "GDISMISS";
    public const string GameOverKind = "GOVER";
    public const string TrumpNotShown = "Trump wasn't shown !";
    public const string NoTrumpWithOpponents = "Opponents do not have any Trump card";
    public const string NoPointOfSeventh = "Highest Bidder has no Point of ";
    public const string SingleHandLost = "Single Hand Lost !";
    public const string ProceedToNextGame = "Proceed to next Game.";
    public const string FourJacks = " got 4 Jacks. Not allowed.";
    public const string NoPointCard = "got no Point Card !";
    public const string OneCardType = "got only One Card Type !";
    public const string RoundWorth = "Round is worth ";
    public const string SingleHandState = "Single Hand";

    // ----- decision panels -----
    public const string DoublePanel = "DOUBLE";
    public const string RedoublePanel = "REDOUBLE";
    public const string SetPanel = "SET";
    public const string SinglePanel = "SINGLE";

    /// <summary>The seat's word in the four-jack banner, seats 0 to 3.</summary>
    public static IReadOnlyList<string> FourJackSeatNames { get; } = ["You", "Opponent (Right)", "Your TeamMate", "Opponent (Left)"];

    /// <summary>The seat's word in the no-point and one-suit banners, seats 0 to 3.</summary>
    public static IReadOnlyList<string> CheckSeatNames { get; } = ["You ", "Opponent(RIGHT) ", "Your Partner ", "Opponent(LEFT) "];

    /// <summary>The holder's side in the marriage title, seats 0 to 3.</summary>
    public static IReadOnlyList<string> MarriageTeamNames { get; } = ["You've", "opponent (RIGHT)", "Your Partner", "opponent (LEFT)"];

    /// <summary>The bidder's word in the bid label, seats 0 to 3.</summary>
    public static IReadOnlyList<string> BidderNames { get; } = ["You (", "Right (", "Top (", "Left ("];
}
