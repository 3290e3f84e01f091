using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Builds the shared trick-table screen the one way every trick game does, from its catalog row's definition
/// and settings: the seats, the fee texts, bet and pot, the turn plate, the middle stack, the seats' chat and
/// the emoji picker, the corner buttons, the reward buttons, the deal and final boards, the settings with the
/// rules page, the confirmation dialog and the back key. The game then sets its own panels on the screen and
/// places it with <see cref="Place"/>. A table laid out otherwise (Twenty-Nine: no bet, fee texts or middle
/// stack, its own panels between the shared ones) builds the same widgets step by step with the other calls.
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
        var (hud, overlay, profiles) = AddSeats(screen, settings.HudLayer, settings.OverlayLayer);
        BidPanel? bids = null;
        if (bidPanel)
        {
            bids = BidPanelTemplate.Create(overlay, "BidPanel", TableScreen.BidPanelPlace);
            bids.GameObject.SetActive(false);
        }

        screen.betFlyTexts = TableScreen.AddBetFlyTexts(screen.AvatarPos, settings.BetFlyOffset);
        screen.animBetTextMaxHeight = settings.BetTextRise;
        screen.animBetTextFlyDuration = settings.BetTextFlySeconds;
        (screen.textBet, screen.textPot) = TableScreen.AddBetPot(hud);
        screen.TurnIndicator = TableScreen.AddTurnIndicator(hud);
        screen.goMiddleCardStack = TableScreen.AddMiddleCardStack(hud);
        screen.cardDeckDisappearTime = settings.MiddleStackSeconds;
        var emoji = AddChat(screen, overlay, phrases);
        var (exit, stats) = AddCorners(screen, hud);
        AddRewardButtons(screen, hud);
        if (dealBoards)
        {
            screen.ScoreBoard = TablePanelFactory.AddScoreBoard(stats);
            screen.FinalScoreBoard = TablePanelFactory.AddFinalScoreBoard(definition.GameType, watchVideo: true);
            screen.btnWatchAds_NEC = screen.FinalScoreBoard.WatchVideoButton;
        }

        var key = AddDialogs(screen, definition);
        if (screen.ScoreBoard is { } board)
        {
            TableScreen.CloseWithBackKey(key, board, emoji, screen.SettingsPanel!); // made by AddDialogs
        }

        return new TrickTableParts(hud, overlay, profiles, bids, emoji, key, exit);
    }

    /// <summary>The hud and the overlay above it, and the seats on the hud (the screen's seat places).</summary>
    public static (RectTransform Hud, RectTransform Overlay, ProfileLoader Profiles) AddSeats(TrickTableScreen screen, int hudLayer, int overlayLayer)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var hud = UiFactory.CanvasLayer("TableHud", hudLayer);
        var (profiles, places) = TableScreen.AddSeatProfiles(hud);
        var overlay = UiFactory.CanvasLayer("TableOverlay", overlayLayer);
        screen.AvatarPos = places;
        return (hud, overlay, profiles);
    }

    /// <summary>The seats' emoji and quick-chat displays and the emoji picker, on the overlay.</summary>
    public static EmojiPanel AddChat(TrickTableScreen screen, RectTransform overlay, List<LocalizationData> phrases)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.seatChats = TableScreen.AddSeatChats(overlay);
        var emoji = TableScreen.AddEmojiPanel(overlay, phrases);
        screen.goEmojiPanel = emoji.GameObject;
        return emoji;
    }

    /// <summary>The exit, gear and scores buttons in the corner: exit asks to leave, gear opens the settings.</summary>
    public static (Button Exit, Button Stats) AddCorners(TrickTableScreen screen, RectTransform hud)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var (exit, gear, stats) = TableScreen.AddCornerButtons(hud);
        screen.btnStats = stats;
        exit.OnClick.AddListener(screen.ShowExitWindow);
        gear.OnClick.AddListener(screen.ShowSettings);
        return (exit, stats);
    }

    /// <summary>The reward popup and the table's reward button; the screen wires both as it starts.</summary>
    public static void AddRewardButtons(TrickTableScreen screen, RectTransform hud)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.rewardAdsPopup = RewardPopupTemplate.AddTableButtons(hud, out screen.btnRewardedAds, out screen.btnWatchAds);
    }

    /// <summary>The settings with the game's rules page, the confirmation dialog and the back key.</summary>
    public static BackButtonPressHandler AddDialogs(TrickTableScreen screen, GameDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(definition);
        screen.SettingsPanel = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(definition.Rules));
        TablePanelFactory.AddConfirmationPanel();
        return TablePanelFactory.AddBackButtonHandler();
    }

    /// <summary>Puts the screen, its own panels set, on an object named <paramref name="name"/> on the hud; it wakes there.</summary>
    public static TScreen Place<TScreen>(TScreen screen, TrickTableParts parts, string name)
        where TScreen : TrickTableScreen
    {
        ArgumentNullException.ThrowIfNull(parts);
        return new GameObject(name, parts.Hud, ui: true).AddComponent(screen);
    }
}
