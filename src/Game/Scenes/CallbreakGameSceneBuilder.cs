using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>"callbreak_game_scene": the Callbreak table, the human at the bottom against three bots.</summary>
public static class CallbreakGameSceneBuilder
{
    public const string Name = SceneNames.CallBreak;

    public static CallBreakDefinition Definition => GameCatalog.DefinitionOf<CallBreakDefinition>();

    // ----- GameController -----
    public static readonly string SaveFileName = GameCatalog.For(GameType.CallBreak).SaveFileName;

    private static CallBreakSettings Settings => Definition.Settings;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        TableScreen.AddPlayArea(felt);
        var phrases = TableScreen.ChatPhrases(Settings.Phrases);
        var ui = AddScreen(phrases);
        var game = BuildMatch(felt, ui, botsOnly: false);
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
        TableSeats.HideBubblesWhenPlayStarts(game.Events, ui.AvatarPos.OfType<GameObject>().ToList());

        // Dresses the table for a match watched from the TV screen; idle otherwise.
        // Its bottom seat is a bot, so the watcher sends no emoji.
        var emoji = ui.goEmojiPanel?.GetComponent<EmojiPanel>()?.m_PanelOpenButton;
        VUROTV.TvOverlayTemplate.AddInjector(ui.AvatarPos.OfType<GameObject>().ToList(), ui.btnExit, GameType.CallBreak, GameCatalog.For(GameType.CallBreak).AnalyticsPrefix, emoji != null ? [emoji] : null);
        CommonSceneObjects.AddToast();
        Log.Info("Callbreak scene built");
    }

    /// <summary>The shared table screen with the bid panel and the seats' profile loader.</summary>
    private static CallbreakUIManager AddScreen(List<LocalizationData> phrases)
    {
        var ui = new CallbreakUIManager();
        var parts = TrickTableBuilder.AddScreen(ui, Definition, Settings, phrases, bidPanel: true);
        ui.profileLoader = parts.Profiles;
        ui.bidPanel = parts.BidPanel;
        ui.btnExit = parts.Exit;
        return TrickTableBuilder.Place(ui, parts, "CallbreakUIManager");
    }

    /// <summary>
    /// The card table and the match on it (game manager, deck, seats, match, deal, trick, bidding and the
    /// bots' chat); <paramref name="table"/> is the screen (none when nobody watches).
    /// </summary>
    public static CallBreakGame BuildMatch(RectTransform felt, ICallbreakTable? table, bool botsOnly)
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.EnsureAppServices();
        var (loader, pools) = TableScreen.AddCardTable<CardPool>(felt);

        // The seats find the deal by its tag.
        var go = new GameObject("Match") { Tag = CallBreakGame.MY_TAG_NAME };
        var match = Definition.AddMatch(go, loader);
        match.Pool.cardPools = pools;
        match.Pool.botsOnly = botsOnly;
        match.Controller.myGame = match.Game;
        match.Game.uiManager = table;
        match.Round.uiManager = table;
        var calls = match.AddCall<CallBreakCallSystem>();
        calls.m_CallAudios = BidVoices.Make("BID_", CallBreakScore.MaxBid, Settings.BidPipFirstHz, Settings.BidPipStepHz);
        go.AddComponent<ChatManager>();
        return match.Game;
    }
}
