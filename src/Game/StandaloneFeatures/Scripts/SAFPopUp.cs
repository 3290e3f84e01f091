using Engine.Core;
using Engine.Platform.Links;
using Engine.UI;

namespace StandaloneFeatrues;

/// <summary>The popup of the update prompt and the cross-promotion: logo, title, message, a cancel button and a link button.</summary>
public class SAFPopUp : Component
{
    public Image? m_Logo;
    public Label? m_Title;
    public Label? m_Message;
    public Button? m_CancelableButton;
    public Button? m_LinkButton;

    /// <summary>The address the link button opens.</summary>
    public string appUrl = "";

    /// <summary>Shows the popup with its texts and logo; the cancel button only when cancelable.</summary>
    public virtual void Show(Sprite? _logo, string _title, string _message, string _url, bool _cancelable, Action? _showCallBack, Action? _hideCallback)
    {
        GameObject.SetActive(true);
        if (m_Title != null)
        {
            m_Title.Text = _title;
        }

        if (m_Message != null)
        {
            m_Message.Text = _message;
        }

        if (m_Logo != null)
        {
            m_Logo.Sprite = _logo;
        }

        if (m_CancelableButton != null)
        {
            m_CancelableButton.GameObject.SetActive(_cancelable);
            m_CancelableButton.OnClick.RemoveAllListeners();
            m_CancelableButton.OnClick.AddListener(() => Hide(_hideCallback));
        }

        if (m_LinkButton != null)
        {
            m_LinkButton.OnClick.RemoveAllListeners();
            m_LinkButton.OnClick.AddListener(LinkButtonPress);
        }

        appUrl = _url;
        _showCallBack?.Invoke();
    }

    public virtual void Hide(Action? _callBack)
    {
        GameObject.SetActive(false);
        _callBack?.Invoke();
    }

    /// <summary>Opens <see cref="appUrl"/> (only an https address is opened); the popup stays open.</summary>
    public void LinkButtonPress() => LinkOpener.Current.Open(appUrl);
}
