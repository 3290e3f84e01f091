/*
 * Assembles the picker's object tree and returns the EmojiPanel that runs it. Create hangs the tap
 * guard, the panel and the open button side by side from one root, so the button stays when the
 * panel is hidden. Positions inside the panel are measured from its lower right corner and turned
 * into centre offsets by the local function P. The parts are collected in locals and assigned to
 * the component at the end; from then on the component builds the phrase buttons and handles the
 * taps.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the emoji and quick-chat picker: a round open button and, growing out of it, a panel with the
/// six emoji, a scrolling list of phrases, Send and a close cross.
/// </summary>
public static class EmojiPanelTemplate
{
    public static readonly Vector2 PanelSize = new(312f, 306f);
    public const float OpenButtonSize = 60f;
    public const float EmojiButtonSize = 46f;
    public const float PhraseHeight = 34f;

    /// <param name="openButtonPosition">Where the open button sits; the panel opens up and to its left.</param>
    public static EmojiPanel Create(Transform parent, Vector2 openButtonPosition, IEnumerable<LocalizationData> phrases, bool localized = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(phrases);
        var root = UiFactory.Rect(parent, "EmojiPanel", new Vector2(OpenButtonSize), openButtonPosition);

        // The panel's pivot is its lower right corner, next to the button, so it grows out of it.
        var panelImage = UiFactory.Panel(root, "Panel", PanelSize, default, UiPalette.Surface.WithAlpha(0.97f), UiPalette.RadiusLarge);
        panelImage.OutlineThickness = 2f;
        panelImage.OutlineColor = TableWidgetArt.Gold.WithAlpha(0.85f);
        panelImage.ShadowOffset = new Vector2(0f, -6f);
        var panel = panelImage.RectTransform!; // made with a rectangle
        panel.Pivot = new Vector2(1f, 0f);
        // With a 60 unit button this is (-38, -30): the panel's right edge stops 8 short of the
        // button's left edge, and both share one bottom line.
        panel.AnchoredPosition = new Vector2(-(OpenButtonSize / 2f) - 8f, -(OpenButtonSize / 2f));

        // Drawn under the panel, so it only ever takes taps once the panel has closed.
        var guard = UiFactory.Panel(root, "TapGuard", PanelSize, default, Color.Clear, 0f);
        // Size, pivot and position all match the panel's, so the guard covers the same rectangle;
        // move one and the other has to follow.
        guard.RectTransform!.Pivot = panel.Pivot;
        guard.RectTransform.AnchoredPosition = panel.AnchoredPosition;
        guard.Transform.SetSiblingIndex(0);
        guard.GameObject.SetActive(false);
        var top = PanelSize.Y;
        var left = -PanelSize.X;

        // Children are placed from the panel's centre; these positions are measured from its pivot.
        static Vector2 P(float x, float y) => new(x + (PanelSize.X / 2f), y - (PanelSize.Y / 2f));

        var title = UiFactory.Label(panel, "Title", "Quick chat", new Vector2(200f, 30f), P(left + 120f, top - 26f), UiPalette.TextBody, FontStyle.Bold);
        title.Alignment = Align.MiddleLeft;
        title.Color = TableWidgetArt.Gold;
        var close = UiFactory.Button(panel, "Close", "✕", new Vector2(32f, 32f), P(-26f, top - 26f), UiPalette.SurfaceRaised);
        if (close.Image is { } closeFace)
        {
            closeFace.CornerRadius = 16f;
        }

        var component = root.GameObject.AddComponent<EmojiPanel>();
        var buttons = new Button[ChatVisual.EmojiNames.Length];
        var rowWidth = PanelSize.X - 24f;
        var step = rowWidth / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
        {
            // The extra half step centres a button in its slot. With six names a slot is 288 / 6 =
            // 48, so the first centre is -312 + 12 + 24 = -276, and a 46 wide button leaves 2 to
            // its neighbour.
            var at = P(left + 12f + (step * (i + 0.5f)), top - 76f);
            var button = UiFactory.Button(panel, ChatVisual.EmojiNames[i], "", new Vector2(EmojiButtonSize), at, UiPalette.SurfaceRaised);
            if (button.Image is { } face)
            {
                face.CornerRadius = EmojiButtonSize / 2f;
                face.ShadowOffset = Vector2.Zero;
                face.Color = Color.Clear;
            }

            var emoji = UiFactory.Rect(button.Transform, "Face", new Vector2(EmojiButtonSize + 6f)).GameObject.AddComponent<EmojiFace>();
            // The loop index doubles as the enum value, so ChatVisual.EmojiNames has to follow the
            // order of EmojiKind and hold at least six names for the lookups by kind further down.
            emoji.Kind = (EmojiKind)i;
            emoji.Animated = false;
            emoji.RaycastTarget = false;
            buttons[i] = button;
        }

        // Phrases scroll under the emoji row.
        var listHeight = PanelSize.Y - 106f - 62f;
        var scroll = UiFactory.ScrollView(panel, "Phrases", new Vector2(rowWidth, listHeight), out var content, P(left + (PanelSize.X / 2f), top - 106f - (listHeight / 2f)), 6f);
        _ = scroll;
        var template = UiFactory.Panel(panel, "PhraseTemplate", new Vector2(rowWidth - 24f, PhraseHeight), default, EmojiPanel.PhraseColor, PhraseHeight / 2f);
        template.GameObject.AddComponent<Button>().TargetGraphic = template;
        var phraseText = UiFactory.Label(template.RectTransform, "Text", "", new Vector2(rowWidth - 44f, PhraseHeight - 4f), default, 17f, FontStyle.Bold);
        phraseText.Color = UiPalette.TextDark;
        phraseText.Wrap = false;
        phraseText.Overflow = TextOverflow.Shrink;
        phraseText.GameObject.AddComponent<EmojiMessageController>().textMessage = phraseText;
        // BuildMessages clones this and switches each copy on, so the original stays off. It hangs
        // from the panel and not from the list's content, because BuildMessages destroys every
        // child of the content before refilling it.
        template.GameObject.SetActive(false);

        var send = UiFactory.Button(panel, "Send", "Send", new Vector2(140f, 42f), P(left + (PanelSize.X / 2f), 32f), UiPalette.Primary);

        var open = UiFactory.Button(root, "OpenButton", "", new Vector2(OpenButtonSize), default, Color.White);
        if (open.Image is { } openFace)
        {
            openFace.Sprite = TableWidgetArt.Smiley();
            openFace.ShadowOffset = Vector2.Zero;
        }

        // EmojiPanel.OnEnable uses the panel, the open button, the content and the template
        // without null checks, so they must be set before it runs.
        component.m_Panel = panel;
        component.m_PanelOpenButton = open;
        component.m_EmojiSprite = TableWidgetArt.Smiley();
        component.m_CrossSprite = TableWidgetArt.Cross();
        component.m_BtnAngry = buttons[(int)EmojiKind.Angry];
        component.m_BtnCry = buttons[(int)EmojiKind.Cry];
        component.m_BtnWink = buttons[(int)EmojiKind.Wink];
        component.m_BtnLaugh = buttons[(int)EmojiKind.Laugh];
        component.m_BtnSleep = buttons[(int)EmojiKind.Sleep];
        component.m_BtnGlass = buttons[(int)EmojiKind.Glass];
        component.tapGuard = guard.GameObject;
        component.btnSend = send;
        component.btnClose = close;
        component.messageContentParent = content;
        component.messageButtonTemplate = template.GameObject;
        component.isLocalizedMessage = localized;
        // The list is a copy: phrases the caller adds to its own collection later do not appear.
        // An empty one is allowed and leaves Send disabled.
        component.localizationDataList = phrases.ToList();
        return component;
    }
}
