/*
 * Builds the widgets of the Twenty-Nine table and hands them to one TwentyNineUIManager. AddScreen
 * runs the helpers in drawing order, keeps what each returns, copies those references into the
 * screen's fields and only then attaches the screen to an object. BuildTable calls it before
 * BuildMatch, because the match connects its skip and last-trick actions to a screen that must
 * already hold its buttons. Several widgets are built complete and then switched off, so showing
 * one later takes only an activation.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

using TwentyNine;

namespace Game.Scenes;

// The Twenty-Nine table screen: the seats, the score keeper, the trump's place and button, the play controls,
// the panels, the boards, the dialogs and the mode intros.
public static partial class TwentyNineGameSceneBuilder
{
    // ----- TwentyNineUIManager and ChatManager: layers and phrases -----
    /// <summary>The modes' one settings record, as the catalog checked it.</summary>
    internal static TwentyNineSettings Settings => ((TwentyNineDefinition)GameCatalog.For(GameType.TwentyNine_Offline).Definition).Settings;

    // ----- score keeper, bottom right where other tables keep the bet: the round, the bid and each side's six -----
    private static readonly Vector2 KeeperPlace = new(442f, -280f);
    /// <summary>
    /// The keeper's inner layout is worked out from this height: 160 / 2 - 18 puts the top row at y
    /// 62, and -160 / 2 - 22 puts the state pills at y -102, below the box. The columns' x of 62
    /// and -62 is written by hand, so a new width means checking those too.
    /// </summary>
    private static readonly Vector2 KeeperSize = new(232f, 160f);
    private static readonly Color KeeperFill = new(0.04f, 0.07f, 0.06f, 0.78f);
    private static readonly Color UsTint = Color.FromHex("#4CC38A");
    private static readonly Color ThemTint = Color.FromHex("#E5736B");
    /// <summary>
    /// Applied to the rect that holds both sixes and their cover, so the three shrink together and
    /// the cover still hides what lies under it.
    /// </summary>
    private const float SixScale = 0.36f;
    private static readonly Vector2 StatePillSize = new(132f, 30f);

    // ----- the trump's place on the table, its caption and the ask button -----
    private static readonly Vector2 TrumpPlace = new(-300f, 40f);
    /// <summary>
    /// The glow is sized from this: 16 more each way gives a ring of 166 by 60, which shows 8
    /// beyond the button on each side.
    /// </summary>
    private static readonly Vector2 TrumpButtonSize = new(150f, 44f);
    private static readonly Color TrumpColor = Color.FromHex("#B8860B");

    // ----- play controls -----
    private static readonly Vector2 SkipPlace = new(-390f, -112f);
    /// <summary>The top seat's thinking bubble leans in over its face, clear of the top banner's strip.</summary>
    private const int TopSeat = 2;
    private const float TopThinkingShiftX = -36f;
    private static readonly Vector2 LastHandPlace = new(560f, -104f); // below the right seat's stack of seven, above the reward button
    private static readonly Vector2 ControlSize = new(150f, 46f);
    private static readonly Vector2 MarriageIconSize = new(40f, 40f);
    /// <summary>
    /// The index is the seat: 0 the player, 1 right, 2 top, 3 left. Seat 1 alone has a negative x,
    /// which puts its mark on the side of the picture that faces the table.
    /// </summary>
    private static readonly Vector2[] MarriageIconOffsets = [new(62f, 40f), new(-62f, 40f), new(62f, 40f), new(62f, 40f)];

    // ----- loading panel and popup -----
    private static readonly Vector2 LoadingSize = new(320f, 90f);
    private static readonly Vector2 PopupSize = new(480f, 250f);

    /// <summary>The table screen, made before the match so the seats and the deal find it by its tag.</summary>
    internal static (TwentyNineUIManager Screen, Transform TrumpPlace) AddScreen(List<LocalizationData> phrases)
    {
        // The shared trick table's widgets, with this table's own between them in the order they draw.
        var screen = new TwentyNineUIManager();
        // Comes first because the hud, the overlay and the profiles it returns are needed by the
        // steps below.
        var (hud, overlay, profiles) = TrickTableBuilder.AddSeats(screen, Settings.HudLayer, Settings.OverlayLayer);
        // Indexed by seat, 0 the player, then right, top and left. The marriage marks and the
        // profile callback below both rely on that order.
        var positions = screen.AvatarPos;
        TrickTableBuilder.AddChat(screen, overlay, phrases);
        var (_, stats) = TrickTableBuilder.AddCorners(screen, hud);
        stats.GameObject.SetActive(false); // no deal board: the score keeper stands in its place

        var keeper = AddScoreKeeper(hud, out var round, out var scores, out var us, out var them);
        var (trumpPlace, trumpButton) = AddTrumpPlace(hud);
        // The glow is a child of the trump button, so it moves and hides with the button and needs
        // no switching of its own.
        var glow = AddTrumpGlow(trumpButton);
        // The click gets its action in BuildMatch, which adds the game's SkipCurrentGame as a
        // listener once the match exists.
        var skip = UiFactory.Button(hud, "SkipButton", "Skip deal", ControlSize, SkipPlace, UiPalette.Secondary);
        var lastHand = UiFactory.Button(hud, "LastHandButton", "Last trick", ControlSize, LastHandPlace, UiPalette.Neutral);
        screen.turnIndicator = TableScreen.AddTurnIndicator(hud);
        var icons = AddMarriageIcons(hud, positions);
        TrickTableBuilder.AddRewardButtons(screen, hud);

        // The banner, the marriage, seventh-card and last-hand panels and the announcement share
        // this one layer, so the order of the calls below decides which is drawn over which.
        var panels = UiFactory.CanvasLayer("TwentyNinePanels", PanelLayer);
        var banner = AddBanner(panels);
        var marriage = AddMarriagePanel(panels);
        var seventh = AddSeventhCardPanel(panels);
        var announcement = AddSeventhAnnouncement(panels);
        var last = AddLastHandPanel(panels);
        var trumpPanel = AddTrumpPanel(UiFactory.CanvasLayer("TrumpPanel", InputLayer));
        var input = AddInputPanel(UiFactory.CanvasLayer("TwentyNineInput", InputLayer));
        // Ten above the layer of the trump and input panels, so the loading dim covers those two
        // as well.
        var (loading, loadingText) = AddLoadingPanel(UiFactory.CanvasLayer("LoadingPanel", InputLayer + 10));
        var (popupPanel, popupTitle, popupBody, popupClose) = AddPopup(UiFactory.CanvasLayer("PopupPanel", Settings.PopupLayer));

        var final = TablePanelFactory.AddFinalScoreBoard(GameType.TwentyNine_Offline, isTwentyNine: true);
        screen.finalScoreBoard = final;
        TrickTableBuilder.AddDialogs(screen, GameCatalog.For(GameType.TwentyNine_Offline).Definition);

        // Some field names differ from the widgets they hold: NewCommonPanel is the input panel,
        // drssPanel the banner, and gameScoreList the keeper's bid label followed by the two
        // sides' points.
        screen.NewCommonPanel = input;
        screen.trumpPanel = trumpPanel;
        screen.lastHandButton = lastHand;
        screen.drssPanel = banner;
        screen.marriagePanel = marriage;
        screen.seventhCardPanel = seventh;
        screen.lastHandPanel = last;
        screen.gameScoreList = scores;
        screen.topDownTeamScoreView = us;
        screen.leftRightTeamScoreView = them;
        screen.skipButton = skip;
        screen.trumpButton = trumpButton;
        screen.trumpGlowAnim = glow;
        screen.seventhAnnouncement = announcement;
        screen.marriageIcons = icons;
        screen.loadingPanel = loading;
        screen.loadingText = loadingText;
        screen.roundCountText = round;
        screen.popupPanel = popupPanel;
        screen.popupTitle = popupTitle;
        screen.popupBody = popupBody;
        screen.popupCloseButton = popupClose;
        // Attached after the fields above are filled, so the component joins the scene with its
        // widgets in place. The trump's place and the seat source follow later, from BuildTable
        // and BuildMatch.
        new GameObject("TwentyNineUIManager", hud).AddComponent(screen);
        AddModes(final, screen);
        // The seats' bid texts are their score boxes (as in the other bidding tables); their badges stay unused.
        profiles.actionCompleteLoadProfile += _ =>
        {
            // Looked up when the profiles report in, not while the screen is built. If there are
            // no score texts, the screen's bid texts are left as they are.
            if (TableSeats.ScoreTexts(positions) is { } texts)
            {
                screen.AssignBitText(texts);
            }

            // The pattern needs both the top seat's loader and its bubble; if either is null the
            // shift is skipped without an error.
            if (TableSeats.AvatarLoaderOf(positions, TopSeat) is { goThinkingBubble: { } bubble })
            {
                bubble.Transform.LocalPosition += new System.Numerics.Vector3(TopThinkingShiftX, 0f, 0f);
            }
        };
        _ = keeper;
        // The trump's place is returned beside the screen because BuildTable, not this method,
        // stores it in TrumpSuitPos.
        return (screen, trumpPlace);
    }

    /// <summary>The round, the bid, and each side's card points under its six.</summary>
    private static RectTransform AddScoreKeeper(RectTransform hud, out Label round, out List<Label> scores, out TwentyNineTeamScoreView us, out TwentyNineTeamScoreView them)
    {
        var box = UiFactory.Panel(hud, "ScoreKeeper", KeeperSize, KeeperPlace, KeeperFill, UiPalette.RadiusMedium);
        box.OutlineThickness = 1.5f;
        box.OutlineColor = BoxEdge.WithAlpha(0.6f);
        // The keeper only displays, so it and its parts are kept from catching the pointer over
        // the table.
        box.RaycastTarget = false;
        var k = box.RectTransform!; // made by the factory on a rect transform
        // 160 / 2 - 18 = 62, the shared line of the round and the bid; the rule then lies 18
        // lower, at 44.
        var top = (KeeperSize.Y / 2f) - 18f;
        // The prefix comes from the screen's own constant, so this first text has the same form as
        // any the screen writes with it.
        round = Text(k, "RoundCount", TwentyNineUIManager.RoundCountPrefix + "1", new Vector2(110f, 26f), new Vector2(-62f, top), UiPalette.TextSmall, FontStyle.Bold);
        var bid = Text(k, "HighestBid", "", new Vector2(110f, 26f), new Vector2(62f, top), UiPalette.TextSmall, FontStyle.Bold, UiPalette.Accent);
        var rule = UiFactory.Panel(k, "Rule", new Vector2(KeeperSize.X - 24f, 1.5f), new Vector2(0f, top - 18f), BoxEdge.WithAlpha(0.4f), 0f);
        rule.RaycastTarget = false;

        us = AddTeamView(k, "TopDown", "US", UsTint, -62f, isTopDown: true, out var usPoints);
        them = AddTeamView(k, "LeftRight", "THEM", ThemTint, 62f, isTopDown: false, out var themPoints);
        // The order is a contract with whoever reads gameScoreList: 0 is the bid, 1 the US points,
        // 2 the THEM points.
        scores = [bid, usPoints, themPoints];
        return k;
    }

    /// <summary>One side's column: its caption, its six under the cover, its card points and its state pill below the keeper.</summary>
    private static TwentyNineTeamScoreView AddTeamView(RectTransform keeper, string name, string caption, Color tint, float x, bool isTopDown, out Label points)
    {
        // The column is 160 - 40 = 120 high and sits 14 below the keeper's middle, so its caption
        // at 50 lands at 36 in the keeper, just under the rule.
        var column = UiFactory.Rect(keeper, name, new Vector2(110f, KeeperSize.Y - 40f), new Vector2(x, -14f));
        Text(column, "Caption", caption, new Vector2(100f, 22f), new Vector2(0f, 50f), UiPalette.TextSmall - 2f, FontStyle.Bold, tint);
        // The holder stays at scale one and the shrinking is done on the Cards rect inside it, so
        // the holder can be scaled without losing the 0.36.
        var holder = UiFactory.Rect(column, "TeamScoreHolder", new Vector2(TwentyNineArt.FaceWidth, TwentyNineArt.FaceHeight), new Vector2(0f, 4f));
        holder.LocalScale = Vector3.One;
        var cards = UiFactory.Rect(holder, "Cards", new Vector2(TwentyNineArt.FaceWidth, TwentyNineArt.FaceHeight), default);
        cards.LocalScale = new Vector3(SixScale, SixScale, 1f);
        // Siblings draw in the order they are made: red six, black six, then the cover on top.
        // Making the cover earlier would leave the six in plain sight.
        var red = Picture(cards, "TeamRedPoint", TwentyNineArt.Six(red: true), new Vector2(TwentyNineArt.FaceWidth, TwentyNineArt.FaceHeight));
        var black = Picture(cards, "TeamBlackPoint", TwentyNineArt.Six(red: false), new Vector2(TwentyNineArt.FaceWidth, TwentyNineArt.FaceHeight));
        // The black six is the one lying under the cover at the start; both active at once would
        // stack the two faces.
        red.GameObject.SetActive(false);
        var cover = Picture(cards, "TeamScoreCover", ZOLLAN_KIT.CardArt.Back(), new Vector2(TwentyNineArt.FaceWidth, TwentyNineArt.FaceHeight));
        points = Text(column, "CardPoints", "0", new Vector2(100f, 28f), new Vector2(0f, -46f), UiPalette.TextBody, FontStyle.Bold);

        // The pill hangs on the keeper and not on the column, because its y is measured from the
        // keeper's lower edge: -80 - 22 = -102, which leaves 7 between the box and the pill's top.
        // Half its height as radius gives round ends.
        var pill = UiFactory.Panel(keeper, name + "State", StatePillSize, new Vector2(x, (-KeeperSize.Y / 2f) - 22f), tint.WithAlpha(0.9f), StatePillSize.Y / 2f);
        pill.RaycastTarget = false;
        var state = Text(pill.RectTransform!, "State", "", StatePillSize - new Vector2(12f, 4f), default, UiPalette.TextSmall - 2f, FontStyle.Bold, UiPalette.TextDark);
        // Hidden until there is a state to tell, since an empty pill would still show its tint.
        pill.GameObject.SetActive(false);

        // The cover is handed over twice, as an object to switch and as the image whose sprite can
        // change; spriteCardBack is the back it starts with.
        var view = new TwentyNineTeamScoreView
        {
            TeamScoreHolder = holder.GameObject,
            TeamScoreCover = cover.GameObject,
            TeamRedPoint = red.GameObject,
            TeamBlackPoint = black.GameObject,
            isTopDown = isTopDown,
            State = state,
            imgBackground = cover,
            spriteCardBack = ZOLLAN_KIT.CardArt.Back(),
        };
        column.GameObject.AddComponent(view);
        return view;
    }

    private static Image Picture(RectTransform parent, string name, Sprite sprite, Vector2 size)
    {
        // Placed at the parent's centre, which is what lines the sixes up exactly with their
        // cover.
        var image = UiFactory.Rect(parent, name, size, default).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Where the face-down trump lies, its caption and the button that asks for it.</summary>
    private static (Transform Place, Button Ask) AddTrumpPlace(RectTransform hud)
    {
        var place = UiFactory.Rect(hud, "TrumpSuitPos", new Vector2(ZOLLAN_KIT.CardArt.CardWidth, ZOLLAN_KIT.CardArt.CardHeight), TrumpPlace);
        var caption = Text(hud, "TrumpCaption", "TRUMP", new Vector2(120f, 22f), TrumpPlace + new Vector2(0f, -80f), UiPalette.TextSmall - 3f, FontStyle.Bold, UiPalette.TextMuted);
        // The caption is placed in hud coordinates first and then moved under the trump's place.
        // Keeping the world position leaves it 80 below the card, and from then on it shows and
        // hides with the place.
        caption.Transform.SetParent(place, worldPositionStays: true);
        place.GameObject.SetActive(false);
        // A child of the hud, not of the trump's place, so the button has to be shown and hidden
        // separately from the card.
        var ask = UiFactory.Button(hud, "TrumpButton", "Show trump", TrumpButtonSize, TrumpPlace + new Vector2(0f, -116f), TrumpColor);
        // Showing the button does not make it clickable; Interactable has to be set as well when
        // asking is allowed.
        ask.Interactable = false;
        ask.GameObject.SetActive(false); // shown with the face-down trump
        return (place, ask);
    }

    /// <summary>The trump button's glow: a golden ring that pulses out when the human may ask.</summary>
    private static Animator AddTrumpGlow(Button ask)
    {
        // Starts at alpha 0, so the ring is invisible until the animation first runs. The radius
        // of 44 / 2 + 8 = 30 is half the ring's height of 60, which keeps its ends round like the
        // button's.
        var ring = UiFactory.Panel(ask.Transform, "Glow", TrumpButtonSize + new Vector2(16f), default, UiPalette.Accent.WithAlpha(0f), (TrumpButtonSize.Y / 2f) + 8f);
        ring.RaycastTarget = false;
        // First among the button's children, so the ring is drawn behind the label.
        ring.Transform.SetSiblingIndex(0);
        var anim = ring.GameObject.AddComponent<Animator>();
        // One run is three fades of 0.6, 1.8 in all. The alpha jumps back to 0.9 before each fade,
        // and the last one ends at 0, so the ring leaves nothing behind.
        anim.AddState(PanelAnimation.Forward, () =>
        {
            ring.Color = UiPalette.Accent.WithAlpha(0.9f);
            return Engine.Tweening.Tweens.NewSequence()
                .Then(ring.FadeTo(0f, 0.6f))
                .ThenCall(() => ring.Color = UiPalette.Accent.WithAlpha(0.9f))
                .Then(ring.FadeTo(0f, 0.6f))
                .ThenCall(() => ring.Color = UiPalette.Accent.WithAlpha(0.9f))
                .Then(ring.FadeTo(0f, 0.6f));
        });
        // The trigger has the same name as the state it starts, so one constant serves for both.
        anim.AddTrigger(PanelAnimation.Forward, PanelAnimation.Forward);
        return anim;
    }

    /// <summary>The marriage mark beside each seat's picture.</summary>
    private static TwentyNineMarriageIcons AddMarriageIcons(RectTransform hud, GameObject[] positions)
    {
        var icons = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            // Needs at least four seats in the array; each mark is a child of its seat and follows
            // it.
            var place = positions[i].Transform;
            var icon = UiFactory.Rect(place, "MarriageIcon", MarriageIconSize, MarriageIconOffsets[i]).GameObject.AddComponent<Image>();
            icon.Sprite = TwentyNineArt.Marriage();
            icon.RaycastTarget = false;
            icons[i] = icon.GameObject;
        }

        // Turns the seat index into named fields. The order must match the offsets table, or the
        // right seat's mirrored mark would go to another player.
        var marks = new TwentyNineMarriageIcons
        {
            ClientMarriageIcon = icons[0],
            RightPlayerMarriageIcon = icons[1],
            TopPlayerMarriageIcon = icons[2],
            LeftPlayerMarriageIcon = icons[3],
        };
        new GameObject("TwentyNineMarriageIcons", hud).AddComponent(marks);
        return marks;
    }

    private static (GameObject Panel, Label Text) AddLoadingPanel(RectTransform layer)
    {
        var holder = UiFactory.Stretch(layer, "Loading");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.55f));
        var box = UiFactory.Panel(holder, "Box", LoadingSize, default, BoxFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoxEdge;
        var text = Text(box.RectTransform!, "Text", TwentyNineUIManager.LoadingWord, LoadingSize - new Vector2(40f, 20f), default, UiPalette.TextHeading, FontStyle.Bold, UiPalette.Accent);
        // The label is moved to x 80 and is 280 wide, so its left edge is at 80 - 140 = -60.
        // Aligned left, the text keeps its first letter there and grows to the right when its
        // length changes.
        text.Alignment = Align.MiddleLeft;
        text.RectTransform!.AnchoredPosition = new Vector2(80f, 0f);
        // The returned object is the whole holder, so one switch shows the dim and the box
        // together.
        holder.GameObject.SetActive(false);
        return (holder.GameObject, text);
    }

    private static (GameObject Panel, Label Title, Label Body, Button Close) AddPopup(RectTransform layer)
    {
        var holder = UiFactory.Stretch(layer, "ConnectionPopup");
        UiFactory.Blocker(holder, "Dim");
        var box = UiFactory.Panel(holder, "Box", PopupSize, default, BoxFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoxEdge;
        var b = box.RectTransform!; // made by the factory on a rect transform
        // Title and body start empty because the screen gets both labels and can word the popup
        // for the occasion.
        var title = Text(b, "Title", "", new Vector2(420f, 50f), new Vector2(0f, 70f), UiPalette.TextTitle - 4f, FontStyle.Bold, UiPalette.Accent);
        var body = Text(b, "Body", "", new Vector2(420f, 40f), new Vector2(0f, 10f), UiPalette.TextBody);
        // No click action is given here; the button is returned so that the screen can supply it.
        var close = UiFactory.Button(b, "Close", "OK", new Vector2(180f, 56f), new Vector2(0f, -70f), UiPalette.Primary);
        holder.GameObject.SetActive(false);
        return (holder.GameObject, title, body, close);
    }
}
