using Engine.Core;
using Engine.UI;

namespace IdentityAndSocial;

/// <summary>The login panel of the launch code; nothing shows it or wires its buttons.</summary>
public sealed class InitialLoginMenu : Component
{
    public Button m_LoginWithFacebookButton = null!; // scene reference
    public Button m_GuestButton = null!; // scene reference
    public Label m_ErrorText = null!; // scene reference
    public GameObject m_Panel = null!; // scene reference

    public void Show() => m_Panel.SetActive(true);

    public void Hide()
    {
        m_LoginWithFacebookButton.OnClick.RemoveAllListeners();
        m_GuestButton.OnClick.RemoveAllListeners();
        m_Panel.SetActive(false);
    }

    public void SetErrorMessage(string errorMessage) => m_ErrorText.Text = errorMessage;

    /// <summary>Replaces both buttons' listeners with the two actions.</summary>
    public void AddButtonListeners(Action onLoginButtonClicked, Action onGuestButtonClicked)
    {
        m_LoginWithFacebookButton.OnClick.RemoveAllListeners();
        m_LoginWithFacebookButton.OnClick.AddListener(onLoginButtonClicked);
        m_GuestButton.OnClick.RemoveAllListeners();
        m_GuestButton.OnClick.AddListener(onGuestButtonClicked);
    }
}
