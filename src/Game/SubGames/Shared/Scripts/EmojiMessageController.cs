using Engine.Core;

using Engine.UI;

/// <summary>The label of one quick-chat phrase button.</summary>
public sealed class EmojiMessageController : Component
{
    public Label? textMessage;

    /// <summary>The localized text in its own font, else the global text in the label's font.</summary>
    public void InitMessage(LocalizationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        textMessage ??= GetComponent<Label>();
        if (textMessage == null)
        {
            return;
        }

        textMessage.RichText = false;
        if (data.IsLocalized)
        {
            if (data.FontAsset != null)
            {
                textMessage.Font = data.FontAsset;
            }

            textMessage.Text = data.LocalText;
        }
        else
        {
            textMessage.Text = data.GlobalText;
        }
    }

    protected override void Awake() => textMessage ??= GetComponent<Label>();
}
