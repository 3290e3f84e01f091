/*
 * Builds the panels that open over the table during play and wires each to the component that
 * drives it. All but the input panel go through AnimatedBox, which makes a full-screen holder with
 * a fade group, a box and the open and close clips; the caller fills the box, reads the Animator
 * back from the holder and hands it to a new component. The input panel puts together a bid grid
 * without clips and an animated decision face itself. Components are attached after their
 * references are set, and tap listeners come last where a panel has them.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

using TwentyNine;

namespace Game.Scenes;

// The Twenty-Nine panels: the banner, the marriage and seventh-card panels, the last trick, the trump
// choice and the human's bid grid and decision face.
public static partial class TwentyNineGameSceneBuilder
{
    // ----- panels: draw layers over the table, under the boards (600) -----
    public const int PanelLayer = 520;
    public const int InputLayer = 540;
    private static readonly Color BoxFill = Color.FromHex("#1B2430");
    private static readonly Color BoxHeader = Color.FromHex("#243242");
    private static readonly Color BoxEdge = Color.FromHex("#C9A24A");
    private static readonly Color GlowTint = new(0.95f, 0.78f, 0.3f, 0.5f);

    // ----- TwentyNineDRSS -----
    private static readonly Vector2 BannerSize = new(620f, 150f);
    private static readonly Vector2 BannerPlace = new(0f, 40f);
    private static readonly Vector2 BannerPictureSize = new(96f, 96f);

    // ----- TwentyNineMarriagePanel -----
    private static readonly Vector2 MarriageSize = new(520f, 140f);
    private static readonly Vector2 MarriagePlace = new(0f, 40f);

    // ----- SeventhCardPanel, SeventhAnnouncement -----
    private static readonly Vector2 SeventhSize = new(300f, 300f);
    private const float SeventhCardScale = 0.9f;
    private static readonly Vector2 AnnouncementSize = new(420f, 90f);

    // ----- LastHandPanel: the cards by seat, bottom, right, top, left -----
    private static readonly Vector2 LastHandSize = new(420f, 330f);
    private static readonly Vector2[] LastHandCardPlaces = [new(0f, -82f), new(110f, 0f), new(0f, 82f), new(-110f, 0f)];
    /// <summary>
    /// At half scale a 150 by 210 holder takes 75 by 105: the top card spans y 29.5 to 134.5 and
    /// the right one x 72.5 to 147.5, so the four do not overlap.
    /// </summary>
    private const float LastHandCardScale = 0.5f;

    // ----- TrumpPanelAnimController -----
    private static readonly Vector2 TrumpPanelSize = new(640f, 300f);
    private static readonly Vector2 SuitButtonSize = new(118f, 118f);
    private static readonly Vector2 WideButtonSize = new(230f, 58f);

    // ----- TwentyNineNewCommonPanel -----
    private static readonly Vector2 BidGridSize = new(600f, 300f);
    private static readonly Vector2 BidButtonSize = new(70f, 58f);
    private const float BidButtonGap = 10f;
    private const int BidColumns = 7;
    private static readonly Vector2 DecisionSize = new(480f, 230f);
    private static readonly Vector2 OfferButtonSize = new(190f, 62f);
    private const float TimerDiameter = 64f;

    /// <summary>A layer with a fading holder, a box, and the shared open and close clips on <paramref name="host"/>.</summary>
    private static (GameObject Host, RectTransform Box) AnimatedBox(RectTransform layer, string name, Vector2 size, Vector2 place, bool dim, bool pops = true)
    {
        // The fade group is on the holder, so the dim, the box and whatever a caller adds to the
        // holder fade as one; the box's transform is passed on separately for the pop.
        var holder = UiFactory.Stretch(layer, name);
        var fade = holder.GameObject.AddComponent<CanvasGroup>();
        if (dim)
        {
            // Added before the box, so it lies beneath it. Panels without a dim either bring their
            // own tap area or leave the table uncovered.
            UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.35f));
        }

        var box = UiFactory.Panel(holder, "Box", size, place, BoxFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoxEdge;
        box.ShadowOffset = new Vector2(0f, -8f);
        box.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        // This call puts the Animator on the holder. Callers fetch it from there with GetComponent
        // and suppress the null check, so it has to run before the holder is returned.
        PanelAnimation.Add(holder.GameObject, fade, box.Transform, static () => { }, pops);
        return (holder.GameObject, box.RectTransform!); // made by the factory on a rect transform
    }

    /// <summary>
    /// Makes a label whose text is shown as typed and shrinks to fit its box: tags have no effect,
    /// and a caller that wants several lines turns Wrap on afterwards. A null colour means
    /// UiPalette.Text.
    /// </summary>
    private static Label Text(RectTransform parent, string name, string text, Vector2 size, Vector2 place, float fontSize, FontStyle style = FontStyle.Regular, Color? color = null)
    {
        var label = UiFactory.Label(parent, name, text, size, place, fontSize, style);
        label.RichText = false;
        label.Overflow = TextOverflow.Shrink;
        label.Color = color ?? UiPalette.Text;
        return label;
    }

    private static TwentyNineDRSS AddBanner(RectTransform layer)
    {
        var (host, box) = AnimatedBox(layer, "TwentyNineDRSS", BannerSize, BannerPlace, dim: false);
        // The whole screen takes the tap that closes a banner waiting for one.
        var tap = UiFactory.Button(host.Transform, "TapArea", "", new Vector2(1280f, 720f), default, new Color(0f, 0f, 0f, 0.25f));
        // The button was added after the box; index 0 moves it beneath, so it does not cover the
        // banner.
        tap.Transform.SetSiblingIndex(0);
        box.GameObject.GetComponent<Image>()!.RaycastTarget = false; // a tap on the banner itself reaches the tap area
        // Grows the banner's 620 by 150 to 644 by 174, a 12 unit edge on each side, with the
        // corner radius raised by 8 to follow.
        var glow = UiFactory.Panel(box, "Glow", BannerSize + new Vector2(24f), default, GlowTint, UiPalette.RadiusLarge + 8f);
        glow.RaycastTarget = false;
        glow.Transform.SetSiblingIndex(0);
        // Centred at x -240, so it spans -288 to -192, clear of the 460 wide texts that start at
        // -180.
        var picture = UiFactory.Rect(box, "Picture", BannerPictureSize, new Vector2((-BannerSize.X / 2f) + 70f, 0f)).GameObject.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var t1 = Text(box, "Title", "", new Vector2(460f, 50f), new Vector2(50f, 28f), UiPalette.TextTitle, FontStyle.Bold, UiPalette.Accent);
        var t2 = Text(box, "Message", "", new Vector2(460f, 40f), new Vector2(50f, -22f), UiPalette.TextBody);
        var hint = Text(box, "TapHint", "Tap to continue", new Vector2(300f, 24f), new Vector2(50f, -56f), UiPalette.TextSmall, color: UiPalette.TextMuted);
        // The sprites are positional: x2, x4, x6, 1 and the cross take indices 0 to 4. BG is just
        // the tap area here, so switching it off leaves the box and its texts in place.
        var banner = new TwentyNineDRSS
        {
            anim = host.GetComponent<Animator>()!, // added with the box's clips
            text1 = t1,
            text2 = t2,
            image = picture,
            glow = glow.GameObject,
            sprites = [TwentyNineArt.Badge("x2"), TwentyNineArt.Badge("x4"), TwentyNineArt.Badge("x6"), TwentyNineArt.Badge("1"), TwentyNineArt.Badge("!")],
            BG = tap.GameObject,
            tapHint = hint.GameObject,
        };
        host.AddComponent(banner);
        tap.OnClick.AddListener(banner.UserOnClick);
        return banner;
    }

    /// <summary>
    /// Built like the banner, with a tap area under a box that takes no taps, but the picture is
    /// fixed and set here, so the component gets the two texts and no sprites.
    /// </summary>
    private static TwentyNineMarriagePanel AddMarriagePanel(RectTransform layer)
    {
        var (host, box) = AnimatedBox(layer, "TwentyNineMarriagePanel", MarriageSize, MarriagePlace, dim: false);
        var tap = UiFactory.Button(host.Transform, "TapArea", "", new Vector2(1280f, 720f), default, new Color(0f, 0f, 0f, 0.15f));
        tap.Transform.SetSiblingIndex(0);
        box.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var ring = UiFactory.Rect(box, "Rings", new Vector2(80f, 80f), new Vector2((-MarriageSize.X / 2f) + 60f, 0f)).GameObject.AddComponent<Image>();
        ring.Sprite = TwentyNineArt.Marriage();
        ring.RaycastTarget = false;
        var t1 = Text(box, "Title", "", new Vector2(400f, 46f), new Vector2(40f, 22f), UiPalette.TextHeading, FontStyle.Bold, UiPalette.Accent);
        var t2 = Text(box, "Message", "", new Vector2(400f, 36f), new Vector2(40f, -24f), UiPalette.TextBody);
        var panel = new TwentyNineMarriagePanel
        {
            anim = host.GetComponent<Animator>()!, // added with the box's clips
            text1 = t1,
            text2 = t2,
            BG = host,
        };
        // Goes on the layer, not the host: BG is the whole host here, so switching it off hides
        // the box and the tap area while the component's object stays active.
        layer.GameObject.AddComponent(panel);
        tap.OnClick.AddListener(panel.UserOnClick);
        return panel;
    }

    private static SeventhCardPanel AddSeventhCardPanel(RectTransform layer)
    {
        var (host, box) = AnimatedBox(layer, "SeventhCardPanel", SeventhSize, new Vector2(0f, 30f), dim: true);
        var holder = UiFactory.Rect(box, "CardHolder", new Vector2(150f, 210f), new Vector2(0f, 20f));
        // The 150 by 210 holder comes to 135 by 189, spanning y -74.5 to 114.5; the info line
        // below it reaches up to -100.
        holder.LocalScale = new Vector3(SeventhCardScale, SeventhCardScale, 1f);
        var info = Text(box, "Info", "", new Vector2(280f, 40f), new Vector2(0f, (-SeventhSize.Y / 2f) + 30f), UiPalette.TextHeading, FontStyle.Bold, UiPalette.Accent);
        var panel = new SeventhCardPanel
        {
            Info = info,
            CardHolder = holder.GameObject,
            anim = host.GetComponent<Animator>()!, // added with the box's clips
            animatedObject = host,
        };
        layer.GameObject.AddComponent(panel);
        return panel;
    }

    private static SeventhAnnouncement AddSeventhAnnouncement(RectTransform layer)
    {
        var (host, box) = AnimatedBox(layer, "SeventhAnnouncement", AnnouncementSize, new Vector2(0f, 40f), dim: false);
        Text(box, "Text", "SEVENTH CARD TRUMP", AnnouncementSize - new Vector2(30f, 20f), default, UiPalette.TextTitle - 4f, FontStyle.Bold, UiPalette.Accent);
        // It holds a moment after popping in, then the end of its clip hands control back.
        var anim = host.GetComponent<Animator>()!; // added with the box's clips
        var fade = host.GetComponent<CanvasGroup>()!;
        // Registers a clip of its own under the open name that AnimatedBox has already set up:
        // fade in and grow, hold, fade out. One play therefore both shows and removes the
        // announcement.
        anim.AddState(PanelAnimation.Forward, () =>
        {
            // A run ends at alpha 0 and full scale, so both are put back before the tweens are
            // made; without the scale reset a second run would not pop.
            fade.Alpha = 0f;
            box.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            return Engine.Tweening.Tweens.NewSequence()
                .Then(fade.FadeTo(1f, 0.25f))
                .With(box.ScaleTo(1f, 0.35f).WithEase(Engine.Tweening.Easing.BackOut))
                .ThenWait(AnnouncementHold)
                .Then(fade.FadeTo(0f, 0.25f));
        });
        var announcement = new SeventhAnnouncement { anim = anim };
        host.AddComponent(announcement);
        return announcement;
    }

    /// <summary>How long "seventh card" stays up before the deal goes on.</summary>
    public const float AnnouncementHold = 1f;

    private static LastHandPanel AddLastHandPanel(RectTransform layer)
    {
        var (host, box) = AnimatedBox(layer, "LastHandPanel", LastHandSize, new Vector2(0f, 20f), dim: false);
        Text(box, "Title", "Last trick", new Vector2(200f, 30f), new Vector2((-LastHandSize.X / 2f) + 80f, (LastHandSize.Y / 2f) - 26f), UiPalette.TextSmall, FontStyle.Bold, UiPalette.TextMuted);
        var places = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var place = UiFactory.Rect(box, "Seat " + i, new Vector2(150f, 210f), LastHandCardPlaces[i]);
            place.LocalScale = new Vector3(LastHandCardScale, LastHandCardScale, 1f);
            places[i] = place;
        }

        var close = UiFactory.Button(box, "Close", "✕", new Vector2(40f, 40f), new Vector2((LastHandSize.X / 2f) - 30f, (LastHandSize.Y / 2f) - 30f), UiPalette.Neutral);
        var panel = new LastHandPanel { pCardsPos = places, anim = host.GetComponent<Animator>()! }; // added with the box's clips
        host.AddComponent(panel);
        // Closing goes through the panel's RunAnim with the shared close clip, so the box fades
        // out rather than vanishing at once.
        close.OnClick.AddListener(() => panel.RunAnim(PanelAnimation.Backward));
        return panel;
    }

    private static TrumpPanelAnimController AddTrumpPanel(RectTransform layer)
    {
        // It fades in without the pop: a tap on a suit as the panel appears, near a button's edge, fell on the
        // dim behind the smaller box and was lost.
        var (host, box) = AnimatedBox(layer, "TrumpPanel", TrumpPanelSize, new Vector2(0f, 16f), dim: true, pops: false);
        Text(box, "Title", "Choose the trump", new Vector2(400f, 44f), new Vector2(0f, (TrumpPanelSize.Y / 2f) - 36f), UiPalette.TextHeading, FontStyle.Bold, UiPalette.Accent);
        Text(box, "Hint", "Only you see it: the others see it face down.", new Vector2(560f, 26f), new Vector2(0f, (TrumpPanelSize.Y / 2f) - 70f), UiPalette.TextSmall, color: UiPalette.TextMuted);
        var suits = new Button[4];
        // Must keep the order of the suits[0] to suits[3] assignments below: changing one without
        // the other would put a suit's icon on another suit's button.
        ZOLLAN_KIT.CardType[] order = [ZOLLAN_KIT.CardType.CLUB, ZOLLAN_KIT.CardType.DIAMOND, ZOLLAN_KIT.CardType.HEART, ZOLLAN_KIT.CardType.SPADE];
        for (var i = 0; i < 4; i++)
        {
            // Centres four buttons with a 20 unit gap: they stand 138 apart, at x -207, -69, 69
            // and 207, so the row ends at 266, inside the box's half width of 320.
            var x = (i - 1.5f) * (SuitButtonSize.X + 20f);
            var button = UiFactory.Button(box, order[i] + "Button", "", SuitButtonSize, new Vector2(x, -6f), Color.FromHex("#F4EFE4"));
            var icon = UiFactory.Rect(button.Transform, "Suit", new Vector2(64f, 64f), default).GameObject.AddComponent<Image>();
            icon.Sprite = ZOLLAN_KIT.CardArt.SuitIcon(order[i]);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            suits[i] = button;
        }

        // Both wide buttons sit at y -110, so their tops at -81 clear the suit buttons' lower edge
        // at -65. They run from 15 to 245 on either side of the middle.
        var seventh = UiFactory.Button(box, "SeventhButton", "Seventh card", WideButtonSize, new Vector2(-130f, (-TrumpPanelSize.Y / 2f) + 40f), UiPalette.Secondary);
        var joker = UiFactory.Button(box, "JokerButton", "No trump", WideButtonSize, new Vector2(130f, (-TrumpPanelSize.Y / 2f) + 40f), UiPalette.Neutral);
        var panel = new TrumpPanelAnimController
        {
            anim = host.GetComponent<Animator>()!, // added with the box's clips
            ClubBtn = suits[0],
            DiamondBtn = suits[1],
            HeartBtn = suits[2],
            SpadeBtn = suits[3],
            SeventhBtn = seventh,
            JokerBtn = joker,
        };
        host.AddComponent(panel);
        return panel;
    }

    private static TwentyNineNewCommonPanel AddInputPanel(RectTransform layer)
    {
        // The component is attached to this root and the two faces are its children, so either can
        // be switched off without disabling the component's own object.
        var root = UiFactory.Stretch(layer, "TwentyNineNewCommonPanel");

        // The bid grid: 16 to 28 in two rows, and pass.
        var grid = UiFactory.Panel(root, "BidPanel", BidGridSize, new Vector2(0f, 16f), BoxFill, UiPalette.RadiusLarge);
        grid.OutlineThickness = 2f;
        grid.OutlineColor = BoxEdge;
        var g = grid.RectTransform!; // made by the factory on a rect transform
        Text(g, "Title", "Your bid", new Vector2(300f, 40f), new Vector2(0f, (BidGridSize.Y / 2f) - 34f), UiPalette.TextHeading, FontStyle.Bold, UiPalette.Accent);
        // One button per bid, both ends included. Index k is captioned k + 16, so LowestBid and
        // that 16 must stay equal, or a button would show a bid other than the one its index
        // stands for.
        var buttons = new Button[TwentyNineNewCommonPanel.HighestBid - TwentyNineNewCommonPanel.LowestBid + 1];
        for (var k = 0; k < buttons.Length; k++)
        {
            var row = k / BidColumns;
            var col = k % BidColumns;
            // The first row is full and the second takes the rest, 7 and 6 for the thirteen bids.
            // This fits two rows; past fourteen buttons it would count later rows into one width.
            var inRow = row == 0 ? BidColumns : buttons.Length - BidColumns;
            // Centres each row on its own count: columns stand 80 apart, the first row from -240
            // to 240 and the second from -200 to 200.
            var x = (col - ((inRow - 1) / 2f)) * (BidButtonSize.X + BidButtonGap);
            var y = 42f - (row * (BidButtonSize.Y + BidButtonGap));
            buttons[k] = UiFactory.Button(g, "Bid " + (k + 16), (k + 16).ToString(System.Globalization.CultureInfo.InvariantCulture), BidButtonSize, new Vector2(x, y), UiPalette.Secondary);
        }

        var gridPass = UiFactory.Button(g, "PassButton", "Pass", new Vector2(200f, 56f), new Vector2(0f, (-BidGridSize.Y / 2f) + 44f), UiPalette.Danger);

        // The decision face: one offer and pass, on a running timer.
        var face = UiFactory.Stretch(root, "ElementHolder");
        // The fade group covers just this face, so its clips leave the bid grid alone.
        var fade = face.GameObject.AddComponent<CanvasGroup>();
        var box = UiFactory.Panel(face, "Box", DecisionSize, new Vector2(0f, 16f), BoxFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoxEdge;
        var b = box.RectTransform!; // made by the factory on a rect transform
        Text(b, "Question", "Your call", new Vector2(300f, 40f), new Vector2(-30f, (DecisionSize.Y / 2f) - 38f), UiPalette.TextHeading, FontStyle.Bold, UiPalette.Accent);
        var timerPlace = new Vector2((DecisionSize.X / 2f) - 54f, (DecisionSize.Y / 2f) - 46f);
        // Both rings share size and place. This faint one is added first and acts as the track
        // under the coloured ring, which is the one the panel gets as timerImage.
        var timerBack = UiFactory.RadialFill(b, "TimerBack", TimerDiameter, 7f, timerPlace, new Color(1f, 1f, 1f, 0.12f));
        timerBack.RaycastTarget = false;
        var timer = UiFactory.RadialFill(b, "Timer", TimerDiameter, 7f, timerPlace, UiPalette.Accent);
        timer.RaycastTarget = false;
        var offerPlace = new Vector2(-110f, -30f);
        // The five offers share one place, so the panel has to show one at a time; otherwise the
        // later ones cover the earlier.
        Button Offer(string name, string text, Color color) => UiFactory.Button(b, name, text, OfferButtonSize, offerPlace, color);
        var bid = Offer("BidButton", "Bid", UiPalette.Primary);
        var dbl = Offer("DoubleButton", "Double", UiPalette.Primary);
        var redbl = Offer("RedoubleButton", "Redouble", UiPalette.Primary);
        var set = Offer("SetButton", "Full set", UiPalette.Primary);
        var single = Offer("SingleButton", "Single hand", UiPalette.Secondary);
        var pass = UiFactory.Button(b, "PassButton", "Pass", OfferButtonSize, new Vector2(110f, -30f), UiPalette.Neutral);
        // Add returns the Animator it puts on the face, so it is passed on directly instead of
        // being fetched with GetComponent.
        var anim = PanelAnimation.Add(face.GameObject, fade, box.Transform, static () => { });

        var panel = new TwentyNineNewCommonPanel
        {
            newbidButtons = buttons,
            btnBidPanelPass = gridPass,
            goBidPanel = grid.GameObject,
            goElementHolder = face.GameObject,
            bidButton = bid,
            doubleButton = dbl,
            redoubleButton = redbl,
            setButton = set,
            singleButton = single,
            passButton = pass,
            timerImage = timer,
            anim = anim,
        };
        root.GameObject.AddComponent(panel);
        return panel;
    }
}
