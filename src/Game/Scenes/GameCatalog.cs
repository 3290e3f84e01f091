namespace Game.Scenes;

/// <summary>
/// Every game and Twenty-Nine mode, one row each. The scene registry and the lobby read these rows, so adding
/// a game is adding its row; a game's helper points its row's builder at its own scene builder.
/// </summary>
public static class GameCatalog
{
    // Shared by the scenes that have no table yet.
    private static readonly Action<Engine.Core.Scene> Placeholder = PlaceholderSceneBuilder.Build;

    /// <summary>Whether the scene has a table of its own rather than the placeholder.</summary>
    public static bool HasTable(string sceneName) =>
        All.Any(e => e.SceneName == sceneName && e.Build != Placeholder);

    /// <summary>The rows in the main lobby's order.</summary>
    public static IReadOnlyList<GameCatalogEntry> All { get; } =
    [
        new(
            Game: "Callbreak", SceneName: SceneNames.CallBreak, BuildIndex: 2, GameType: GameType.CallBreak,
            SaveFileName: "callbreak", AnalyticsPrefix: "callbreak", FeeSource: GameType.CallBreak,
            Lobby: new LobbyTile("Callbreak", SceneNames.CallBreak, SceneNames.CallBreak, ClickSound: true, SetsGameType: false),
            Definition: new CallBreakDefinition(),
            Build: CallbreakGameSceneBuilder.Build),
        new(
            Game: "Call Bridge", SceneName: SceneNames.CallBridge, BuildIndex: 3, GameType: GameType.CallBridge,
            SaveFileName: "callbridge", AnalyticsPrefix: "callbridge", FeeSource: GameType.CallBridge,
            Lobby: new LobbyTile("Call Bridge", SceneNames.CallBridge, SceneNames.CallBridge, ClickSound: true, SetsGameType: false),
            Definition: new CallBridgeDefinition(),
            Build: CallbridgeGameSceneBuilder.Build),
        new(
            Game: "Spades", SceneName: SceneNames.Spades, BuildIndex: 4, GameType: GameType.Spades,
            SaveFileName: "spades", AnalyticsPrefix: "spades", FeeSource: GameType.Spades,
            Lobby: new LobbyTile("Spades", SceneNames.Spades, SceneNames.Spades, ClickSound: true, SetsGameType: false),
            Definition: new SpadesDefinition(),
            Build: SpadesGameSceneBuilder.Build),
        new(
            Game: "Hearts", SceneName: SceneNames.Hearts, BuildIndex: 5, GameType: GameType.Hearts,
            SaveFileName: "hearts", AnalyticsPrefix: "hearts", FeeSource: GameType.Hearts,
            Lobby: new LobbyTile("Hearts", SceneNames.Hearts, SceneNames.Hearts, ClickSound: true, SetsGameType: false),
            Definition: new HeartsDefinition(),
            Build: HeartsGameSceneBuilder.Build),
        new(
            Game: "Twenty-Nine", SceneName: SceneNames.TwentyNine, BuildIndex: 1, GameType: GameType.TwentyNine_Offline,
            SaveFileName: "twentynine", AnalyticsPrefix: "twentynine", FeeSource: GameType.TwentyNine_Offline,
            Lobby: new LobbyTile("Twenty-Nine Offline", SceneNames.TwentyNine, SceneNames.TwentyNine, ClickSound: true, SetsGameType: true),
            Definition: new TwentyNineDefinition(TwentyNineVariant.Offline),
            Build: TwentyNineGameSceneBuilder.Build),

        // The online table is the offline scene with invented opponents, reached through the Twenty-Nine lobby.
        new(
            Game: "Twenty-Nine", SceneName: SceneNames.TwentyNine, BuildIndex: 1, GameType: GameType.TwentyNine_Online,
            SaveFileName: "twentynine_online", AnalyticsPrefix: "twentynine_online", FeeSource: GameType.TwentyNine_Online,
            Lobby: null,
            Definition: new TwentyNineDefinition(TwentyNineVariant.Online),
            Build: TwentyNineGameSceneBuilder.Build),

        // From the main lobby the mini mode opens the offline scene, told apart by the current game type.
        new(
            Game: "Twenty-Nine", SceneName: SceneNames.TwentyNineMini, BuildIndex: 9, GameType: GameType.TwentyNine_Mini,
            SaveFileName: "twentynine_mini", AnalyticsPrefix: "twentynine_mini", FeeSource: GameType.TwentyNine_Mini,
            Lobby: new LobbyTile("Twenty-Nine Mini", SceneNames.TwentyNineMini, SceneNames.TwentyNine, ClickSound: true, SetsGameType: true),
            Definition: new TwentyNineDefinition(TwentyNineVariant.Mini),
            Build: TwentyNineGameMiniSceneBuilder.Build),
        new(
            Game: "Twenty-Nine", SceneName: SceneNames.TwentyNinePlus, BuildIndex: 10, GameType: GameType.TwentyNine_Plus,
            SaveFileName: "twentynine_plus", AnalyticsPrefix: "twentynine_plus", FeeSource: null,
            Lobby: null,
            Definition: new TwentyNineDefinition(TwentyNineVariant.Plus),
            Build: TwentyNineGamePlusSceneBuilder.Build),
        new(
            Game: "Twenty-Nine", SceneName: SceneNames.TwentyNineBlind, BuildIndex: 11, GameType: GameType.TwentyNine_Blind,
            SaveFileName: "twentynine_blind", AnalyticsPrefix: "twentynine_blind", FeeSource: null,
            Lobby: null,
            Definition: new TwentyNineDefinition(TwentyNineVariant.Blind),
            Build: TwentyNineGameBlindSceneBuilder.Build),
        new(
            Game: "Twenty-Nine", SceneName: SceneNames.TwentyNineDouble, BuildIndex: 12, GameType: GameType.TwentyNine_Double,
            SaveFileName: "twentynine_double", AnalyticsPrefix: "twentynine_double", FeeSource: null,
            Lobby: null,
            Definition: new TwentyNineDefinition(TwentyNineVariant.Double),
            Build: TwentyNineGameDoubleSceneBuilder.Build),
        new(
            Game: "Twenty-Nine", SceneName: SceneNames.TwentyNineLuckyRound, BuildIndex: 13, GameType: GameType.TwentyNine_LuckyRound,
            SaveFileName: "twentynine_lucky_round", AnalyticsPrefix: "twentynine_lucky_round", FeeSource: null,
            Lobby: null,
            Definition: new TwentyNineDefinition(TwentyNineVariant.LuckyRound),
            Build: TwentyNineGameLuckyRoundSceneBuilder.Build),
        new(
            Game: "Hazari", SceneName: SceneNames.Hazari, BuildIndex: 6, GameType: GameType.Hazari,
            SaveFileName: "hazari", AnalyticsPrefix: "hazari", FeeSource: GameType.Hazari,
            Lobby: new LobbyTile("Hazari", SceneNames.Hazari, SceneNames.Hazari, ClickSound: false, SetsGameType: false),
            Definition: new HazariDefinition(),
            Build: HazariSceneBuilder.Build),
        new(
            Game: "Nine Card", SceneName: SceneNames.NineCard, BuildIndex: 7, GameType: GameType.NineCards,
            SaveFileName: "ninecard", AnalyticsPrefix: "ninecard", FeeSource: GameType.NineCards,
            Lobby: new LobbyTile("Nine Card", SceneNames.NineCard, SceneNames.NineCard, ClickSound: false, SetsGameType: false),
            Definition: new NineCardDefinition(),
            Build: NineCardSceneBuilder.Build),
    ];

    /// <summary>The row of a game type.</summary>
    public static GameCatalogEntry For(GameType gameType) =>
        All.FirstOrDefault(e => e.GameType == gameType) ?? throw new ArgumentOutOfRangeException(nameof(gameType), gameType, "no catalog row");

    /// <summary>The definition of the one game whose definition is a <typeparamref name="T"/>.</summary>
    public static T DefinitionOf<T>()
        where T : GameDefinition =>
        All.Select(e => e.Definition).OfType<T>().Single();

    /// <summary>The first row whose table is the named scene, or null for a scene that is no game's.</summary>
    public static GameCatalogEntry? ForScene(string sceneName) => All.FirstOrDefault(e => e.SceneName == sceneName);

    /// <summary>The games' names in the lobby's order, each once.</summary>
    public static IEnumerable<string> LobbyGames() => All.Where(e => e.Lobby != null).Select(e => e.Game).Distinct();
}
