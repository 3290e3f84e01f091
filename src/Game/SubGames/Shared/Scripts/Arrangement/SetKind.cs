namespace CardArrangement;

/// <summary>The kinds of a three-card set, weakest first.</summary>
public enum SetKind
{
    HighCard = 0,
    Pair = 1,
    Color = 2,
    Run = 3,
    ColorRun = 4,
    Troy = 5,
}
