using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>A seat as the auction sees it: its call, the minimum it is offered, and whether a bot answers.</summary>
public interface ITwentyNineCaller : IPlayerCall
{
    /// <summary>The lowest bid the seat may make now; the auction writes it before asking.</summary>
    int MinCallToGive { get; set; }

    /// <summary>A bot's call is its limit, turned into the smallest allowed bid; the human's call is its bid.</summary>
    bool IsBot { get; }
}
