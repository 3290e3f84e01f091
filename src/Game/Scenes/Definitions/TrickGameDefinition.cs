using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// A trick game on the kit: its match's classes (deck, seats, controller, record maker, deal, trick) as the
/// factories the table wiring makes them from, and its settings record, checked as the definition is made.
/// </summary>
public abstract class TrickGameDefinition<TDeck, TPool, TController, TData, TGame, TRound, TSettings> : GameDefinition
    where TDeck : Deck, new()
    where TPool : PlayerPool, new()
    where TController : GameController, new()
    where TData : GameDataController, new()
    where TGame : ZOLLAN_KIT.Game, new()
    where TRound : Round, new()
    where TSettings : TableSettings
{
    protected TrickGameDefinition(TSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Check();
        Settings = settings;
    }

    /// <summary>The game's scene values.</summary>
    public TSettings Settings { get; }

    /// <summary>The match's parts on <paramref name="host"/>, wired, with this game's catalog row's scene values.</summary>
    public MatchParts<TDeck, TPool, TController, TData, TGame, TRound> AddMatch(GameObject host, ISceneReloader? sceneReloader) =>
        TableWiring.AddMatch<TDeck, TPool, TController, TData, TGame, TRound>(host, MatchSettings.For(GameCatalog.For(GameType), sceneReloader));
}
