using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// The one layout of the four-seat card tables and the screen parts they all show: the seats' places and
/// hands, the play area, the bet and pot, "Your turn", the middle stack, the fee texts, the seats' chat and
/// the corner buttons. The ads' test banner sits at the top centre, so nothing a player needs goes there:
/// the top seat sits left of it and the top hand below it.
/// </summary>
public static class TableScreen
{
    // ----- ProfileLoader: seats bottom, right, top, left -----
    public static readonly Vector2[] SeatPlaces = [new(-560f, -236f), new(548f, 215f), new(-330f, 262f), new(-548f, 215f)];
    public static readonly bool[] RightSide = [false, true, false, false];

    // ----- seats: bottom, right, top, left; each pool is turned to face its seat -----
    public const float PlayedScale = 0.6f;
    public const float BotScale = 0.42f;
    public const float BotSpacing = 15f;
    public const float HumanHandDistance = 238f;

    /// <summary>The top hand's pivot from the centre: its cards start below the banner.</summary>
    public const float TopHandDistance = 256f;

    /// <summary>
    /// The top hand starts just right of its avatar's score box, so it reads as that seat's (it sat right
    /// of centre, far from its avatar); its pool faces down, so x runs the other way. It stays below the banner.
    /// </summary>
    public const float TopHandShift = -50f;

    // ----- EmojiPanel and ChatVisual -----
    public static readonly Vector2 EmojiButtonPlace = new(596f, -318f);
    private static readonly Vector2 EmojiOffset = new(0f, 16f);
    // The human's phrase bubble sits up and right of its picture (centred above it, it ran off the window's left edge); the top seat's sits below its score box.
    private static readonly Vector2[] PopupOffsets = [new(150f, 150f), new(-200f, -78f), new(210f, -44f), new(200f, -78f)];

    // ----- BidPanel -----
    public static readonly Vector2 BidPanelPlace = new(0f, 16f);

    // ----- corner buttons: scores, settings, exit -----
    private static readonly Vector2 CornerButtonSize = new(52f, 52f);
    private static readonly Vector2 ExitPlace = new(604f, 322f);
    private static readonly Vector2 SettingsPlace = new(540f, 322f);
    private static readonly Vector2 StatsPlace = new(454f, 322f);
    private static readonly Vector2 StatsSize = new(100f, 52f);
    private const float GearSize = 32f;

    // ----- bet and pot, turn plate, middle stack, fee texts -----
    private static readonly Vector2 BetPotPlace = new(560f, -244f);
    private static readonly Vector2 BetPotSize = new(156f, 66f);
    private static readonly Color BetPotFill = new(0.04f, 0.07f, 0.06f, 0.72f);
    private static readonly Vector2 TurnIndicatorPlace = new(0f, -124f);
    private static readonly Vector2 TurnIndicatorSize = new(170f, 38f);
    private static readonly Vector2 StackCardSize = new(76f, 106f);
    private static readonly Vector2 BetFlySize = new(140f, 34f);

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(580f, 316f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    /// <summary>The four seats' hands: the human's fan at the bottom, the bots' rows short enough to stay clear of their plates.</summary>
    public static SeatLayout[] Seats() =>
    [
        new(Turn: 0f, HandDistance: HumanHandDistance, PlayDistance: 78f, Scale: 0.78f, Style: PoolStyle.ROUNDED, IsPlayer: true, PlayedScale: PlayedScale),
        new(Turn: 90f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 180f, HandDistance: TopHandDistance, PlayDistance: 95f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 270f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
    ];

    /// <summary>The seats' card pools on the felt, the top hand moved clear of its avatar.</summary>
    public static TPool[] AddSeats<TPool>(RectTransform felt)
        where TPool : CardPool, new()
    {
        var pools = TableWiring.AddSeats<TPool>(felt, Seats());
        var top = pools[2].pivot;
        top.LocalPosition = new Vector3(-TopHandShift, top.LocalPosition.Y, 0f);
        return pools;
    }

    /// <summary>
    /// What every table's match stands on: the settings switches, the sounds, the camera's shake, the scene
    /// loader, the card builder and the four seats' pools on the felt.
    /// </summary>
    public static (SceneLoader Loader, TPool[] Pools) AddCardTable<TPool>(RectTransform felt)
        where TPool : CardPool, new()
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        var loader = CommonSceneObjects.AddSceneLoader();
        TableWiring.AddCardBuilder(felt);
        return (loader, AddSeats<TPool>(felt));
    }

    /// <summary>The quick-chat phrases of the human's picker and of the bots' answers.</summary>
    public static List<LocalizationData> ChatPhrases(IEnumerable<string> phrases) =>
        phrases.Select(static p => new LocalizationData { Name = p, GlobalText = p }).ToList();

    /// <summary>A lighter oval of felt where the tricks are played.</summary>
    public static void AddPlayArea(RectTransform felt)
    {
        var area = UiFactory.Panel(felt, "PlayArea", PlayAreaSize, new Vector2(0f, 8f), PlayAreaColor, PlayAreaSize.Y / 2f);
        area.OutlineThickness = 2f;
        area.OutlineColor = PlayAreaEdge;
        area.RaycastTarget = false;
    }

    /// <summary>The four seats' widgets, the human's readout above its picture, clear of the fanned hand; and each seat's place.</summary>
    public static (ProfileLoader Loader, GameObject[] Places) AddSeatProfiles(RectTransform hud)
    {
        var profiles = ProfileLoaderTemplate.Create(hud, SeatPlaces, RightSide);
        profiles.ProfileSlots[0].profileViewOption = ProfileViewOptions.TOP_DOWN;
        var places = profiles.ProfileSlots.Select(static s => s.slotPosition!.GameObject).ToArray(); // the template gives every slot a position
        return (profiles, places);
    }

    /// <summary>One hidden fee text per seat, the first child of its place, <paramref name="offset"/> from it.</summary>
    public static Label[] AddBetFlyTexts(IEnumerable<GameObject> places, Vector2 offset) => places.Select(p =>
    {
        var text = UiFactory.Label(p.Transform, "BetFly", "", BetFlySize, offset, UiPalette.TextHeading, FontStyle.Bold);
        text.RichText = false;
        text.Color = UiPalette.Danger;
        text.GameObject.SetActive(false);
        return text;
    }).ToArray();

    /// <summary>Each seat's emoji and phrase bubbles, on the overlay over its place.</summary>
    public static ChatVisual[] AddSeatChats(RectTransform overlay) =>
        SeatPlaces.Select((place, i) => ChatVisualTemplate.Create(UiFactory.Rect(overlay, "Chat " + i, Vector2.Zero, place), EmojiOffset, PopupOffsets[i])).ToArray();

    /// <summary>The human's emoji and quick-chat picker in the bottom-right corner.</summary>
    public static EmojiPanel AddEmojiPanel(RectTransform overlay, List<LocalizationData> phrases) =>
        EmojiPanelTemplate.Create(overlay, EmojiButtonPlace, phrases);

    /// <summary>
    /// The back key closes the table's open panel before it asks to leave: the board opened by the Scores
    /// button (a deal's own board waits for its Next Round), the emoji picker, the settings and, above them,
    /// the rules page the settings open.
    /// </summary>
    public static void CloseWithBackKey(BackButtonPressHandler key, Func<bool> boardViewed, Action closeBoard, EmojiPanel emoji, BasicSettingsPanel settings)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(emoji);
        ArgumentNullException.ThrowIfNull(settings);
        key.AddPanel(boardViewed, closeBoard);
        key.AddPanel(() => emoji.isShown, emoji.HidePanel);
        key.AddPanel(() => settings.shown, settings.HideSettingsPanel);
        if (settings.RulesPanel?.GetComponent<RulesPanel>() is { } rules)
        {
            key.AddPanel(() => rules.IsShown, rules.HidePanel);
        }
    }

    /// <summary>The back key's panels of a table with the shared deal board.</summary>
    public static void CloseWithBackKey(BackButtonPressHandler key, BasicScoreBoard board, EmojiPanel emoji, BasicSettingsPanel settings)
    {
        ArgumentNullException.ThrowIfNull(board);
        CloseWithBackKey(key, () => board.IsShown && board.crossButton is { GameObject.ActiveSelf: true }, board.HidePanel, emoji, settings);
    }

    /// <summary>The scores, settings (a gear) and exit buttons in the top-right corner; scores stays off until a board opened.</summary>
    public static (Button Exit, Button Settings, Button Stats) AddCornerButtons(RectTransform hud)
    {
        var exit = UiFactory.Button(hud, "ExitButton", "✕", CornerButtonSize, ExitPlace, UiPalette.Danger);
        var settings = UiFactory.Button(hud, "SettingsButton", "", CornerButtonSize, SettingsPlace, UiPalette.Neutral);
        var gear = UiFactory.Rect(settings.Transform, "Gear", new Vector2(GearSize), default).GameObject.AddComponent<Image>();
        gear.Sprite = Lobby.LobbyArt.Gear();
        gear.PreserveAspect = true;
        gear.RaycastTarget = false;
        var stats = UiFactory.Button(hud, "StatsButton", "Scores", StatsSize, StatsPlace, UiPalette.Neutral);
        stats.Interactable = false;
        return (exit, settings, stats);
    }

    /// <summary>The bet and the pot in the bottom-right corner, clear of the seats' bubbles.</summary>
    public static (Label Bet, Label Pot) AddBetPot(RectTransform hud)
    {
        var box = UiFactory.Panel(hud, "BetPot", BetPotSize, BetPotPlace, BetPotFill, UiPalette.RadiusMedium);
        box.RaycastTarget = false;
        var width = new Vector2(BetPotSize.X - 12f, 28f);
        var bet = UiFactory.Label(box.RectTransform!, "TextBet", "", width, new Vector2(0f, 14f), UiPalette.TextSmall, FontStyle.Bold);
        var pot = UiFactory.Label(box.RectTransform!, "TextPot", "", width, new Vector2(0f, -14f), UiPalette.TextSmall, FontStyle.Bold);
        bet.RichText = pot.RichText = false;
        bet.Color = UiPalette.Text;
        pot.Color = UiPalette.Accent;
        return (bet, pot);
    }

    /// <summary>"Your turn" over the human's hand.</summary>
    public static GameObject AddTurnIndicator(RectTransform hud)
    {
        var plate = UiFactory.Panel(hud, "TurnIndicator", TurnIndicatorSize, TurnIndicatorPlace, UiPalette.Accent, TurnIndicatorSize.Y / 2f);
        plate.RaycastTarget = false;
        var label = UiFactory.Label(plate.RectTransform!, "Text", "Your turn", TurnIndicatorSize, default, UiPalette.TextBody, FontStyle.Bold);
        label.Color = UiPalette.TextDark;
        return plate.GameObject;
    }

    /// <summary>A small deck face down in the middle of the table, shown while a deal is handed out, with the dealt cards' back.</summary>
    public static GameObject AddMiddleCardStack(RectTransform hud)
    {
        var stack = UiFactory.Rect(hud, "MiddleCardStack", StackCardSize + new Vector2(10f), new Vector2(0f, 8f));
        var back = CardArt.Back();
        for (var i = 0; i < 4; i++)
        {
            var card = UiFactory.Rect(stack, "Card " + i, StackCardSize, new Vector2(i * 2f, i * 2f)).GameObject.AddComponent<Image>();
            card.Sprite = back;
            card.RaycastTarget = false;
        }

        return stack.GameObject;
    }
}
