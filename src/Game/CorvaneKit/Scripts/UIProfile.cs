using Engine.Core;
using Engine.UI;

namespace CorvaneKit;

/// <summary>Opens a fresh copy of the profile-selection window from a button, drawn above its siblings.</summary>
public sealed class UIProfile : Component
{
    public Button? btnProfile;

    /// <summary>The window's template (set with the scene).</summary>
    public UIProfileSelection? profileSelectionTemplate;

    protected override void Start()
    {
        btnProfile?.OnClick.AddListener(OpenProfileSelection);
    }

    protected override void OnDestroy()
    {
        btnProfile?.OnClick.RemoveListener(OpenProfileSelection);
    }

    /// <summary>Each click makes a new window as this object's last child.</summary>
    public void OpenProfileSelection()
    {
        if (profileSelectionTemplate == null || profileSelectionTemplate.IsDestroyed)
        {
            return;
        }

        var window = GameObject.Instantiate(profileSelectionTemplate.GameObject, Transform);
        window.SetActive(true);
        window.Transform.SetAsLastSibling();
    }
}
