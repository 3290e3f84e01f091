using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>A match's parts as <see cref="TableWiring.AddMatch"/> made and wired them, by their own types.</summary>
public sealed record MatchParts<TDeck, TPool, TController, TData, TGame, TRound>(
    TDeck Deck,
    TPool Pool,
    TController Controller,
    TData DataController,
    TGame Game,
    TRound Round,
    GameManager Manager)
    where TDeck : Deck
    where TPool : PlayerPool
    where TController : GameController
    where TData : GameDataController
    where TGame : ZOLLAN_KIT.Game
    where TRound : Round
{
    /// <summary>Adds the game's bidding system beside the deal and hands it to the deal.</summary>
    public TCall AddCall<TCall>()
        where TCall : Call, new()
    {
        var call = Game.GameObject.AddComponent<TCall>();
        Game.m_CallSystemObject = call;
        return call;
    }
}
