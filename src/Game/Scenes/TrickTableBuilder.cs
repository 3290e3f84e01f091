using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Builds the shared trick-table screen the one way every trick game does, from its catalog row's definition
/// and settings: the seats, the fee texts, bet and pot, the turn plate, the middle stack, the seats' chat and
/// the emoji picker, the corner buttons, the reward buttons, the deal and final boards, the settings with the
/// rules page, the confirmation dialog and the back key. The game then sets its own panels on the screen and
/// places it with <see cref="Place"/>.
/// </summary>
public static partial class TrickTableBuilder
{
    /// <param name="screen">The game's UI manager, not yet in the scene.</param>
    /// <param name="definition">The catalog row's game: its type (the final board's) and its rules page.</param>
    /// <param name="settings">The game's scene values.</param>
    /// <param name="phrases">The human's quick-chat phrases.</param>
    /// <param name="bidPanel">Make the human's bid panel, on the overlay under the seats' chat.</param>
    /// <param name="dealBoards">Make the shared deal and final boards and let the back key close the deal board; a game with its own board makes it and its back-key entry itself.</param>
    public static TrickTableParts AddScreen(TrickTableScreen screen, GameDefinition definition, TableSettings settings, List<LocalizationData> phrases, bool bidPanel, bool dealBoards = true)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(settings);
        var hud = UiFactory.CanvasLayer("TableHud", settings.HudLayer);
        var (profiles, places) = TableScreen.AddSeatProfiles(hud);
        var overlay = UiFactory.CanvasLayer("TableOverlay", settings.OverlayLayer);
        BidPanel? bids = null;
        if (bidPanel)
        {
            bids = BidPanelTemplate.Create(overlay, "BidPanel", TableScreen.BidPanelPlace);
            bids.GameObject.SetActive(false);
        }

        screen.AvatarPos = places;
        screen.betFlyTexts = TableScreen.AddBetFlyTexts(places, settings.BetFlyOffset);
        screen.animBetTextMaxHeight = settings.BetTextRise;
        screen.animBetTextFlyDuration = settings.BetTextFlySeconds;
        (screen.textBet, screen.textPot) = TableScreen.AddBetPot(hud);
        screen.TurnIndicator = TableScreen.AddTurnIndicator(hud);
        screen.goMiddleCardStack = TableScreen.AddMiddleCardStack(hud);
        screen.cardDeckDisappearTime = settings.MiddleStackSeconds;
        screen.seatChats = TableScreen.AddSeatChats(overlay);
        var emoji = TableScreen.AddEmojiPanel(overlay, phrases);
        screen.goEmojiPanel = emoji.GameObject;

        var (exit, gear, stats) = TableScreen.AddCornerButtons(hud);
        screen.btnStats = stats;
        screen.rewardAdsPopup = RewardPopupTemplate.AddTableButtons(hud, out screen.btnRewardedAds, out screen.btnWatchAds);
        if (dealBoards)
        {
            screen.ScoreBoard = TablePanelFactory.AddScoreBoard(stats);
            screen.FinalScoreBoard = TablePanelFactory.AddFinalScoreBoard(definition.GameType, watchVideo: true);
            screen.btnWatchAds_NEC = screen.FinalScoreBoard.WatchVideoButton;
        }

        screen.SettingsPanel = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(definition.Rules));
        TablePanelFactory.AddConfirmationPanel();
        var key = TablePanelFactory.AddBackButtonHandler();
        if (screen.ScoreBoard is { } board)
        {
            TableScreen.CloseWithBackKey(key, board, emoji, screen.SettingsPanel);
        }

        exit.OnClick.AddListener(screen.ShowExitWindow);
        gear.OnClick.AddListener(screen.ShowSettings);
        return new TrickTableParts(hud, overlay, profiles, bids, emoji, key, exit);
    }

    /// <summary>Puts the screen, its own panels set, on an object named <paramref name="name"/> on the hud; it wakes there.</summary>
    public static TScreen Place<TScreen>(TScreen screen, TrickTableParts parts, string name)
        where TScreen : TrickTableScreen
    {
        ArgumentNullException.ThrowIfNull(parts);
        return new GameObject(name, parts.Hud, ui: true).AddComponent(screen);
    }
}
