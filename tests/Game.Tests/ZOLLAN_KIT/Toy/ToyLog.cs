namespace Game.Tests.ZollanKit.Toy;

/// <summary>What a toy match did, for the tests to compare.</summary>
public sealed class ToyLog
{
    /// <summary>The seat that led the first trick of every dealt or restored deal, in order.</summary>
    public List<int> DealStarters { get; } = new();

    /// <summary>Deal index to its tricks as text, written when the deal is scored.</summary>
    public Dictionary<int, string> DealTricks { get; } = new();

    /// <summary>Every seat asked to play, as (deal index, seat).</summary>
    public List<(int Deal, int Seat)> Asks { get; } = new();

    /// <summary>Deal index to the deepest call stack seen while a seat was asked to play.</summary>
    public Dictionary<int, int> MaxStackDepth { get; } = new();

    public int BoardsShown { get; set; }

    public int BiddingRounds { get; set; }

    public int Prompts { get; set; }

    public bool MatchEnded { get; set; }

    /// <summary>Each deal's scores as text, taken from the record at the match end.</summary>
    public List<string> FinalScores { get; } = new();
}
