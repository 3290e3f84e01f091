using Engine.Core;
using Engine.UI;

using GlobalScripts;

namespace Hazari.Settings;

/// <summary>
/// The standalone menu's settings: the sound and vibration switches, whose preferences are written when a
/// switch changes (not on every physics step), and the store and policy links.
/// </summary>
public sealed class MenuSettingsPanel : Component, IPanel
{
    /// <summary>The privacy policy and the maker's store page (configuration: the store's page of the app stands in for both).</summary>
    public const string PrivacyPolicyAddress = GameConstants.GAME_URL_GPLAY;
    public const string DeveloperAddress = GameConstants.GAME_URL_GPLAY;

    public ToggleBtn? Sound;
    public ToggleBtn? Vibration;
    public Button? MoreGames;
    public Button? P_Policy;
    public Button? Rating;
    public Button? Exit;
    public bool isOpen;

    /// <summary>The menu refreshed when the panel closes.</summary>
    public HazariMenuPanel? menu;

    public static MenuSettingsPanel? instance => Instances.Of<MenuSettingsPanel>();

    public Transform GetTransform() => Transform;

    public bool IsOpen() => isOpen;

    public void SetOpen(bool open)
    {
        isOpen = open;
        GameObject.SetActive(open);
    }

    public void OpenCallback()
    {
    }

    public void CloseCallback()
    {
        isOpen = false;
        menu?.OpenCallback();
        GameObject.SetActive(false);
    }

    protected override void Awake() => Instances.Set(this);

    protected override void Start()
    {
        MoreGames?.OnClick.AddListener(static () => Engine.Platform.Links.LinkOpener.Current.Open(DeveloperAddress));
        Rating?.OnClick.AddListener(static () => Log.Info(GameConstants.GAME_URL_GPLAY));
        Exit?.OnClick.AddListener(CloseCallback);
        P_Policy?.OnClick.AddListener(static () => Engine.Platform.Links.LinkOpener.Current.Open(PrivacyPolicyAddress));
        if (Sound != null)
        {
            Sound.Changed += on => Store(Sound.Key, on);
        }

        if (Vibration != null)
        {
            Vibration.Changed += on => Store(Vibration.Key, on);
        }
    }

    private static void Store(string key, bool on) => EngineRuntime.Require().Prefs.SetInt(key, on ? 1 : 0);
}
