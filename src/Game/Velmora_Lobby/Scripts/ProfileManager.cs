using System.Globalization;

using Engine.Core;
using Engine.UI;

/// <summary>
/// The lobby's profile: the badge (picture, name, title), the first-run avatar picker, the profile
/// panel, and the one place that writes the player's name and picture.
/// </summary>
public sealed class ProfileManager : Component
{
    public const string KEY_AVATAR_SELECT_FIRST_TIME = "AvatarSelect";
    public const int MinNameLength = 3;
    public const int MaxNameLength = 16;
    public const float BadgeDelaySeconds = 0.3f;
    public const float ChangeDelaySeconds = 0.1f;

    public AvatarSample? userAvatarSample;
    public Label? textUserName;
    public Label? textUserRank;
    public GameObject? goCharacterSelectorPanel;
    public GameObject? goProfileSettingPanel;
    public Button? buttonProfileSetting;
    public Button? buttonCloseProfileSetting;

    public static ProfileManager? Instance => Instances.Of<ProfileManager>();

    /// <summary>Raised after the badge is refreshed: at start and after a new name or picture (another lobby's display follows it).</summary>
    public event Action? ProfileChanged;

    /// <summary>
    /// The name rule of both panels: trimmed, 3 to 16 characters as the player counts them, and no
    /// control characters. <paramref name="name"/> is the trimmed text when valid.
    /// </summary>
    public static bool TryCleanName(string? text, out string name)
    {
        name = (text ?? "").Trim();
        var length = new StringInfo(name).LengthInTextElements;
        if (length < MinNameLength || length > MaxNameLength || name.Any(char.IsControl))
        {
            name = "";
            return false;
        }

        return true;
    }

    public static bool IsAlreadyShowAvatarSelector() => EngineRuntime.Require().Prefs.GetInt(KEY_AVATAR_SELECT_FIRST_TIME, 0) != 0;

    public static void AvatarSelectorShowed()
    {
        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetInt(KEY_AVATAR_SELECT_FIRST_TIME, 1);
        prefs.Save();
    }

    public void InitUserProfileData(float delay) => Invoke(RefreshBadge, delay);

    public void OnClickProfileSetting()
    {
        LogEvent("UserProfile", "User Profile Settings Opening");
        goProfileSettingPanel?.SetActive(true);
    }

    public void OnClickCloseProfileSetting()
    {
        LogEvent("UserProfile", "User Profile Settings Closing");
        goProfileSettingPanel?.SetActive(false);
    }

    public void SetAvatarIndex(int avatarIndex)
    {
        LogEvent("Profile Setting", "Set User Avatar");
        UserDataHandler.Instance?.UpdateLocalAvater(avatarIndex);
        InitUserProfileData(ChangeDelaySeconds);
    }

    /// <summary>Stores a valid name (trimmed); any other is refused and the stored one kept.</summary>
    public void SetUserName(string name)
    {
        if (!TryCleanName(name, out var clean))
        {
            Log.Warning("A player name must be 3 to 16 characters; the name was not changed.");
            return;
        }

        LogEvent("Profile Setting", "Set User Name");
        UserDataHandler.Instance?.UpdateUserName(clean);
        InitUserProfileData(ChangeDelaySeconds);
    }

    protected override void Awake() => Instances.Claim(this, keepAcrossScenes: false);

    protected override void Start()
    {
        if (!IsAlreadyShowAvatarSelector())
        {
            goCharacterSelectorPanel?.SetActive(true);
        }

        InitUserProfileData(BadgeDelaySeconds);
        buttonProfileSetting?.OnClick.AddListener(OnClickProfileSetting);
        buttonCloseProfileSetting?.OnClick.AddListener(OnClickCloseProfileSetting);
    }

    private static void LogEvent(string name, string value) =>
        FirebaseAnalyticsController.Instance?.LogEvent(name, "Lobby", value);

    private void RefreshBadge()
    {
        if (UserDataHandler.Instance is not { } record)
        {
            return;
        }

        if (userAvatarSample is { IsDestroyed: false } badge && record.LocalAvaters.Count > 0)
        {
            badge.InitAvatarFace(record.LocalAvaters[record.LocalAvaterIndex], record.LocalAvaterIndex);
        }

        if (textUserName is { IsDestroyed: false } name)
        {
            name.Text = record.Name;
        }

        if (textUserRank is { IsDestroyed: false } rank)
        {
            rank.Text = "Rank: " + record.UserRank;
        }

        ProfileChanged?.Invoke();
    }
}
