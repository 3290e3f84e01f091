using Engine.Core;
using Engine.UI;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// "twentynine_game_scene_landscape" (build index 1): the Twenty-Nine table of the Offline, Online and Mini
/// modes, the human and a bot partner (top) against two bots. The other modes' scenes are the same table
/// set to their own mode.
/// </summary>
public static partial class TwentyNineGameSceneBuilder
{
    public const string Name = SceneNames.TwentyNine;

    /// <summary>The modes the offline scene plays: the Online table and the main lobby's Mini tile open it too.</summary>
    public static readonly GameType[] OfflineModes = [GameType.TwentyNine_Offline, GameType.TwentyNine_Online, GameType.TwentyNine_Mini];

    public static void Build(Scene scene) => BuildTable(scene, OfflineModes);

    /// <summary>The table for <paramref name="modes"/>, its own first.</summary>
    public static void BuildTable(Scene scene, GameType[] modes)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(modes);
        CommonSceneObjects.EnsureAppServices();
        TwentyNineLobbySceneBuilder.AddModeHolder(); // a table opened by name has a connection watch too
        var mode = new GameObject("TwentyNineMode").AddComponent<TwentyNineTableMode>();
        mode.modes = modes;
        var felt = CommonSceneObjects.AddBackdrop("Table");
        TableScreen.AddPlayArea(felt);
        var phrases = TableScreen.ChatPhrases(Settings.Phrases);
        var (screen, trumpPlace) = AddScreen(phrases);
        screen.TrumpSuitPos = trumpPlace;
        TwentyNineVoices.AddSoundSet(new GameObject("TwentyNineSounds"));
        var game = BuildMatch(felt, screen, GameCatalog.For(modes[0]), botsOnly: false);
        // The mode is settled as the scene wakes: its row names the saved-match file, the start wait and the thinking words.
        mode.apply = row =>
        {
            game.GameObject.GetComponent<TwentyNineGameController>()!.m_saveFilename = row.SaveFileName; // built with the match
            var manager = game.GameObject.GetComponent<GameManager>()!; // built with the match
            manager.AnalyticsPrefix = row.AnalyticsPrefix;
            manager.startDelay = row.StartDelay;
            screen.thinkingWords = row.Definition.ThinkingWords;
        };
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
        CommonSceneObjects.AddToast();
        Log.Info("Twenty-Nine scene built");
    }

    /// <summary>The card table and the match on it; <paramref name="screen"/> is the table screen (none when nobody watches).</summary>
    public static TwentyNineGame BuildMatch(RectTransform felt, TwentyNineUIManager? screen, GameCatalogEntry row, bool botsOnly)
    {
        ArgumentNullException.ThrowIfNull(felt);
        ArgumentNullException.ThrowIfNull(row);
        CommonSceneObjects.EnsureAppServices();
        var (loader, pools) = TableScreen.AddCardTable<CardPool>(felt);

        // The seats find the deal by its tag, the trick by its name.
        var host = new GameObject(TwentyNineStrings.GameObjectName) { Tag = TwentyNineStrings.GameTagName };
        var match = TableWiring.AddMatch<TwentyNineDeck, TwentyNinePlayerPool, TwentyNineGameController, TwentyNineGameDataController, TwentyNineGame, TwentyNineRound>(
            host, MatchSettings.For(row, loader));
        match.Pool.TNcardPool_0 = pools[0];
        match.Pool.TNcardPool_1 = pools[1];
        match.Pool.TNcardPool_2 = pools[2];
        match.Pool.TNcardPool_3 = pools[3];
        match.Pool.botsOnly = botsOnly;
        match.Game.uiManager = screen;
        match.AddCall<TwentyNineCallSystem>();
        host.AddComponent<ChatManager>();
        if (screen != null)
        {
            var pool = match.Pool;
            screen.seatSource = () => pool.players;
            screen.LastHandRequested = match.Game.SetLastHandPanel;
            screen.skipButton?.OnClick.AddListener(match.Game.SkipCurrentGame);
        }

        return match.Game;
    }
}
