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

    // ----- GameController -----
    public static readonly string SaveFileName = GameCatalog.For(GameType.CallBreak).SaveFileName;

    // ----- draw layers -----
    public const int HudLayer = 10;
    public const int OverlayLayer = 20;

    // ----- CallbreakUIManager -----
    public const float CardDeckDisappearTime = 5f;
    public const float BetTextRise = 70f;
    public const float BetTextFlySeconds = 1f;
    private static readonly Vector2 BetFlyOffset = new(0f, 40f);
    private static readonly string[] Phrases = ["Well played!", "Nice call!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    // ----- CallBreakCallSystem: bid voices -----
    private const float BidPipFirstHz = 660f;
    private const float BidPipStepHz = 40f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        TableScreen.AddPlayArea(felt);
        var phrases = TableScreen.ChatPhrases(Phrases);
        var ui = AddScreen(phrases);
        var (loader, pools) = TableScreen.AddCardTable<CardPool>(felt);
        AddMatch(pools, loader).messagesList = phrases;

        // Dresses the table for a match watched from the TV screen; idle otherwise.
        // Its bottom seat is a bot, so the watcher sends no emoji.
        var emoji = ui.goEmojiPanel?.GetComponent<EmojiPanel>()?.m_PanelOpenButton;
        VUROTV.TvOverlayTemplate.AddInjector(ui.AvatarPos.OfType<GameObject>().ToList(), ui.btnExit, GameType.CallBreak, GameCatalog.For(GameType.CallBreak).AnalyticsPrefix, emoji != null ? [emoji] : null);
        CommonSceneObjects.AddToast();
        Log.Info("Callbreak scene built");
    }

    /// <summary>The table screen: seats, bet and pot, the bid panel, boards, dialogs, chat and the corner buttons.</summary>
    private static CallbreakUIManager AddScreen(List<LocalizationData> phrases)
    {
        var hud = UiFactory.CanvasLayer("TableHud", HudLayer);
        var overlay = UiFactory.CanvasLayer("TableOverlay", OverlayLayer);
        var (profiles, places) = TableScreen.AddSeatProfiles(hud);
        TableScreen.AddBetFlyTexts(places, BetFlyOffset);

        var go = new GameObject("CallbreakUIManager", hud, ui: true) { Tag = CallbreakUIManager.MY_TAG_NAME };
        var ui = go.AddComponent<CallbreakUIManager>();
        ui.profileLoader = profiles;
        ui.AvatarPos = places;
        ui.animBetTextMaxHeight = BetTextRise;
        ui.animBetTextFlyDuration = BetTextFlySeconds;
        ui.cardDeckDisappearTime = CardDeckDisappearTime;
        (ui.textBet, ui.textPot) = TableScreen.AddBetPot(hud);
        ui.TurnIndicator = TableScreen.AddTurnIndicator(hud);
        ui.goMiddleCardStack = TableScreen.AddMiddleCardStack(hud, TableScreen.StackBack);
        ui.bidPanel = BidPanelTemplate.Create(overlay, "BidPanel", TableScreen.BidPanelPlace);
        ui.bidPanel.GameObject.SetActive(false);
        ui.chatVisuals = TableScreen.AddSeatChats(overlay).Select(static c => (ChatVisual?)c).ToArray();
        ui.goEmojiPanel = TableScreen.AddEmojiPanel(overlay, phrases).GameObject;
        (ui.btnExit, ui.btnSettings, ui.btnStats) = TableScreen.AddCornerButtons(hud);
        RewardPopupTemplate.AddTableButton(hud, "CallBreak");
        ui.ScoreBoard = TablePanelFactory.AddScoreBoard(ui.btnStats);
        ui.FinalScoreBoard = TablePanelFactory.AddFinalScoreBoard(GameType.CallBreak);
        ui.SettingsPanel = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameType.CallBreak));
        TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();
        return ui;
    }

    /// <summary>The game manager, deck, seats, match, deal, trick, bidding and the bots' chat.</summary>
    private static ChatManager AddMatch(CardPool[] pools, SceneLoader loader)
    {
        var row = GameCatalog.For(GameType.CallBreak);
        var go = new GameObject("Match") { Tag = CallBreakGame.MY_TAG_NAME };
        var match = TableWiring.AddMatch<CallBreakDeck, CallBreakPlayerPool, CallBreakGameController, CallBreakGameDataController, CallBreakGame, CallBreakRound>(go, MatchSettings.For(row, loader));
        match.Pool.cardPools = pools;
        match.Controller.myGame = match.Game;
        var calls = match.AddCall<CallBreakCallSystem>();
        calls.m_CallAudios = BidVoices.Make("BID_", CallBreakScore.MaxBid, BidPipFirstHz, BidPipStepHz);
        return go.AddComponent<ChatManager>();
    }
}
