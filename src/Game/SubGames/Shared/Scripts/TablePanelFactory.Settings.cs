/*
 * Builds the settings overlay, the rules page and the message box from the factory's shared layer,
 * box and header helpers. The two panels sit in a fading holder over a blocker, and their
 * component is attached only once its references and animation are set. A scene that has a rules
 * page must build it before the settings panel, which takes it as an argument and keeps its
 * object. The message box is simpler: a bare box on its layer, with no holder, blocker or
 * animation added here.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

public static partial class TablePanelFactory
{
    // ----- BasicSettingsPanel -----
    private static readonly Vector2 SettingsSize = new(600f, 390f);
    private static readonly Vector2 SettingsButtonSize = new(160f, 58f);
    private const float SettingsSwitchSize = 96f;
    /// <summary>
    /// Measured from centre to centre, not edge to edge: the 96-wide pictures sit at -95 and 95,
    /// which leaves 94 between them, and their 170-wide captions stay 20 apart.
    /// </summary>
    private const float SettingsSwitchGap = 190f;
    private const float SettingsTapToHideDelay = BasicSettingsPanel.DefaultTapToHideDelay;

    // ----- RulesPanel -----
    private static readonly Vector2 RulesSize = new(960f, 620f);

    // ----- BasicMessageBox: below the banner and the top hand, right of the top seat's plate -----
    private static readonly Vector2 MessageSize = new(480f, 104f);
    private static readonly Vector2 MessagePosition = new(0f, 150f);

    /// <summary>The table's settings overlay, closed; <paramref name="rules"/> is the page its rules button opens.</summary>
    public static BasicSettingsPanel AddSettingsPanel(RulesPanel? rules)
    {
        var (panel, holder, fade) = Layer("SettingsPanel", SettingsLayer);
        var dim = UiFactory.Blocker(holder, "BlackBackground");
        var box = Box(holder, "Box", SettingsSize).RectTransform!; // made by the factory on a rect transform
        Header(box, "Settings");
        var cross = CloseCross(box);

        var sound = SwitchButton(box, "SoundButton", "Sound", new Vector2(-SettingsSwitchGap / 2f, 44f));
        var vibration = SwitchButton(box, "VibrationButton", "Vibration", new Vector2(SettingsSwitchGap / 2f, 44f));

        // Positions are offsets from the box's centre with y upwards: -195 + 64 = -131 puts the
        // row near the bottom edge. The step of 180 is a button's width plus a gap of 20, so the
        // three buttons span -260 to 260 inside the 600-wide box.
        var y = (-SettingsSize.Y / 2f) + 64f;
        var step = SettingsButtonSize.X + 20f;
        var rulesButton = UiFactory.Button(box, "RulesButton", "Rules", SettingsButtonSize, new Vector2(-step, y), UiPalette.Secondary);
        var restart = UiFactory.Button(box, "RestartButton", "Restart", SettingsButtonSize, new Vector2(0f, y), UiPalette.Primary);
        var menu = UiFactory.Button(box, "MainMenuButton", "Main Menu", SettingsButtonSize, new Vector2(step, y), UiPalette.Neutral);

        // Without a rules page the RulesPanel reference is null, yet the rules button is still
        // built and handed over.
        var settings = new BasicSettingsPanel
        {
            ContentHolder = holder.GameObject,
            RestartButton = restart,
            MainMenuButton = menu,
            RulesButton = rulesButton,
            CrossButton = cross,
            RulesPanel = rules?.GameObject,
            buttonSound = sound,
            spriteSounds = PanelIcons.Sound(),
            buttonVibration = vibration,
            spriteVibrations = PanelIcons.Vibration(),
            TapToHideDelay = SettingsTapToHideDelay,
        };
        settings.anim = PanelAnimation.Add(panel, fade, box, settings.HandleEvent);
        // A tap outside the box reaches the panel through the blocker, so the blocker is kept in a
        // variable here, while the rules page discards its own.
        dim.OnClick.AddListener(settings.OnBlackBackgroundClicked);
        panel.AddComponent(settings);
        AddClickSounds(panel);
        return settings;
    }

    /// <summary>The rules page of a game, closed until the settings panel opens it.</summary>
    public static RulesPanel AddRulesPanel(GameRules rules)
    {
        var (panel, holder, fade) = Layer("RulesPanel", RulesLayer);
        UiFactory.Blocker(holder, "Dim");
        var box = Box(holder, "Box", RulesSize).RectTransform!; // made by the factory on a rect transform
        Header(box, rules.Title);
        var cross = CloseCross(box);
        var scroll = UiFactory.ScrollView(box, "Scroll", RulesSize - new Vector2(48f, 120f), out var content, new Vector2(0f, -36f), spacing: 14f);
        scroll.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.22f);
        content.GameObject.GetComponent<VerticalLayoutGroup>()!.Padding = new Padding(18f, 18f, 14f, 18f);
        // 960 - 48 - 12 - 36 = 864. The 48 is what the scroll view gives up against the box and
        // the 36 matches two paddings of 18, so change these numbers together or the text stops
        // fitting its column.
        var width = RulesSize.X - 48f - 12f - 36f;
        foreach (var section in rules.Sections)
        {
            var heading = UiFactory.Label(content, "Heading", section.Heading, new Vector2(width, 30f), default, UiPalette.TextHeading - 2f, FontStyle.Bold);
            heading.Alignment = Align.MiddleLeft;
            heading.Color = UiPalette.Accent;
            heading.RichText = false;
            var body = UiFactory.Label(content, "Body", section.Body, new Vector2(width, 30f), default, UiPalette.TextBody - 2f);
            body.Alignment = Align.UpperLeft;
            body.RichText = false;
            body.LineSpacing = 1.12f;
            // The height of 30 given above is only a start: the fitter sets the body to the height
            // its text needs, so long sections push the next ones down. Headings have no fitter
            // and keep their 30.
            body.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }

        var page = new RulesPanel { ContentHolder = holder.GameObject };
        page.anim = PanelAnimation.Add(panel, fade, box, page.HandleEvent);
        // The factory wires this cross itself, whereas the settings panel receives its cross as a
        // field.
        cross.OnClick.AddListener(page.HidePanel);
        panel.AddComponent(page);
        AddClickSounds(panel);
        return page;
    }

    /// <summary>The message box, hidden until it pops in.</summary>
    public static BasicMessageBox AddMessageBox()
    {
        var layer = UiFactory.CanvasLayer("MessageBoxLayer", MessageLayer);
        var box = Box(layer, "MessageBox", MessageSize, MessagePosition);
        // With the box not a raycast target, it does not catch clicks meant for the table beneath
        // it.
        box.RaycastTarget = false;
        var text = UiFactory.Label(box.RectTransform, "Message", "", MessageSize - new Vector2(40f, 20f), default, UiPalette.TextHeading);
        text.RichText = false;
        text.Overflow = TextOverflow.Shrink;
        var message = box.GameObject.AddComponent(new BasicMessageBox { Message = text });
        // Only the box is switched off, not its layer, so showing the message means activating the
        // box's own object.
        box.GameObject.SetActive(false);
        return message;
    }

    /// <summary>A round picture button with its caption under it.</summary>
    private static Button SwitchButton(RectTransform box, string name, string caption, Vector2 position)
    {
        var rt = UiFactory.Rect(box, name, new Vector2(SettingsSwitchSize, SettingsSwitchSize), position);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The caption hangs on the box, not on the button. Its centre lies 48 + 22 = 70 below the
        // picture's, which leaves 7 between the picture's lower edge and the 30-high caption.
        var label = UiFactory.Label(box, name + "Caption", caption, new Vector2(170f, 30f), position - new Vector2(0f, (SettingsSwitchSize / 2f) + 22f), UiPalette.TextBody, FontStyle.Bold);
        label.Color = UiPalette.TextMuted;
        return button;
    }
}
