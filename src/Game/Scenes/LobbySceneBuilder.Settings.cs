/*
 * Builds the lobby's settings panel, the rules pages, the rate-us panel and the separate rate-us
 * prompt, and registers all four with the back key. SettingsPanels makes the rules and rating
 * panels first, since the settings panel keeps references to their objects in order to open them.
 * Each panel is a canvas layer with a dimming blocker, a window and a controller component whose
 * fields are filled here; the controllers do the work afterwards. The three panels start as
 * inactive objects, while the prompt stays active and is hidden through its canvas group and
 * scale.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

using Vuro_Lobby.Scripts;

namespace Game.Scenes;

/// <summary>The lobby's settings with its switches and links, the rules pages and both rate-us screens.</summary>
public static partial class LobbySceneBuilder
{
    // ----- draw layers -----
    public const int SettingsLayer = 62;
    /// <summary>
    /// Rules and the rating panel are opened from the settings, so their layers must be higher than
    /// SettingsLayer or they would appear behind it.
    /// </summary>
    public const int RulesLayer = 64;
    public const int RatePanelLayer = 66;
    public const int RatePromptLayer = 68;

    // ----- LobbyMainSetting -----
    private static readonly Vector2 SettingsSize = new(620f, 560f);
    private static readonly Vector2 SwitchSize = new(96f, 44f);
    /// <summary>
    /// How far the knob moves between its two ends. The switch is 96 wide and the knob 36, so
    /// resting at 26 and -26 leaves 4 units at either end; a change to one of these sizes changes
    /// this value too.
    /// </summary>
    private const float KnobTravel = 52f;
    private const float KnobMoveSeconds = 0.18f;

    // ----- RulesPanelController -----
    private static readonly Vector2 RulesSize = new(1060f, 620f);
    private static readonly Vector2 RulesPageSize = new(1000f, 430f);
    private const float RulesScrollStep = 0.1f;
    /// <summary>
    /// Used both as the layout's spacing and in the height RulesLine returns. If the two differed,
    /// the summed page height would no longer match the laid out lines.
    /// </summary>
    private const float RulesLineGap = 6f;
    private const float RulesSectionGap = 12f;
    /// <summary>
    /// The enum's numeric value, passed on to the controller's firstPage, so reordering GameType
    /// changes the number that arrives there.
    /// </summary>
    private const int RulesFirstPage = (int)GameType.CallBreak;

    // ----- the links -----
    public const string StorePageUrl = GameConstants.GAME_URL_GPLAY;
    public const string FeedbackFormUrl = "https://tavrel.games/feedback";

    /// <summary>The settings panel behind the lobby's settings button, with the rules and rate-us panels, and the rate-us prompt.</summary>
    public static void AddSettings(LobbySettings lobby, LobbyBackKey back)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        ArgumentNullException.ThrowIfNull(back);
        // The rules and rating panels are dropped from the result because the settings panel
        // already holds them; the lobby needs only the settings object to open.
        var (settings, _, _) = SettingsPanels(back, RulesFirstPage);
        lobby.goSettingsPanel = settings.GameObject;
        var prompt = AddRatePrompt();
        // The prompt's object is active even while hidden, so the back key has to ask IsShown, and
        // closing goes through the prompt's own method.
        back.Add(() => prompt.IsShown, prompt.RateClose);
    }

    /// <summary>The settings panel with the rules (opening on <paramref name="rulesFirstPage"/>) and rate-us panels it opens, all hidden, on the back key.</summary>
    internal static (LobbyMainSetting Settings, RulesPanelController Rules, RateUsController Rate) SettingsPanels(LobbyBackKey back, int rulesFirstPage)
    {
        var rules = AddRulesPanel(rulesFirstPage);
        var rate = AddRatePanel();
        var settings = AddSettingsPanel(rules, rate);

        // Above the lobby's own panels: the settings, then what it opens over itself.
        back.Add(settings.GameObject);
        back.Add(rules.GameObject);
        // Registered as a test and an action, so that the back key runs the same method as the
        // panel's own cancelling instead of only hiding the object.
        back.Add(() => rate.GameObject.ActiveSelf, rate.OnClickCancelButton);
        return (settings, rules, rate);
    }

    private static LobbyMainSetting AddSettingsPanel(RulesPanelController rules, RateUsController rate)
    {
        var layer = UiFactory.CanvasLayer("SettingsPanel", SettingsLayer);
        // Added before the window so that it lies behind it, between the panel and the lobby.
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", SettingsSize);
        var title = UiFactory.Label(frame, "Title", "SETTINGS", new Vector2(400f, 50f), new Vector2(0f, 232f), UiPalette.TextTitle - 4f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;

        var settings = layer.GameObject.AddComponent<LobbyMainSetting>();
        // The controller gets the same travel that SwitchRow uses to place the knob, so its slide
        // ends where the layout expects it.
        settings.sliderMoveWidth = KnobTravel;
        settings.sliderMoveDuration = KnobMoveSeconds;
        (settings.buttonSound, settings.soundSettingGroup) = SwitchRow(frame, "Sound", "Sound effects", 150f, isSfx: true, isVibration: false);
        (settings.buttonNotification, settings.notificationSettingGroup) = SwitchRow(frame, "Notifications", "Notifications", 80f, isSfx: false, isVibration: false);
        (settings.buttonVibration, settings.vibrationSettingGroup) = SwitchRow(frame, "Vibration", "Vibration", 10f, isSfx: false, isVibration: true);

        var size = new Vector2(250f, 58f);
        settings.buttonRules = UiFactory.Button(frame, "Rules", "RULES", size, new Vector2(-135f, -80f), UiPalette.Secondary);
        settings.buttonRateUs = UiFactory.Button(frame, "RateUs", "RATE US", size, new Vector2(135f, -80f), Color.FromHex("#C98A12"));
        settings.buttonMoreGames = UiFactory.Button(frame, "MoreGames", "MORE GAMES", size, new Vector2(-135f, -154f), UiPalette.Primary);
        settings.buttonPrivacyPolicy = UiFactory.Button(frame, "Privacy", "PRIVACY POLICY", size, new Vector2(135f, -154f), UiPalette.Neutral);
        // Gets the size the window was made with, so the cross lands on that window's corner. The
        // rules panel and the prompt do the same with theirs.
        settings.buttonCross = LobbyPanels.CloseButton(frame, SettingsSize);
        settings.goRulesPanel = rules.GameObject;
        settings.goRateUsPanel = rate.GameObject;
        settings.moreGamesUrl = DeveloperPageUrl;
        settings.privacyPolicyUrl = PrivacyPolicyUrl;
        var version = UiFactory.Label(frame, "Version", "", new Vector2(300f, 26f), new Vector2(0f, -236f), UiPalette.TextSmall);
        version.Color = UiPalette.TextMuted;
        version.Text = LobbySettings.VersionText(ApplyRemoteConfigSettings.AppVersion());
        // Hidden only after the controls are built and the fields filled; whoever opens the panel
        // activates this object.
        layer.GameObject.SetActive(false);
        return settings;
    }

    /// <summary>A caption and a sliding switch: two backgrounds (on, off) and a knob that rests on the right when on.</summary>
    private static (Button Button, SettingGroup Group) SwitchRow(RectTransform frame, string name, string caption, float y, bool isSfx, bool isVibration)
    {
        var row = UiFactory.Panel(frame, name, new Vector2(500f, 60f), new Vector2(0f, y), UiPalette.SurfaceSunken.WithAlpha(0.8f), 30f);
        row.RaycastTarget = false;
        var text = UiFactory.Label(row.Transform, "Caption", caption, new Vector2(300f, 40f), new Vector2(-80f, 0f), UiPalette.TextHeading - 2f, FontStyle.Bold);
        text.Alignment = Align.MiddleLeft;
        var track = UiFactory.Rect(row.Transform, "Switch", SwitchSize, new Vector2(180f, 0f));
        // The button needs one graphic that stays while the On and Off backgrounds are swapped, so
        // a transparent image on the track takes the clicks. The backgrounds and the knob ignore
        // raycasts for the same reason.
        var hit = track.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = track.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var on = UiFactory.Panel(track, "On", SwitchSize, default, UiPalette.Primary, SwitchSize.Y / 2f);
        on.RaycastTarget = false;
        var onText = UiFactory.Label(on.Transform, "Text", "ON", new Vector2(44f, 30f), new Vector2(-20f, 0f), UiPalette.TextSmall, FontStyle.Bold);
        onText.Color = UiPalette.Text;
        var off = UiFactory.Panel(track, "Off", SwitchSize, default, UiPalette.Neutral, SwitchSize.Y / 2f);
        off.RaycastTarget = false;
        var offText = UiFactory.Label(off.Transform, "Text", "OFF", new Vector2(44f, 30f), new Vector2(20f, 0f), UiPalette.TextSmall, FontStyle.Bold);
        offText.Color = UiPalette.TextMuted;
        // The row is built in its on state: Off is hidden and the knob stands at 52 / 2 = 26, on
        // the right. ON is written left of the centre and OFF right of it, on the side the knob
        // leaves free.
        off.GameObject.SetActive(false);
        var knob = UiFactory.Panel(track, "Knob", new Vector2(36f, 36f), new Vector2(KnobTravel / 2f, 0f), UiPalette.Text, 18f);
        knob.ShadowOffset = new Vector2(0f, -2f);
        knob.RaycastTarget = false;
        // The group carries the parts to switch and the kind of setting. Notifications is the row
        // with both flags false.
        return (button, new SettingGroup
        {
            goActiveBG = on.GameObject,
            goDeactiveBG = off.GameObject,
            goSlider = knob.GameObject,
            isSfx = isSfx,
            isVibration = isVibration,
        });
    }

    /// <summary>
    /// Fills three lists in the order of LobbyRules.Pages: tab buttons, titles and page objects.
    /// The same index must mean the same game in each of them, so a page has to be added to all
    /// three. At least one page is required, because the first takes over the scroll view's own
    /// content.
    /// </summary>
    private static RulesPanelController AddRulesPanel(int firstPage)
    {
        var layer = UiFactory.CanvasLayer("RulesPanel", RulesLayer);
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", RulesSize);
        var title = UiFactory.Label(frame, "Title", "", new Vector2(600f, 50f), new Vector2(0f, 272f), UiPalette.TextTitle - 4f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        title.RichText = false;

        var panel = layer.GameObject.AddComponent<RulesPanelController>();
        var tabWidth = 136f;
        for (var i = 0; i < LobbyRules.Pages.Length; i++)
        {
            // Centres the row of tabs for any number of pages: three sit at -144, 0 and 144, four
            // at -216, -72, 72 and 216. Seven end at 500, inside the window's half width of 530;
            // an eighth would reach 572 and stick out.
            var x = (i - ((LobbyRules.Pages.Length - 1) / 2f)) * (tabWidth + 8f);
            var tab = UiFactory.Rect(frame, "Tab " + LobbyRules.Pages[i].Title, new Vector2(tabWidth, 46f), new Vector2(x, 204f));
            var hit = tab.GameObject.AddComponent<Image>();
            hit.Color = Color.Clear;
            var button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = hit;
            // Both looks are built on top of each other for each tab, so selecting one is a matter
            // of showing one and hiding the other.
            TabLook(tab, "Unselected", LobbyRules.Pages[i].Title, UiPalette.SurfaceRaised, UiPalette.Text);
            TabLook(tab, "Selected", LobbyRules.Pages[i].Title, LobbyArt.Gold, UiPalette.TextDark);
            panel.buttonGamesList.Add(button);
            panel.pageTitles.Add(LobbyRules.Pages[i].Title);
        }

        var scroll = UiFactory.ScrollView(frame, "Page", RulesPageSize, out var first, new Vector2(0f, -52f), spacing: 0f);
        first.GameObject.Name = "Page " + LobbyRules.Pages[0].Title;
        for (var i = 0; i < LobbyRules.Pages.Length; i++)
        {
            // The first page reuses the content that came with the scroll view; the others are
            // siblings of it in the same viewport.
            var content = i == 0 ? first : PageContent(scroll, first, LobbyRules.Pages[i].Title);
            // The height is computed below from the measured lines, and a fitter would overwrite
            // it.
            Component.Destroy(content.GameObject.GetComponent<ContentSizeFitter>());
            content.GameObject.GetComponent<VerticalLayoutGroup>()!.Padding = new Padding(24f, 24f, 18f, 18f); // made with the scroll view's layout
            var width = RulesPageSize.X - 80f;
            // Adds up what RulesLine returns. A heading 30 tall and a body 100 tall give 36 + 118
            // = 154; the vertical padding of 18 + 18 makes that 190, which is then raised to the
            // minimum of 430 - 12 = 418.
            var height = 0f;
            foreach (var section in LobbyRules.Pages[i].Rules.Sections)
            {
                // The headings and bodies of the table's own rules page, in the same colours.
                height += RulesLine(content, "Heading", section.Heading, width, UiPalette.TextHeading - 2f, FontStyle.Bold, UiPalette.Accent, 0f);
                height += RulesLine(content, "Body", section.Body, width, UiPalette.TextBody, FontStyle.Regular, UiPalette.Text, RulesSectionGap);
            }

            // At least the view's height, so a short page starts at the top like a long one.
            content.SizeDelta = new Vector2(0f, Math.Max(RulesPageSize.Y - 12f, height + 36f));
            // Set here for all pages alike, since the scroll view was made with a spacing of 0 and
            // PageContent sets none.
            content.GameObject.GetComponent<VerticalLayoutGroup>()!.Spacing = RulesLineGap;
            panel.goGameRulesList.Add(content.GameObject);
        }

        var down = UiFactory.Button(frame, "ScrollDown", "", new Vector2(48f, 48f), new Vector2((RulesSize.X / 2f) - 56f, (-RulesSize.Y / 2f) + 40f), UiPalette.Secondary);
        down.Image!.CornerRadius = 24f;
        Icon(down.Transform, "Chevron", LobbyArt.Chevron(), 26f, default);
        panel.scrollRect = scroll;
        panel.scrollAmount = RulesScrollStep;
        panel.textRulestitle = title;
        panel.buttonCross = LobbyPanels.CloseButton(frame, RulesSize);
        panel.buttonScrollDown = down;
        panel.firstPage = firstPage;
        layer.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>One heading or body of a rules page, as tall as its text and <paramref name="after"/>; returns the height it takes.</summary>
    private static float RulesLine(RectTransform content, string name, string text, float width, float size, FontStyle style, Color color, float after)
    {
        // The height of 10 is provisional, because the real one can be measured only once the
        // label exists.
        var label = UiFactory.Label(content, name, text, new Vector2(width, 10f), default, size, style);
        label.Alignment = Align.UpperLeft;
        label.RichText = false;
        label.LineSpacing = 1.15f;
        label.Color = color;
        // Measured after the line spacing is set, since that changes the result. The extra space
        // becomes part of the label's own height and, with the text aligned to the top, ends up
        // below it.
        var height = label.PreferredHeight(width) + after;
        label.RectTransform!.Size = new Vector2(width, height);
        // The gap is included so the caller can simply sum the results; the sum therefore also
        // counts one gap after the last line.
        return height + RulesLineGap;
    }

    /// <summary>Another page in the scroll view, laid out like the first.</summary>
    private static RectTransform PageContent(ScrollRect scroll, RectTransform first, string name)
    {
        var content = UiFactory.Rect(scroll.Viewport, "Page " + name, first.Size);
        // Anchors and pivot come first, because the size delta and position copied next are
        // measured from them. The height copied here is temporary: AddRulesPanel sets each page's
        // own.
        content.SetAnchors(first.AnchorMin, first.AnchorMax, first.Pivot);
        content.SizeDelta = first.SizeDelta;
        content.AnchoredPosition = first.AnchoredPosition;
        content.GameObject.AddComponent<VerticalLayoutGroup>().ChildAlignment = Align.UpperCenter;
        return content;
    }

    /// <summary>
    /// One state of a tab, as large as the tab itself. It takes no raycasts, so the click reaches
    /// the transparent image underneath that the button uses.
    /// </summary>
    private static void TabLook(RectTransform tab, string name, string text, Color color, Color textColor)
    {
        var look = UiFactory.Panel(tab, name, tab.Size, default, color, 23f);
        look.RaycastTarget = false;
        var label = UiFactory.Label(look.Transform, "Label", text, tab.Size - new Vector2(12f, 8f), default, UiPalette.TextSmall, FontStyle.Bold);
        label.Color = textColor;
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
    }

    private static RateUsController AddRatePanel()
    {
        var layer = UiFactory.CanvasLayer("RateUsPanel", RatePanelLayer);
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", PopupSize + new Vector2(40f, 100f));
        var title = UiFactory.Label(frame, "Title", "RATE US", new Vector2(400f, 46f), new Vector2(0f, 160f), UiPalette.TextTitle - 4f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        var face = Icon(frame, "Emoji", LobbyArt.Face(0), 110f, new Vector2(0f, 62f));
        var panel = layer.GameObject.AddComponent<RateUsController>();
        for (var i = 0; i < 5; i++)
        {
            // Offsets count from the middle star: -144, -72, 0, 72 and 144.
            var star = UiFactory.Rect(frame, "Star " + (i + 1), new Vector2(60f, 60f), new Vector2((i - 2) * 72f, -44f));
            var empty = star.GameObject.AddComponent<Image>();
            empty.Sprite = LobbyArt.RatingStar(false);
            var button = star.GameObject.AddComponent<Button>();
            button.TargetGraphic = empty;
            // The filled star is a separate child over the empty one, so this panel can show a
            // rating by switching children. The prompt below has a single image per star and gets
            // two sprites to swap instead.
            Icon(star, "Filled", LobbyArt.RatingStar(true), 60f, default);
            panel.buttonStarList.Add(button);
        }

        panel.buttonSubmit = UiFactory.Button(frame, "Submit", "SUBMIT", new Vector2(200f, 56f), new Vector2(-110f, -150f), UiPalette.Primary);
        panel.buttonCancel = UiFactory.Button(frame, "Later", "LATER", new Vector2(200f, 56f), new Vector2(110f, -150f), UiPalette.Neutral);
        panel.imageEmoji = face;
        panel.spriteNotRateEmoji = LobbyArt.Face(0);
        // Faces 1 to 5 stand at indexes 0 to 4, in step with buttonStarList; face 0 is kept apart
        // for the state without a rating.
        panel.emojiImagesList = Enumerable.Range(1, 5).Select(LobbyArt.Face).ToList();
        panel.storeUrl = StorePageUrl;
        layer.GameObject.SetActive(false);
        return panel;
    }

    private static NewRateUs AddRatePrompt()
    {
        var layer = UiFactory.CanvasLayer("RateUsPrompt", RatePromptLayer);
        // One group on the whole layer lets the dimming, the window and the stars be faded and
        // blocked together.
        var group = layer.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", PopupSize + new Vector2(40f, 60f));
        var title = UiFactory.Label(frame, "Title", "", new Vector2(400f, 46f), new Vector2(0f, 140f), UiPalette.TextTitle - 4f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        var message = UiFactory.Label(frame, "Message", "", new Vector2(440f, 36f), new Vector2(0f, 84f), UiPalette.TextHeading);
        var prompt = layer.GameObject.AddComponent<NewRateUs>();
        for (var i = 0; i < 5; i++)
        {
            var star = UiFactory.Rect(frame, "PromptStar " + (i + 1), new Vector2(62f, 62f), new Vector2((i - 2) * 74f, 4f));
            var image = star.GameObject.AddComponent<Image>();
            image.Sprite = LobbyArt.RatingStar(false);
            var button = star.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            prompt.StarButtonList.Add(button);
        }

        prompt.SubmitButton = UiFactory.Button(frame, "RateSubmit", "SUBMIT", new Vector2(240f, 58f), new Vector2(0f, -112f), UiPalette.Primary);
        prompt.CloseButton = LobbyPanels.CloseButton(frame, PopupSize + new Vector2(40f, 60f));
        // The names don't follow the layout: RateMessageText receives the large heading, and
        // rateMessageHolder the smaller line under it. Both labels start empty.
        prompt.RateMessageText = title;
        prompt.rateMessageHolder = message;
        prompt.rateUsMenu = frame;
        prompt.Star = LobbyArt.RatingStar(true);
        prompt.defaultStar = LobbyArt.RatingStar(false);
        prompt.storeLink = StorePageUrl;
        prompt.formLink = FeedbackFormUrl;
        prompt.canvasGroup = group;

        // Hidden until the day count says otherwise.
        group.Alpha = 0f;
        // Alpha alone would leave an invisible blocker over the lobby that still caught clicks, so
        // raycasts are turned off too. The window's zero scale is the third part of the hidden
        // state, and showing the prompt has to undo all three.
        group.BlocksRaycasts = false;
        frame.LocalScale = Vector3.Zero;
        return prompt;
    }
}
