using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// What the set tables' scenes (Hazari, Nine Card) build alike: the seats with their chats and emoji
/// panel, the bet and pot, the corner buttons, the settings, rules and leave dialogs, the reward button,
/// the hands and table piles, the row of arrangement buttons, the hint plates, the winner indicator and
/// the frame and rows of a board. Each game's builder adds its own panels and hands its numbers in.
/// </summary>
public static class SetTableBuilder
{
    // ----- SetTableScreen -----
    public const int HudLayer = 10;
    public const int OverlayLayer = 20;
    public const int BoardLayer = 600;
    public const float AnimBetTextMaxHeight = 60f;
    public const float AnimBetTextFlyDuration = 0.9f;
    private static readonly Vector2 BetFlyOffset = new(0f, 70f);
    private static readonly Vector2 BetPotPlace = new(560f, -104f);
    private static readonly Vector2 RewardPlace = new(560f, -30f);
    private static readonly Vector2 EmojiPlace = new(604f, -168f);

    // ----- the arrangement buttons, in a row above the human's hand -----
    private static readonly Vector2 ArrangeButtonSize = new(128f, 46f);
    private const float ArrangeButtonY = 0f;

    /// <summary>Below the screen: a button the deal binds later (Best Sort) comes up with the others.</summary>
    private static readonly Vector3 ButtonPanelHidden = new(0f, -450f, 1f);

    /// <summary>The panel's rest point puts the buttons just above the hint labels.</summary>
    private static readonly Vector3 ButtonPanelShown = new(0f, -128f, 1f);

    // ----- the combination hints over the split hand's groups -----
    private const float HintY = -170f;
    private static readonly Vector2 HintSize = new(200f, 26f);
    private static readonly Color HintFill = new(0.05f, 0.08f, 0.07f, 0.78f);

    // ----- winner indicator, beside each seat's shown set -----
    private static readonly Vector2 IndicatorSize = new(330f, 50f);

    // ----- the boards: a card of rows, the human's marked -----
    public static readonly Vector2 BoardRowSize = new(560f, 70f);
    public static readonly Color BoardFill = Color.FromHex("#1B2430");
    public static readonly Color BoardEdge = Color.FromHex("#C9A24A");
    public static readonly Color MyRow = Color.FromHex("#2F6B4F");
    public static readonly Color BotRow = Color.FromHex("#27313F");
    private static readonly Vector2 BoardButtonSize = new(170f, 54f);

    /// <summary>Where a set table's seats, hands and shown sets stand, and the table's own names.</summary>
    /// <param name="SeatPlaces">Each seat's picture: bottom, right, top (, left).</param>
    /// <param name="RightSide">Seats whose score box and bubbles face left.</param>
    /// <param name="HandPlaces">Each seat's hand, in the felt's space.</param>
    /// <param name="IndicatorPlaces">The winner indicator beside each seat's shown set.</param>
    /// <param name="PlayerEndPosition">Where the human's shown set lies, in the middle pile's space.</param>
    /// <param name="AiEndPosition">Where each bot's shown set lies, seat 1 first.</param>
    /// <param name="AiStartPosition">Where each bot's set appears before it moves there.</param>
    /// <param name="RewardName">The reward button's name, for its analytics.</param>
    public sealed record Layout(
        Vector2[] SeatPlaces,
        bool[] RightSide,
        Vector2[] HandPlaces,
        Vector2[] IndicatorPlaces,
        Vector2 PlayerEndPosition,
        Vector2[] AiEndPosition,
        Vector2[] AiStartPosition,
        float DefaultCardScale,
        float PlayedCardScale,
        GameRules Rules,
        string RewardName)
    {
        public int Seats => SeatPlaces.Length;
    }

    /// <summary>One arrangement button: its object name, its text and its colour.</summary>
    public sealed record ArrangeButton(string Name, string Text, Color Color);

    /// <summary>What <see cref="AddScreen"/> made, for the game's own panels and <see cref="Wire"/>.</summary>
    public sealed class Parts
    {
        public required Layout Layout { get; init; }

        public required RectTransform Hud { get; init; }

        public required RectTransform Overlay { get; init; }

        public required ProfileLoader Profiles { get; init; }

        /// <summary>Each seat's place, where its fee rises and a round's cards fly.</summary>
        public required Transform[] Places { get; init; }

        public required ChatVisual?[] Chats { get; init; }

        public required BasicSettingsPanel Settings { get; init; }

        public required ConfirmationPanel Confirm { get; init; }

        public required Button Exit { get; init; }

        public required Button Gear { get; init; }

        public required Button Stats { get; init; }

        /// <summary>The arrangement buttons by object name.</summary>
        public required IReadOnlyDictionary<string, Button> Buttons { get; init; }

        public required List<Transform> Holders { get; init; }

        public required List<Transform> Piles { get; init; }

        public required GameObject Emoji { get; init; }

        public required Transform ButtonPanel { get; init; }

        public required Button Indicator { get; init; }

        public required Label IndicatorText { get; init; }

        public required Label[] FlyTexts { get; init; }

        public required Label Bet { get; init; }

        public required Label Pot { get; init; }

        public required RewardPopupHandler Popup { get; init; }
    }

    /// <summary>
    /// The seats, the bet and pot, the chats and emoji panel, the corner buttons, the settings, rules and
    /// leave dialogs, the reward button, the hands and piles, the arrangement buttons in a row (left to
    /// right, <paramref name="buttonGap"/> apart) and the indicator.
    /// </summary>
    public static Parts AddScreen(RectTransform felt, Layout layout, List<LocalizationData> phrases, IReadOnlyList<ArrangeButton> buttons, float buttonGap)
    {
        ArgumentNullException.ThrowIfNull(felt);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(buttons);
        var hud = UiFactory.CanvasLayer("TableHud", HudLayer);
        var profiles = ProfileLoaderTemplate.Create(hud, layout.SeatPlaces, layout.RightSide);
        profiles.ProfileSlots[0].profileViewOption = ProfileViewOptions.TOP_DOWN;
        profiles.actionCompleteLoadProfile += _ =>
        {
            ProfileLoaderTemplate.ShowPlayer(profiles.allAvatarUIs[0]);
            ProfileLoaderTemplate.HideBidBadges(profiles);
        };
        var places = profiles.ProfileSlots.Select(static s => s.slotPosition!).ToArray(); // the template gives every slot a position
        var overlay = UiFactory.CanvasLayer("TableOverlay", OverlayLayer);
        var (bet, pot) = TableScreen.AddBetPot(hud);
        bet.Transform.Parent!.LocalPosition = new Vector3(BetPotPlace, 0f);
        var chats = TableScreen.AddSeatChats(overlay);
        var emoji = TableScreen.AddEmojiPanel(overlay, phrases);
        emoji.Transform.LocalPosition = new Vector3(EmojiPlace, 0f);
        var (exit, gear, stats) = TableScreen.AddCornerButtons(hud);
        var settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(layout.Rules));
        var confirm = TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();
        var popup = RewardPopupTemplate.AddTableButton(hud, layout.RewardName, RewardPlace);

        var holders = layout.HandPlaces.Select((p, i) => (Transform)UiFactory.Rect(felt, "CardHolder " + i, Vector2.Zero, p)).ToList();
        var piles = Enumerable.Range(0, layout.Seats).Select(i => (Transform)UiFactory.Rect(felt, "MidPool " + i, Vector2.Zero, new Vector2(0f, 8f))).ToList();
        var (panel, row) = AddButtons(hud, buttons, buttonGap);
        var (indicator, indicatorText) = AddIndicator(overlay);
        return new Parts
        {
            Layout = layout,
            Hud = hud,
            Overlay = overlay,
            Profiles = profiles,
            Places = places,
            Chats = chats,
            Settings = settings,
            Confirm = confirm,
            Exit = exit,
            Gear = gear,
            Stats = stats,
            Buttons = row,
            Holders = holders,
            Piles = piles,
            Emoji = emoji.GameObject,
            ButtonPanel = panel,
            Indicator = indicator,
            IndicatorText = indicatorText,
            FlyTexts = TableScreen.AddBetFlyTexts(places.Select(static p => p.GameObject), BetFlyOffset),
            Bet = bet,
            Pot = pot,
            Popup = popup,
        };
    }

    /// <summary>Hands the screen what <see cref="AddScreen"/> made, before it is added to its object.</summary>
    public static void Wire<TCard, TSeat, TSlots>(SetTableScreen<TCard, TSeat, TSlots> screen, Parts parts)
        where TCard : class, IArrangeCard
        where TSeat : SetSeat<TCard>
        where TSlots : class, ISetSlots
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(parts);
        var layout = parts.Layout;
        screen.playerAvatar = null;
        screen.CardHolderParents = parts.Holders;
        screen.MidPoolHolderParents = parts.Piles;
        screen.goEmojiPanel = parts.Emoji;
        screen.PlayBtn = parts.Buttons.GetValueOrDefault("PlayBtn");
        screen.SortBtn = parts.Buttons.GetValueOrDefault("SortBtn");
        screen.UndoBtn = parts.Buttons.GetValueOrDefault("UndoBtn");
        screen.Indicator = parts.Indicator;
        screen.IndicatorImage = parts.Indicator.Transform;
        screen.IndicatorText = parts.IndicatorText;
        screen.IndicatorPlaces = layout.IndicatorPlaces;
        screen.allPlayerCardRecevingPositionAfterWinning = parts.Places;
        screen.betFlyTexts = parts.FlyTexts;
        screen.playerMoveAblePanel = parts.ButtonPanel;
        screen.buttonPanelShown = ButtonPanelShown;
        screen.buttonPanelHidden = ButtonPanelHidden;
        screen.MinimumBetValue = parts.Bet;
        screen.TotalPotValue = parts.Pot;
        screen.rewardAdsPopup = parts.Popup;
        screen.animBetTextMaxHeight = AnimBetTextMaxHeight;
        screen.animBetTextFlyDuration = AnimBetTextFlyDuration;
        screen.defaultCardScale = layout.DefaultCardScale;
        screen.playerCardScale = layout.PlayedCardScale;
        screen.aiCardScale = layout.PlayedCardScale;
        screen.playerEndPosition = layout.PlayerEndPosition;
        screen.aiEndPosition = layout.AiEndPosition;
        screen.aiStartPosition = layout.AiStartPosition;
    }

    /// <summary>
    /// What a set table's match stands on: the switches, sounds, camera shake, scene loader and card
    /// builder, and one <see cref="SetSeatArea"/> per seat (the game's own screen moves the cards).
    /// </summary>
    public static (SceneLoader Loader, List<ICardPool> Areas) AddMatchGround(RectTransform felt, int seats)
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        var loader = CommonSceneObjects.AddSceneLoader();
        TableWiring.AddCardBuilder(felt).isActiveCardsInFirstTime = true;
        var areas = new List<ICardPool>(seats);
        for (var i = 0; i < seats; i++)
        {
            areas.Add(new GameObject("Seat " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), felt).AddComponent<SetSeatArea>());
        }

        return (loader, areas);
    }

    /// <summary>One hint plate over each of <paramref name="count"/> groups, made by <paramref name="make"/>, hidden.</summary>
    public static List<T> AddHints<T>(RectTransform felt, int count, Func<Label, RectTransform, T> make)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(make);
        var hints = new List<T>(count);
        for (var g = 0; g < count; g++)
        {
            var plate = UiFactory.Panel(felt, "ComboHint " + g, HintSize, new Vector2(0f, HintY), HintFill, 13f);
            plate.RaycastTarget = false;
            var rect = plate.RectTransform!; // made by the factory on a rect transform
            var text = UiFactory.Label(rect, "Text", "", HintSize, default, UiPalette.TextSmall, FontStyle.Bold);
            text.Color = UiPalette.Accent;
            text.RaycastTarget = false;
            text.RichText = false;
            hints.Add(plate.GameObject.AddComponent(make(text, rect)));
            plate.GameObject.SetActive(false);
        }

        return hints;
    }

    /// <summary>A board's layer, its dimmed holder and its card with the title and the line under it.</summary>
    public static (RectTransform Layer, RectTransform Holder, RectTransform Card) AddBoard(string layerName, string holderName, Vector2 size, string title, float titleY, string subtitle, float subtitleY)
    {
        var layer = UiFactory.CanvasLayer(layerName, BoardLayer);
        var holder = UiFactory.Stretch(layer, holderName);
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.5f));
        var box = UiFactory.Panel(holder, "Card", size, Vector2.Zero, BoardFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoardEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var heading = UiFactory.Label(rect, "Title", title, new Vector2(520f, 44f), new Vector2(0f, titleY), UiPalette.TextTitle, FontStyle.Bold);
        heading.Color = UiPalette.Accent;
        var sub = UiFactory.Label(rect, "Target", subtitle, new Vector2(520f, 26f), new Vector2(0f, subtitleY), UiPalette.TextSmall);
        sub.Color = UiPalette.Text;
        return (layer, holder, rect);
    }

    /// <summary>A board's row <paramref name="index"/> down from <paramref name="topY"/>: its background, rank, picture, name and score.</summary>
    public static (Image Background, Label Rank, Image Picture, Label Name, Label Score) AddBoardRow(RectTransform card, int index, float topY, string rank)
    {
        var y = topY - (index * (BoardRowSize.Y + 8f));
        var bg = UiFactory.Panel(card, "Row " + index.ToString(System.Globalization.CultureInfo.InvariantCulture), BoardRowSize, new Vector2(0f, y), BotRow, UiPalette.RadiusMedium);
        bg.RaycastTarget = false;
        var r = bg.RectTransform!; // made by the factory on a rect transform
        var rankText = UiFactory.Label(r, "Rank", rank, new Vector2(50f, 50f), new Vector2(-240f, 0f), UiPalette.TextHeading, FontStyle.Bold);
        var pic = UiFactory.Rect(r, "Picture", new Vector2(54f), new Vector2(-175f, 0f)).GameObject.AddComponent<Image>();
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;
        var name = UiFactory.Label(r, "Name", "", new Vector2(240f, 40f), new Vector2(-10f, 0f), UiPalette.TextBody, FontStyle.Bold);
        var score = UiFactory.Label(r, "Score", "0", new Vector2(110f, 40f), new Vector2(210f, 0f), UiPalette.TextHeading, FontStyle.Bold);
        return (bg, rankText, pic, name, score);
    }

    /// <summary>A board's button at <paramref name="place"/> on its card.</summary>
    public static Button AddBoardButton(RectTransform card, string name, string text, Vector2 place, Color color) =>
        UiFactory.Button(card, name, text, BoardButtonSize, place, color);

    private static (Transform Panel, Dictionary<string, Button> Buttons) AddButtons(RectTransform hud, IReadOnlyList<ArrangeButton> buttons, float gap)
    {
        var panel = UiFactory.Rect(hud, "PlayerMoveAblePanel", Vector2.Zero, new Vector2(ButtonPanelHidden.X, ButtonPanelHidden.Y));
        var made = new Dictionary<string, Button>(buttons.Count);
        for (var i = 0; i < buttons.Count; i++)
        {
            var x = (i - ((buttons.Count - 1) / 2f)) * gap;
            var b = UiFactory.Button(panel, buttons[i].Name, buttons[i].Text, ArrangeButtonSize, new Vector2(x, ArrangeButtonY), buttons[i].Color);
            b.GameObject.SetActive(false);
            made[buttons[i].Name] = b;
        }

        return (panel, made);
    }

    private static (Button Indicator, Label Text) AddIndicator(RectTransform overlay)
    {
        var button = UiFactory.Button(overlay, "Indicator", "", IndicatorSize, Vector2.Zero, UiPalette.Accent);
        var text = UiFactory.Label(button.Transform, "Text", "", IndicatorSize - new Vector2(16f, 8f), new Vector2(0f, 8f), UiPalette.TextSmall, FontStyle.Bold);
        text.Color = UiPalette.TextDark;
        text.RaycastTarget = false;
        var tap = UiFactory.Label(button.Transform, "Tap", "tap to collect", IndicatorSize - new Vector2(16f, 20f), new Vector2(0f, -12f), UiPalette.TextSmall * 0.8f);
        tap.Color = UiPalette.TextDark;
        tap.RaycastTarget = false;
        button.Interactable = false;
        button.GameObject.SetActive(false);
        return (button, text);
    }
}
