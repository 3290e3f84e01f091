/*
 * Lays out a showcase of the UI toolkit: a title line above two rows of four cards, each card
 * filled with sample widgets by its own method. Build creates the rows and cards, and the methods
 * for the bottom row return the objects that are still needed once the screen runs. Those go to a
 * GalleryTicker on the root, which on its second Update sets the list's scroll position and
 * focuses the name field, and on each Update brings the animator and particle captions up to date.
 * Positions inside a card are measured from the card's centre.
 */
using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// "widget_gallery": every widget of the toolkit in its states on one screen (normal, hover, pressed
/// and disabled controls, radial fills, rich and plain text, a scroll view, input fields, an animator
/// clip on its way and a particle burst), so that one screenshot shows the whole look.
/// </summary>
public static class WidgetGallerySceneBuilder
{
    public const string SceneName = "widget_gallery";

    // ----- page -----
    private const float CardWidth = 290f;
    private const float CardGap = 20f;
    private const float TopCardHeight = 255f;
    private const float BottomCardHeight = 352f;
    /// <summary>
    /// The row positions are centres: the top cards span 22.5 to 277.5 and the bottom ones -344 to
    /// 8, a gap of 14.5. A change to a card height therefore calls for a new position too.
    /// </summary>
    private const float TopRowY = 150f;
    private const float BottomRowY = -168f;

    // ----- samples -----
    private const string RichSample = "<b>Bold</b>, <i>italic</i>, <color=#F2B640>gold</color>, <size=27>big</size> and <color=#E5534B><b>red bold</b></color>.";
    private const string TypedName = "Rahim Uddin";
    /// <summary>
    /// TypedName has 11 characters, so it fits with one to spare; a lower limit would no longer
    /// hold the sample.
    /// </summary>
    private const int NameLimit = 12;
    private const int MessageLimit = 120;
    /// <summary>
    /// Length of the whole animator clip. AnimatorDemo splits it 0.3, 0.4 and 0.3, which gives 0.72
    /// s, 0.96 s and 0.72 s; the shares must add up to 1 for this to stay the total.
    /// </summary>
    private const float ClipSeconds = 2.4f;
    /// <summary>
    /// Fills pairs each value with the colour at the same index, so a fourth value without a fourth
    /// colour would run out of range. The caption under the rings repeats these numbers as fixed
    /// text.
    /// </summary>
    private static readonly float[] RadialFills = { 0.25f, 0.5f, 0.9f };

    /// <summary>
    /// The scene argument is only checked for null; everything visible hangs from the root rect
    /// made here.
    /// </summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        var root = UiFactory.Rect(null, "WidgetGallery", new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight));
        var bg = root.GameObject.AddComponent<Image>();
        bg.Color = UiPalette.Background;

        // The title and subtitle boxes are 600 wide and centred at -310 and 310, so their outer
        // edges, -610 and 610, line up with the 1220-wide card rows.
        var title = UiFactory.Label(root, "Title", "Widget gallery", new Vector2(600, 44), new Vector2(-310, 318), UiPalette.TextTitle - 6f, FontStyle.Bold);
        title.Alignment = Align.MiddleLeft;
        var subtitle = UiFactory.Label(root, "Subtitle", "Every control in its states, in the shared palette", new Vector2(600, 30), new Vector2(310, 316), UiPalette.TextSmall);
        subtitle.Alignment = Align.MiddleRight;
        subtitle.Color = UiPalette.TextMuted;

        var top = Row(root, "TopRow", TopRowY, TopCardHeight);
        var bottom = Row(root, "BottomRow", BottomRowY, BottomCardHeight);
        // Added before the cards exist, with its properties filled in as they are built. Update
        // checks them for null, so a card can be taken out without breaking the others' captions.
        var ticker = root.GameObject.AddComponent<GalleryTicker>();

        Buttons(Card(top, "Buttons", TopCardHeight));
        TogglesAndSliders(Card(top, "Toggles & slider", TopCardHeight));
        Fills(Card(top, "Radial fill", TopCardHeight));
        Texts(Card(top, "Rich text", TopCardHeight));
        ticker.Scroll = ScrollList(Card(bottom, "Scroll view", BottomCardHeight));
        ticker.Field = Fields(Card(bottom, "Input field", BottomCardHeight));
        (ticker.Animator, ticker.ClipLabel, ticker.ClipBar) = AnimatorDemo(Card(bottom, "Animator", BottomCardHeight));
        (ticker.Burst, ticker.BurstLabel) = Particles(Card(bottom, "Particle burst", BottomCardHeight));
        Log.Info("Widget gallery built");
    }

    /// <summary>A row of cards laid out by a horizontal group.</summary>
    private static RectTransform Row(RectTransform root, string name, float y, float height)
    {
        // The width is exactly four cards and three gaps, 4 × 290 + 3 × 20 = 1220, so a fifth card
        // in a row needs both counts changed.
        var row = UiFactory.Rect(root, name, new Vector2((4 * CardWidth) + (3 * CardGap), height), new Vector2(0, y));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = CardGap;
        group.ChildAlignment = Align.Center;
        return row;
    }

    /// <summary>
    /// The heading is used twice, as the card's object name and, in capitals, as its visible title.
    /// The card is given no position because the row's layout group places it.
    /// </summary>
    private static RectTransform Card(RectTransform row, string heading, float height)
    {
        var card = UiFactory.Panel(row, heading, new Vector2(CardWidth, height), default, UiPalette.Surface, UiPalette.RadiusLarge - 4f);
        card.OutlineThickness = 1f;
        card.OutlineColor = UiPalette.Border with { A = 0.7f };
        card.ShadowOffset = new Vector2(0f, -4f);
        card.RaycastTarget = false;
        // The heading's centre stays 24 units below the top edge whatever the height: 127.5 - 24 =
        // 103.5 on a top card, 176 - 24 = 152 on a bottom one.
        var label = UiFactory.Label(card.RectTransform, "Heading", heading.ToUpperInvariant(), new Vector2(CardWidth - 36f, 24f), new Vector2(0f, (height / 2f) - 24f), 14f, FontStyle.Bold);
        label.Alignment = Align.MiddleLeft;
        label.Color = UiPalette.TextMuted;
        return card.RectTransform!; // made by the factory on a rect transform
    }

    private static void Buttons(RectTransform card)
    {
        // The height is exactly four lines of 40 and three gaps of 12, 196 in all, so a fifth
        // state needs a taller column. Each line is filled the same way: 160 + 14 + 76 = 250.
        var column = UiFactory.Rect(card, "States", new Vector2(250, 196), new Vector2(0, -20));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        // The colour is the same in each entry, so that any difference seen between the buttons
        // comes from the state alone.
        var states = new[]
        {
            (SelectionState.Normal, "normal", UiPalette.Primary),
            (SelectionState.Highlighted, "hover", UiPalette.Primary),
            (SelectionState.Pressed, "pressed", UiPalette.Primary),
            (SelectionState.Disabled, "disabled", UiPalette.Primary),
        };
        foreach (var (state, caption, color) in states)
        {
            var line = UiFactory.Rect(column, caption, new Vector2(250, 40));
            var h = line.GameObject.AddComponent<HorizontalLayoutGroup>();
            h.Spacing = 14;
            h.ChildAlignment = Align.MiddleLeft;
            var button = UiFactory.Button(line, caption + "Button", "Play now", new Vector2(160, 40), default, color);
            // PreviewState fixes the look, so hover and pressed can be seen with no pointer near.
            // The disabled button is also made non-interactable, so that it behaves as it looks.
            button.PreviewState = state;
            button.Interactable = state != SelectionState.Disabled;
            var text = UiFactory.Label(line, "Caption", caption, new Vector2(76, 40), default, UiPalette.TextSmall);
            text.Alignment = Align.MiddleLeft;
            text.Color = UiPalette.TextMuted;
        }
    }

    private static void TogglesAndSliders(RectTransform card)
    {
        SwitchRow(card, "Sound", 70f, true, true);
        SwitchRow(card, "Vibration", 28f, false, true);
        // On but not interactable, to show that a disabled switch still displays its value.
        SwitchRow(card, "Locked", -14f, true, false);
        var check = UiFactory.Checkbox(card, "Hints", "Show hints", new Vector2(-14, -54), isOn: true);
        _ = check;

        var slider = UiFactory.Slider(card, "BidSlider", 170f, new Vector2(-38, -92), 1f, 13f, 8f);
        // Whole steps keep the caption short: "Bid 9" and not a long fraction.
        slider.WholeNumbers = true;
        // The first text is fixed, because the listener below is added later and runs on a change.
        // It has to match the slider's starting value of 8.
        var value = UiFactory.Label(card, "BidValue", "Bid 8", new Vector2(70, 30), new Vector2(96, -92), UiPalette.TextSmall, FontStyle.Bold);
        value.Color = UiPalette.Accent;
        slider.OnValueChanged.AddListener(v => value.Text = "Bid " + v.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A row that can't be used says so twice, with "(disabled)" in its text and with the muted
    /// colour. Its objects keep the plain caption in their names.
    /// </summary>
    private static void SwitchRow(RectTransform card, string caption, float y, bool on, bool interactable)
    {
        var toggle = UiFactory.Switch(card, caption + "Switch", new Vector2(-95, y), on);
        toggle.Interactable = interactable;
        var label = UiFactory.Label(card, caption, interactable ? caption : caption + " (disabled)", new Vector2(170, 30), new Vector2(45, y), UiPalette.TextBody - 2f);
        label.Alignment = Align.MiddleLeft;
        label.Color = interactable ? UiPalette.Text : UiPalette.TextMuted;
    }

    private static void Fills(RectTransform card)
    {
        var colors = new[] { UiPalette.Danger, UiPalette.Accent, UiPalette.Primary };
        for (var i = 0; i < RadialFills.Length; i++)
        {
            // The rings are 74 wide and 88 apart, at -88, 0 and 88, which leaves 14 between them.
            // The first offset centres three rings; another count needs another start.
            var x = -88f + (i * 88f);
            var ring = UiFactory.RadialFill(card, "Ring" + i, 74f, 9f, new Vector2(x, 34), colors[i], RadialFills[i]);
            _ = ring;
            // The cast drops the fraction instead of rounding, so a fill of 0.125 would read 12%.
            var pct = UiFactory.Label(card, "Percent" + i, ((int)(RadialFills[i] * 100)).ToString(CultureInfo.InvariantCulture) + "%", new Vector2(60, 30), new Vector2(x, 34), 17f, FontStyle.Bold);
            _ = pct;
        }

        var pie = UiFactory.Panel(card, "Pie", new Vector2(44, 44), new Vector2(-88, -48), UiPalette.Secondary);
        pie.Type = ImageType.Filled;
        pie.FillMethod = FillMethod.Radial360;
        pie.FillAmount = 0.7f;
        var bar = UiFactory.Panel(card, "BarTrack", new Vector2(150, 14), new Vector2(32, -40), UiPalette.SurfaceSunken, 7f);
        // The fill has the track's full size and is cut by FillAmount, not resized: 0.62 of 150
        // shows 93 units.
        var fill = UiFactory.Panel(bar.RectTransform, "BarFill", new Vector2(150, 14), default, UiPalette.Accent, 7f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.62f;
        // Fixed text, not read from the widgets, so a new FillAmount on the pie or the bar has to
        // be repeated here.
        var caption = UiFactory.Label(card, "BarCaption", "pie 0.7 · bar 0.62", new Vector2(150, 24), new Vector2(32, -64), 15f);
        caption.Color = UiPalette.TextMuted;
        var note = UiFactory.Label(card, "RingCaption", "turn ring at 0.25, 0.5 and 0.9", new Vector2(250, 24), new Vector2(0, -100), 15f);
        note.Color = UiPalette.TextMuted;
    }

    /// <summary>
    /// Both labels get the same RichSample, so the lower one shows the very tags that style the
    /// upper one.
    /// </summary>
    private static void Texts(RectTransform card)
    {
        var rich = UiFactory.Label(card, "RichText", RichSample, new Vector2(250, 84), new Vector2(0, 44), 18f);
        rich.Alignment = Align.UpperLeft;
        var rule = UiFactory.Panel(card, "Rule", new Vector2(250, 1), new Vector2(0, -4), UiPalette.Border, 0f);
        _ = rule;
        var caption = UiFactory.Label(card, "PlainCaption", "the same text, plain:", new Vector2(250, 22), new Vector2(0, -20), 14f, FontStyle.Oblique);
        caption.Alignment = Align.MiddleLeft;
        caption.Color = UiPalette.TextMuted;
        var plain = UiFactory.Label(card, "PlainText", RichSample, new Vector2(250, 80), new Vector2(0, -74), 14f);
        // With rich text off the tags are drawn as ordinary characters. That makes the text much
        // longer, and it is set at 14 where the styled one has 18.
        plain.RichText = false;
        plain.Alignment = Align.UpperLeft;
        plain.Color = UiPalette.TextMuted;
    }

    private static ScrollRect ScrollList(RectTransform card)
    {
        // Twelve rows of 44 with gaps of 6 need 594 units in a view of 290. The list must stay
        // taller than its view, or the scroll position set later by the ticker has nothing to
        // move.
        var scroll = UiFactory.ScrollView(card, "Players", new Vector2(254, 290), out var content, new Vector2(0, -18), spacing: 6f);
        var avatars = new[] { UiPalette.Secondary, UiPalette.Accent, UiPalette.Danger, UiPalette.Primary };
        string[] names = { "Ayesha", "Bilal", "<b>Chandra</b>", "Dilruba", "Emon", "Farhan", "Gita", "Habib", "Ishaan", "Jamal", "Kona", "Labib" };
        for (var i = 0; i < names.Length; i++)
        {
            // The button's own caption is empty because the row draws separate name and coin
            // labels over it.
            var row = UiFactory.Button(content, "Player" + i, string.Empty, new Vector2(232, 44), default, UiPalette.SurfaceRaised);
            row.Image!.ShadowOffset = Vector2.Zero;
            row.Image.CornerRadius = 10f;
            // The four colours repeat through the remainder, so the fifth row starts again with
            // the first colour and names can be added freely.
            var avatar = UiFactory.Panel(row.RectTransform, "Avatar", new Vector2(30, 30), new Vector2(-92, 0), avatars[i % avatars.Length], 15f);
            avatar.RaycastTarget = false;
            var name = UiFactory.Label(row.RectTransform, "Name", names[i], new Vector2(100, 30), new Vector2(-16, 0), UiPalette.TextSmall);
            name.Alignment = Align.MiddleLeft;
            name.RichText = false; // a player's name shows as typed
            name.Wrap = false;
            name.Overflow = TextOverflow.Ellipsis;
            // Sample amounts that grow with the row: 3 × 7250 shows as 21,750 in the first and 14
            // × 7250 as 101,500 in the last. The invariant culture keeps the comma grouping the
            // same on each machine.
            var coins = UiFactory.Label(row.RectTransform, "Coins", ((i + 3) * 7250).ToString("N0", CultureInfo.InvariantCulture), new Vector2(70, 30), new Vector2(74, 0), 15f, FontStyle.Bold);
            coins.Alignment = Align.MiddleRight;
            coins.Color = UiPalette.Accent;
        }

        return scroll;
    }

    /// <summary>
    /// Shows three cases: a filled field, an empty one and a disabled one. Only the name field is
    /// returned, since the ticker focuses it once the screen has been laid out.
    /// </summary>
    private static InputField Fields(RectTransform card)
    {
        // The number in the caption and the limit set on the field come from the same constant, so
        // they can't drift apart.
        var nameCaption = UiFactory.Label(card, "NameCaption", "Name (up to " + NameLimit.ToString(CultureInfo.InvariantCulture) + " letters)", new Vector2(250, 24), new Vector2(0, 110), 15f);
        nameCaption.Alignment = Align.MiddleLeft;
        nameCaption.Color = UiPalette.TextMuted;
        var name = UiFactory.InputField(card, "NameField", new Vector2(250, 46), "Your name", new Vector2(0, 78));
        name.CharacterLimit = NameLimit;
        name.Text = TypedName;
        name.CaretBlinkPeriod = 0f;

        var messageCaption = UiFactory.Label(card, "MessageCaption", "Message", new Vector2(250, 24), new Vector2(0, 36), 15f);
        messageCaption.Alignment = Align.MiddleLeft;
        messageCaption.Color = UiPalette.TextMuted;
        // Left without text so that its placeholder is what shows.
        var message = UiFactory.InputField(card, "MessageField", new Vector2(250, 46), "Type a message…", new Vector2(0, 4));
        message.CharacterLimit = MessageLimit;

        var lockedCaption = UiFactory.Label(card, "LockedCaption", "Disabled", new Vector2(250, 24), new Vector2(0, -38), 15f);
        lockedCaption.Alignment = Align.MiddleLeft;
        lockedCaption.Color = UiPalette.TextMuted;
        var locked = UiFactory.InputField(card, "LockedField", new Vector2(250, 46), "Locked", new Vector2(0, -70));
        // Text is set from code, so the disabled field shows a value instead of its placeholder.
        locked.Text = "Player ID A1B2C3";
        locked.Interactable = false;

        var save = UiFactory.Button(card, "SaveButton", "Save", new Vector2(120, 42), new Vector2(-65, -132), UiPalette.Secondary);
        _ = save;
        var cancel = UiFactory.Button(card, "CancelButton", "Cancel", new Vector2(110, 42), new Vector2(65, -132), UiPalette.Neutral);
        _ = cancel;
        return name;
    }

    /// <summary>
    /// Builds a playing card whose clip restarts itself, plus a progress bar and a caption. The
    /// last two are only placed here; GalleryTicker keeps them in step with the animator.
    /// </summary>
    private static (Animator, Label, Image) AnimatorDemo(RectTransform card)
    {
        var stage = UiFactory.Rect(card, "Stage", new Vector2(250, 200), new Vector2(0, 24));
        var face = UiFactory.Panel(stage, "CardFace", new Vector2(96, 134), default, TablePalette.CardFace, 10f);
        face.ShadowOffset = new Vector2(0f, -4f);
        var corner = UiFactory.Label(face.RectTransform, "Corner", "A\n♠", new Vector2(30, 46), new Vector2(-28, 38), 18f, FontStyle.Bold);
        corner.Color = TablePalette.SuitBlack;
        corner.LineSpacing = 0.85f;
        var pip = UiFactory.Label(face.RectTransform, "Pip", "♠", new Vector2(80, 80), new Vector2(4, -8), 56f);
        pip.Color = TablePalette.SuitBlack;

        var animator = face.GameObject.AddComponent<Animator>();
        var t = face.Transform;
        // Then starts a step after the previous one and With runs alongside it: grow and tilt to
        // -12 until 0.72 s, swing to 12 until 1.68 s, shrink and straighten until 2.4 s. The clip
        // ends at scale 1 and angle 0, so a repeat starts without a jump. It is passed as a
        // function, so the animator builds the sequence when it needs it.
        var pop = animator.AddState("Pop", () => Tweens.NewSequence()
            .Then(t.ScaleTo(new Vector3(1.18f, 1.18f, 1f), ClipSeconds * 0.3f).WithEase(Easing.BackOut))
            .With(t.RotateTo(-12f, ClipSeconds * 0.3f))
            .Then(t.RotateTo(12f, ClipSeconds * 0.4f).WithEase(Easing.SineInOut))
            .Then(t.ScaleTo(Vector3.One, ClipSeconds * 0.3f).WithEase(Easing.QuadInOut))
            .With(t.RotateTo(0f, ClipSeconds * 0.3f)));
        animator.AddTrigger("Celebrate", "Pop");
        // The end of the state fires the trigger that leads back to the same state, which is what
        // makes the clip repeat. The trigger's name must match the one given to AddTrigger.
        pop.OnEnd.AddListener(() => animator.SetTrigger("Celebrate"));
        animator.DefaultState = "Pop";

        var bar = UiFactory.Panel(card, "ClipTrack", new Vector2(220, 8), new Vector2(0, -112), UiPalette.SurfaceSunken, 4f);
        var fill = UiFactory.Panel(bar.RectTransform, "ClipFill", new Vector2(220, 8), default, UiPalette.Secondary, 4f);
        fill.Type = ImageType.Filled;
        // Empty until the ticker copies the clip's normalised time into it.
        fill.FillAmount = 0f;
        var label = UiFactory.Label(card, "ClipLabel", "state Pop", new Vector2(250, 26), new Vector2(0, -136), 15f);
        label.Color = UiPalette.TextMuted;
        return (animator, label, fill);
    }

    private static (ParticleBurst, Label) Particles(RectTransform card)
    {
        var area = UiFactory.Rect(card, "BurstArea", new Vector2(254, 250), new Vector2(0, -4));
        // The mask clips the area's children, here the win text and the confetti, to the felt. The
        // state caption hangs from the card instead, below the area, so it is not cut off.
        area.GameObject.AddComponent<Mask>();
        var felt = area.GameObject.AddComponent<Image>();
        felt.Color = TablePalette.Felt;
        felt.CornerRadius = UiPalette.RadiusMedium;
        felt.RaycastTarget = false;
        var label = UiFactory.Label(area, "Win", "You win!", new Vector2(220, 44), new Vector2(0, -70), UiPalette.TextHeading, FontStyle.Bold);
        label.Color = UiPalette.Accent;
        var burst = UiFactory.Rect(area, "Confetti", new Vector2(10, 10), new Vector2(0, -20)).GameObject.AddComponent<ParticleBurst>();
        // Looping repeats the burst, so a screenshot doesn't have to catch its first moment.
        burst.Loop = true;
        burst.Interval = 0.9f;
        burst.Count = 40;
        burst.Speed = new Vector2(160f, 330f);
        burst.Gravity = -420f;
        burst.Direction = 90f;
        burst.Spread = 150f;
        burst.PlayOnEnable = true;
        // A first text only; the ticker replaces it with the state and the particle count on its
        // first Update.
        var state = UiFactory.Label(card, "BurstState", "playing", new Vector2(250, 24), new Vector2(0, -150), 15f);
        state.Color = UiPalette.TextMuted;
        return (burst, state);
    }

    /// <summary>Keeps the live captions current and sets what needs a laid-out screen (scroll position, the focused field).</summary>
    private sealed class GalleryTicker : Component
    {
        /// <summary>
        /// Counts Update calls, so that the work that waits for layout can be done on the second.
        /// </summary>
        private int _frames;
        /// <summary>
        /// Below any percentage the clip can show, so the first Update always writes the caption.
        /// </summary>
        private int _shownPercent = -1;
        private string? _shownState;
        private bool _shownPlaying;
        /// <summary>
        /// No particle count can be -1, so the first comparison differs and the caption is written
        /// even for a stopped burst with no particles.
        /// </summary>
        private int _shownAlive = -1;

        public ScrollRect? Scroll { get; set; }

        public InputField? Field { get; set; }

        public Animator? Animator { get; set; }

        public Label? ClipLabel { get; set; }

        public Image? ClipBar { get; set; }

        public ParticleBurst? Burst { get; set; }

        public Label? BurstLabel { get; set; }

        protected override void Update()
        {
            _frames++;
            // The test is for equality, so this happens once. Repeating it would pull the list and
            // the focus back each time the user moved them.
            if (_frames == 2)
            {
                // Layout ran once: the list has its height now.
                if (Scroll != null)
                {
                    Scroll.VerticalNormalizedPosition = 0.62f;
                }

                Field?.ActivateInputField();
            }

            // The captions are written again only when what they show changes, not every frame.
            if (Animator != null && ClipLabel != null && ClipBar != null)
            {
                var t = Animator.NormalizedTime;
                // The bar follows the exact time on each Update, while the caption changes in
                // whole percents, one per 0.024 s of the 2.4 s clip.
                ClipBar.FillAmount = t;
                // Halves round up, so 12.5 becomes 13; the default rounding to even would give 12.
                var percent = (int)MathF.Round(t * 100f, MidpointRounding.AwayFromZero);
                var state = Animator.CurrentState;
                // The state is compared as well, since a change of state can fall on the same
                // percentage.
                if (percent != _shownPercent || state != _shownState)
                {
                    _shownPercent = percent;
                    _shownState = state;
                    ClipLabel.Text = string.Create(CultureInfo.InvariantCulture, $"state {state} · {percent}% of the clip");
                }
            }

            if (Burst != null && BurstLabel != null)
            {
                var playing = Burst.IsPlaying;
                var alive = Burst.AliveCount;
                // Both values are needed: a burst can stop while its count stays the same, and the
                // count changes while it plays.
                if (playing != _shownPlaying || alive != _shownAlive)
                {
                    _shownPlaying = playing;
                    _shownAlive = alive;
                    BurstLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{(playing ? "playing" : "stopped")} · {alive} particles");
                }
            }
        }
    }
}
