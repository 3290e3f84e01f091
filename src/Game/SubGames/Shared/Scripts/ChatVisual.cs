using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A seat's chat display: an emoji popping up over the seat, or a quick-chat phrase in a popup. Each
/// showing runs its own completion exactly once; a later showing only takes the display over.
/// </summary>
public sealed class ChatVisual : Component
{
    public const float PopSeconds = 0.2f;
    public const float StaySeconds = 1f;
    public const float ShrinkSeconds = 0.25f;
    public const float HideAfterShrinkSeconds = 0.26f;
    public const float PopupSeconds = 1.5f;

    /// <summary>The emoji names, by animation index.</summary>
    public static readonly string[] EmojiNames = ["Angry", "Cry", "Wink", "Laugh", "Sleep", "Glass"];

    /// <summary>[0] Angry, [1] Cry, [2] Wink, [3] Laugh, [4] Sleep, [5] Glass.</summary>
    public GameObject?[] chatAnimators = new GameObject?[6];
    public CustomAudioClip?[] m_EmojiAudioClips = new CustomAudioClip?[6];
    public GameObject? goMessagePopUp;

    /// <summary>The completion of the showing started last.</summary>
    public Action? _callback;

    private int _emojiShowing;
    private int _popupShowing;
    private Engine.Rendering.Font? _popupFont;
    private bool _popupFontKept;

    /// <summary>Shows the named emoji and runs <paramref name="callback"/> once it has gone; another name shows nothing but completes the same.</summary>
    public void PlayMessageAnimation(string message, Action? callback)
    {
        var index = Array.IndexOf(EmojiNames, message);
        if (index >= 0 && chatAnimators[index] is { } emoji)
        {
            foreach (var other in chatAnimators)
            {
                if (other != null && !ReferenceEquals(other, emoji))
                {
                    other.SetActive(false);
                }
            }

            emoji.SetActive(true);
            emoji.Transform.LocalScale = Vector3.Zero;
            emoji.Transform.ScaleTo(1f, PopSeconds).WithEase(Easing.BackOut);
            PlaySound(index);
        }

        _callback = callback;
        var showing = ++_emojiShowing;
        Invoke(
            () =>
            {
                if (showing != _emojiShowing)
                {
                    return;
                }

                foreach (var go in chatAnimators)
                {
                    go?.Transform.ScaleTo(0f, ShrinkSeconds);
                }
            },
            StaySeconds);
        Invoke(
            () =>
            {
                if (showing == _emojiShowing)
                {
                    foreach (var go in chatAnimators)
                    {
                        go?.SetActive(false);
                    }
                }

                callback?.Invoke();
            },
            StaySeconds + HideAfterShrinkSeconds);
    }

    /// <summary>Shows a phrase for 1.5 s of real time, whatever the game's time scale; then runs <paramref name="callback"/> and hides it.</summary>
    public void ShowPopupMessage(LocalizationData messageData, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(messageData);
        if (goMessagePopUp != null)
        {
            if (goMessagePopUp.GetComponentInChildren<Label>(includeInactive: true) is { } text)
            {
                if (!_popupFontKept)
                {
                    _popupFontKept = true;
                    _popupFont = text.Font;
                }

                text.RichText = false;
                text.Text = messageData.DisplayText;
                text.Font = messageData.IsLocalized && messageData.FontAsset != null ? messageData.FontAsset : _popupFont;
            }

            goMessagePopUp.SetActive(true);
            goMessagePopUp.Transform.LocalScale = new Vector3(0.6f);
            goMessagePopUp.Transform.ScaleTo(1f, PopSeconds).WithEase(Easing.BackOut).IgnoreTimeScale();
        }

        _callback = callback;
        var showing = ++_popupShowing;
        Tweens.CallLater(
                PopupSeconds,
                () =>
                {
                    if (IsDestroyed)
                    {
                        return;
                    }

                    callback?.Invoke();
                    if (showing == _popupShowing)
                    {
                        goMessagePopUp?.SetActive(false);
                    }
                },
                ignoreTimeScale: true)
            .WithTarget(this);
    }

    private void PlaySound(int index)
    {
        if (GlobalSettings.instance.globalSettingsData is not { MusicOn: true } || AudioManager.instance is not { } audio)
        {
            return;
        }

        if (index < m_EmojiAudioClips.Length && m_EmojiAudioClips[index] is { } clip)
        {
            audio.PlayAudioClip(clip);
        }
    }
}
