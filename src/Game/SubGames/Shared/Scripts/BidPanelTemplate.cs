/*
 * Assembles the object tree of a bid panel in code and hands its parts to a BidPanel component,
 * which works with them afterwards. Create lays out the frame, title and bottom buttons, and lets
 * either BuildSlider or BuildGrid fill the space between and set the fields of that form; the
 * other form's fields are left untouched. It then adds the show and hide animations. Heights are
 * worked out downwards from the panel's top edge, with zero at its centre, so changing one of them
 * moves what depends on it.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Builds a bid panel, hidden until shown: the slider form (the bid between minus and plus, a slider
/// with its ticks, Hint and Call) or the grid form (rows of numbered buttons, Hint and Call).
/// </summary>
public static class BidPanelTemplate
{
    /// <summary>
    /// Limits how long a grid row can be: seven buttons take 7 × 54 + 6 × 10 = 438, while eight
    /// would take 502 and stick out of the panel.
    /// </summary>
    public const float Width = 480f;
    public const float SliderWidth = 360f;
    public const float GridButtonSize = 54f;
    public const float GridSpacing = 10f;

    public static readonly Color PanelColor = UiPalette.Surface.WithAlpha(0.97f);
    public static readonly Color PlainFace = Color.FromHex("#2B3442");
    public static readonly Color SelectedFace = TableWidgetArt.Gold;
    /// <summary>
    /// Colours both the safe button's face and the SAFE text on its white bar.
    /// </summary>
    public static readonly Color SafeFace = Color.FromHex("#2F9E6E");

    /// <summary>The panel under <paramref name="parent"/>; <paramref name="gridRows"/> above 0 makes the grid form.</summary>
    public static BidPanel Create(Transform parent, string name, Vector2 position, int gridRows = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var grid = gridRows > 0;
        // The cap leaves at least one button in the last row, since each row is one shorter than
        // the row above. A count of 0 or less has already chosen the slider form, where this value
        // is not used.
        var rows = Math.Min(gridRows, BidPanel.FirstRowButtons);
        var bodyHeight = grid ? (rows * (GridButtonSize + GridSpacing)) + 10f : 160f;
        // A title strip of 70, the body and a button strip of 80. Three grid rows give a body of 3
        // × 64 + 10 = 202 and a height of 352; the slider form is 310 high, from 155 down to -155.
        var height = 70f + bodyHeight + 80f;
        var panelImage = UiFactory.Panel(parent, name, new Vector2(Width, height), position, PanelColor, UiPalette.RadiusLarge);
        panelImage.OutlineThickness = 2f;
        panelImage.OutlineColor = TableWidgetArt.Gold.WithAlpha(0.85f);
        panelImage.ShadowOffset = new Vector2(0f, -8f);
        var root = panelImage.RectTransform!; // made with a rectangle
        root.GameObject.SetActive(false);
        var top = height / 2f;

        var title = UiFactory.Label(root, "Title", "Your bid", new Vector2(Width - 40f, 36f), new Vector2(0f, top - 36f), UiPalette.TextHeading, FontStyle.Bold);
        title.Color = TableWidgetArt.Gold;
        title.RichText = false;

        var panel = root.GameObject.AddComponent<BidPanel>();
        var bodyTop = top - 70f;
        if (grid)
        {
            BuildGrid(panel, root, rows, bodyTop);
        }
        else
        {
            BuildSlider(panel, root, bodyTop);
        }

        // The slider form gives -155 + 46 = -109, so its 50-high buttons reach from -134 to -84,
        // inside the bottom strip.
        var bottom = -top + 46f;
        var hint = UiFactory.Button(root, "Hint", "Hint", new Vector2(170f, 50f), new Vector2(-95f, bottom), UiPalette.Secondary);
        var call = UiFactory.Button(root, "Call", "Call", new Vector2(170f, 50f), new Vector2(95f, bottom), UiPalette.Primary);
        // Both fields hold the same button, so a change made through one also shows through the
        // other.
        panel.hintBtn = hint;
        panel.buttonSafe = hint;
        panel.buttonCall = call;

        var group = root.GameObject.AddComponent<CanvasGroup>();
        var anim = root.GameObject.AddComponent<Animator>();
        // The start values are set inside the callback, so a showing begins at scale 0.9 and alpha
        // 0 even if the panel was last left at full size or partway through hiding.
        anim.AddState(BidPanel.ShowState, () =>
        {
            root.LocalScale = new Vector3(0.9f);
            group.Alpha = 0f;
            return Tweens.NewSequence()
                .Then(root.ScaleTo(1f, 0.2f).WithEase(Easing.BackOut))
                .With(group.FadeTo(1f, 0.15f))
                .WithTarget(root);
        });
        var hide = anim.AddState(BidPanel.HideTrigger, () => Tweens.NewSequence()
            .Then(root.ScaleTo(0.9f, 0.15f).WithEase(Easing.QuadIn))
            .With(group.FadeTo(0f, 0.15f))
            .WithTarget(root));
        // The object is switched off at the end of the hide state; doing it sooner would cut the
        // fade short.
        hide.OnEnd.AddListener(panel.disableGameobject);
        anim.AddTrigger(BidPanel.HideTrigger, BidPanel.HideTrigger);
        return panel;
    }

    private static void BuildSlider(BidPanel panel, RectTransform root, float bodyTop)
    {
        var numberY = bodyTop - 40f;
        var number = UiFactory.Label(root, "Bid", "1", new Vector2(160f, 64f), new Vector2(0f, numberY), 52f, FontStyle.Bold);
        number.RichText = false;
        number.Wrap = false;
        number.Color = UiPalette.Text;
        var minus = RoundButton(root, "Minus", "−", new Vector2(-130f, numberY));
        var plus = RoundButton(root, "Plus", "+", new Vector2(130f, numberY));

        var sliderY = bodyTop - 102f;
        var slider = UiFactory.Slider(root, "Slider", SliderWidth, new Vector2(0f, sliderY));
        // Bids move in whole steps; the slider's range is not set here and has to be given before
        // use.
        slider.WholeNumbers = true;
        // As wide as the slider and centred on the same x, so a tick can sit at the same fraction
        // of the width as its value.
        var holder = UiFactory.Rect(root, "Ticks", new Vector2(SliderWidth, 24f), new Vector2(0f, sliderY - 32f));
        var tick = UiFactory.Rect(holder, "Tick", new Vector2(30f, 24f));
        var tickText = UiFactory.Label(tick, "Text", "", new Vector2(30f, 24f), default, 16f, FontStyle.Bold);
        tickText.RectTransform!.StretchToParent(); // a label is made on a rectangle
        tickText.Color = UiPalette.TextMuted;
        tickText.Wrap = false;

        panel.plusBtn = plus;
        panel.minusBtn = minus;
        panel.m_BidSlider = slider;
        panel.bidEditText = number;
        panel.m_Bidbits = tick.GameObject;
        panel.m_BidbitsHolder = holder;
    }

    private static void BuildGrid(BidPanel panel, RectTransform root, int rows, float bodyTop)
    {
        // Kept inactive so that the pattern itself does not appear; the panel receives it in
        // goBidButton, together with rows that are still empty.
        var template = UiFactory.Rect(root, "BidButtonTemplate", new Vector2(GridButtonSize));
        template.GameObject.SetActive(false);
        var plain = TableWidgetArt.BidFace("plain", PlainFace, Color.FromHex("#4A5568"));
        var face = template.GameObject.AddComponent<Image>();
        face.Sprite = plain;
        var glow = UiFactory.Rect(template, "Glow", new Vector2(GridButtonSize + 18f)).GameObject.AddComponent<Image>();
        glow.Sprite = TableWidgetArt.Glow();
        glow.Color = TableWidgetArt.GoldLight;
        glow.RaycastTarget = false;
        // First among the children, so the number and the safe bar, added later, come after the
        // glow and are not covered by it.
        glow.Transform.SetAsFirstSibling();
        glow.GameObject.SetActive(false);
        var number = UiFactory.Label(template, "Value", "", new Vector2(GridButtonSize), default, 22f, FontStyle.Bold);
        number.Color = UiPalette.Text;
        // Centred at -27 + 2 = -25, so the 14-high bar reaches from -18 to -32 and hangs 5 below
        // the button's edge.
        var safeBar = UiFactory.Panel(template, "SafeBar", new Vector2(GridButtonSize - 8f, 14f), new Vector2(0f, -(GridButtonSize / 2f) + 2f), Color.White, 7f);
        safeBar.RaycastTarget = false;
        var safeText = UiFactory.Label(safeBar.RectTransform, "Text", "SAFE", new Vector2(GridButtonSize - 8f, 14f), default, 10f, FontStyle.Bold);
        safeText.Color = SafeFace;
        safeBar.GameObject.SetActive(false);
        var button = template.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var bid = template.GameObject.AddComponent<BidButton>();
        bid.imgBidButton = face;
        bid.textBidValue = number;
        bid.spriteDeactive = plain;
        bid.spriteActive = TableWidgetArt.BidFace("active", SelectedFace, TableWidgetArt.GoldLight);
        bid.spriteSafe = TableWidgetArt.BidFace("safe", SafeFace, Color.FromHex("#7FE0B2"));
        bid.goGlow = glow.GameObject;
        bid.goSafeTextBar = safeBar.GameObject;
        bid.buttonBid = button;

        for (var j = 0; j < rows; j++)
        {
            // Row 0 has room for FirstRowButtons and each later row for one fewer. A row of five
            // is 5 × 54 + 4 × 10 = 310 wide, and row j has its centre at bodyTop - 27 - 64j.
            var count = BidPanel.FirstRowButtons - j;
            var width = (count * GridButtonSize) + ((count - 1) * GridSpacing);
            var row = UiFactory.Rect(root, "Row " + j, new Vector2(width, GridButtonSize), new Vector2(0f, bodyTop - (GridButtonSize / 2f) - (j * (GridButtonSize + GridSpacing))));
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = GridSpacing;
            layout.ChildAlignment = Align.Center;
            // Added from top to bottom, so the position in the list is the row number.
            panel.bidButtonsRow.Add(row);
        }

        panel.goBidButton = template.GameObject;
    }

    private static Button RoundButton(RectTransform parent, string name, string text, Vector2 position)
    {
        var button = UiFactory.Button(parent, name, text, new Vector2(56f, 56f), position, UiPalette.SurfaceRaised);
        if (button.Image is { } image)
        {
            // Half of the 56 side, which turns the square into a circle.
            image.CornerRadius = 28f;
            image.OutlineThickness = 2f;
            image.OutlineColor = TableWidgetArt.Gold.WithAlpha(0.8f);
        }

        if (button.Label is { } label)
        {
            label.FontSize = 30f;
            label.Color = TableWidgetArt.Gold;
        }

        return button;
    }
}
