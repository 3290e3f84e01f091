using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The human's emoji and quick-chat picker: an open button, six emoji and the phrases of one kind, sent
/// through the chat manager as seat 0. A chosen phrase goes 0.3 s later, once: sending, another emoji or
/// closing cancels a send still waiting. The bots answer with the phrases the picker offers.
/// </summary>
public sealed class EmojiPanel : Component
{
    public const float OpenSeconds = 0.15f;
    public const float CloseSeconds = 0.1f;
    public const float SendDelaySeconds = 0.3f;

    /// <summary>How long the closed picker's place still takes taps: a Send tapped just after the phrase went must not reach the hand under it.</summary>
    public const float TapGuardSeconds = 0.8f;

    public static readonly Color PhraseColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color ChosenColor = new(0f, 1f, 0f, 1f);

    public RectTransform m_Panel = null!; // scene part
    public Button m_PanelOpenButton = null!; // scene part
    public Sprite? m_EmojiSprite;
    public Sprite? m_CrossSprite;
    public Button? m_BtnAngry;
    public Button? m_BtnCry;
    public Button? m_BtnLaugh;
    public Button? m_BtnWink;
    public Button? m_BtnSleep;
    public Button? m_BtnGlass;
    public Button? btnSend;
    public Button? btnClose;
    public RectTransform messageContentParent = null!; // scene part
    public GameObject messageButtonTemplate = null!; // scene part
    public bool isLocalizedMessage;
    public List<LocalizationData> localizationDataList = new();
    public bool isShown;
    public List<Image> messageButtonsList = new();
    public int currentEmojiMessageIndex;
    public List<LocalizationData> filterMessageData = new();

    /// <summary>A clear target over the panel's place, up for a moment after it closes.</summary>
    public GameObject? tapGuard;

    private bool _setUp;
    private TimerHandle? _pendingSend;
    private TimerHandle? _guardDown;

    /// <summary>True while a chosen phrase waits for its send.</summary>
    public bool SendPending => _pendingSend is { IsActive: true };

    public void ShowPanel()
    {
        if (isShown)
        {
            HidePanel();
            return;
        }

        BuildMessages();
        TintAll();
        m_Panel.GameObject.SetActive(true);
        m_Panel.ScaleTo(1f, OpenSeconds);
        isShown = true;
        SetOpenLook(m_CrossSprite);
    }

    public void HidePanel()
    {
        CancelPendingSend();
        GuardPlace();
        m_Panel.ScaleTo(0f, CloseSeconds).WhenDone(() =>
        {
            if (!isShown && !m_Panel.GameObject.IsDestroyed)
            {
                m_Panel.GameObject.SetActive(false);
            }
        });
        isShown = false;
        SetOpenLook(m_EmojiSprite);
    }

    /// <summary>A phrase tapped: marked green and sent 0.3 s later, unless something cancels it first.</summary>
    public void OnMessageSelect(int index)
    {
        if (index < 0 || index >= filterMessageData.Count)
        {
            return;
        }

        currentEmojiMessageIndex = index;
        TintAll();
        messageButtonsList[index].Color = ChosenColor;
        CancelPendingSend();
        _pendingSend = Invoke(OnClickMessageSendButton, SendDelaySeconds);
    }

    /// <summary>Closes the picker and sends the phrase chosen last (the first offered before any choice).</summary>
    public void OnClickMessageSendButton()
    {
        CancelPendingSend();
        if (filterMessageData.Count == 0)
        {
            return;
        }

        var phrase = filterMessageData[Math.Clamp(currentEmojiMessageIndex, 0, filterMessageData.Count - 1)];
        HidePanel();
        ChatManager.instance?.TrytoBroadcastMessage(0, phrase, null);
    }

    protected override void OnEnable()
    {
        if (_setUp)
        {
            return;
        }

        _setUp = true;
        m_Panel.LocalScale = Vector3.Zero;
        m_Panel.GameObject.SetActive(false);
        BuildMessages();
        BindEmoji(m_BtnAngry, "Angry");
        BindEmoji(m_BtnCry, "Cry");
        BindEmoji(m_BtnLaugh, "Laugh");
        BindEmoji(m_BtnWink, "Wink");
        BindEmoji(m_BtnSleep, "Sleep");
        BindEmoji(m_BtnGlass, "Glass");
        m_PanelOpenButton.OnClick.AddListener(ShowPanel);
        btnClose?.OnClick.AddListener(HidePanel);
        btnSend?.OnClick.AddListener(OnClickMessageSendButton);
        SetOpenLook(m_EmojiSprite);
    }

    protected override void OnDestroy()
    {
        foreach (var button in new[] { m_BtnAngry, m_BtnCry, m_BtnLaugh, m_BtnWink, m_BtnSleep, m_BtnGlass })
        {
            button?.OnClick.RemoveAllListeners();
        }
    }

    private void BindEmoji(Button? button, string name) => button?.OnClick.AddListener(() =>
    {
        ChatManager.instance?.TrytoBroadcastEmojiReact(0, name, null);
        HidePanel();
    });

    private void BuildMessages()
    {
        for (var i = messageContentParent.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(messageContentParent.GetChild(i).GameObject);
        }

        messageButtonsList.Clear();
        filterMessageData = new List<LocalizationData>();
        foreach (var data in localizationDataList)
        {
            if (data.IsLocalized != isLocalizedMessage)
            {
                continue;
            }

            var k = filterMessageData.Count;
            var copy = GameObject.Instantiate(messageButtonTemplate, messageContentParent);
            copy.SetActive(true);
            messageButtonsList.Add(copy.GetComponent<Image>()!); // the template is an image with a button
            copy.GetComponentInChildren<EmojiMessageController>(includeInactive: true)?.InitMessage(data);
            copy.GetComponent<Button>()?.OnClick.AddListener(() => OnMessageSelect(k));
            filterMessageData.Add(data);
        }

        if (currentEmojiMessageIndex >= filterMessageData.Count)
        {
            currentEmojiMessageIndex = 0;
        }

        // With nothing to offer there is nothing to send, and the bots keep the phrases they had.
        if (btnSend != null)
        {
            btnSend.Interactable = filterMessageData.Count > 0;
        }

        if (filterMessageData.Count > 0 && ChatManager.instance is { } chat)
        {
            chat.messagesList = new List<LocalizationData>(filterMessageData);
        }
    }

    private void TintAll()
    {
        foreach (var image in messageButtonsList)
        {
            image.Color = PhraseColor;
        }
    }

    private void GuardPlace()
    {
        if (tapGuard == null)
        {
            return;
        }

        var guard = tapGuard;
        guard.SetActive(true);
        _guardDown?.Cancel();
        _guardDown = Invoke(() => guard.SetActive(false), TapGuardSeconds);
    }

    private void CancelPendingSend()
    {
        _pendingSend?.Cancel();
        _pendingSend = null;
    }

    private void SetOpenLook(Sprite? sprite)
    {
        if (sprite != null && m_PanelOpenButton.Image is { } image)
        {
            image.Sprite = sprite;
        }
    }
}
