/*
 * Builds the six emoji faces on one shared spot and the phrase popup, all inactive, and stores
 * them in a ChatVisual, which later switches them on.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Builds a seat's chat display: the six emoji faces over the seat and the phrase popup beside it, all hidden.</summary>
public static class ChatVisualTemplate
{
    public const float EmojiSize = 84f;
    public static readonly Vector2 PopupSize = new(210f, 50f);

    public static ChatVisual Create(Transform parent, Vector2 emojiPosition, Vector2 popupPosition, string name = "ChatVisual")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiFactory.Rect(parent, name, Vector2.Zero);
        var chat = root.GameObject.AddComponent<ChatVisual>();
        for (var i = 0; i < ChatVisual.EmojiNames.Length; i++)
        {
            var face = UiFactory.Rect(root, ChatVisual.EmojiNames[i], new Vector2(EmojiSize), emojiPosition).GameObject.AddComponent<EmojiFace>();
            // The loop index serves as name index, enum value and array slot at once, so
            // EmojiNames, EmojiKind and the audio clips must keep the same order; otherwise a
            // message would show or play another emoji.
            face.Kind = (EmojiKind)i;
            face.RaycastTarget = false;
            face.GameObject.SetActive(false);
            chat.chatAnimators[i] = face.GameObject;
        }

        chat.m_EmojiAudioClips = EmojiSounds.All();

        // A corner radius of half the height, 25, rounds the ends fully.
        var popup = UiFactory.Panel(root, "MessagePopUp", PopupSize, popupPosition, Color.White, PopupSize.Y / 2f);
        popup.RaycastTarget = false;
        popup.ShadowOffset = new Vector2(0f, -3f);
        popup.OutlineThickness = 2f;
        popup.OutlineColor = TableWidgetArt.Gold;
        var text = UiFactory.Label(popup.RectTransform, "Text", "", PopupSize - new Vector2(24f, 8f), default, 18f, FontStyle.Bold);
        text.RichText = false;
        text.Wrap = false;
        // A phrase stays on one line within 186 by 42; a longer one shrinks instead of wrapping.
        text.Overflow = TextOverflow.Shrink;
        text.Color = UiPalette.TextDark;
        popup.GameObject.SetActive(false);
        chat.goMessagePopUp = popup.GameObject;
        return chat;
    }
}
