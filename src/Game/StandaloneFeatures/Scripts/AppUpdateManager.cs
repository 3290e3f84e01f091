using Engine.Core;
using Engine.Platform.Links;
using Engine.UI;

namespace StandaloneFeatrues;

/// <summary>
/// The app-update prompt: takes the update section of the hub's document (or its cache), loads its
/// picture and shows the popup on request. Nothing in the app sets it up.
/// </summary>
public sealed class AppUpdateManager : Component
{
    public const string CacheFileName = "app_update_data.json";
    public const string PictureFileName = "app_update_picture.png";

    /// <summary>The cache file's path; empty until set-up.</summary>
    public string SessionDataLocation = "";

    /// <summary>The loaded update picture.</summary>
    public Sprite? appLogoSprite;

    /// <summary>Used when no picture is available.</summary>
    public Sprite? defaultSprite;

    public SAFPopUp? appUpdatePop;

    public AppUpdateData appUpdateData = new();

    public void Init(Sprite? _defaultSprite, SAFPopUp? _popUp)
    {
        defaultSprite = _defaultSprite;
        appUpdatePop = _popUp;
        SessionDataLocation = Hub.CachePath(CacheFileName);
        SAFManager.AppUpdateData.Add(SetAppUpdate);
    }

    /// <summary>Takes the section, or without one the cached record, then loads the picture.</summary>
    public void SetAppUpdate(AppUpdateInfo? app_update_info)
    {
        if (app_update_info != null)
        {
            appUpdateData.Title = app_update_info.title ?? "";
            appUpdateData.Text = app_update_info.message ?? "";
            appUpdateData.Version = app_update_info.version;
            appUpdateData.cancelable = app_update_info.cancelable;
            appUpdateData.showImmidiate = app_update_info.showImmidiate;
            appUpdateData.appearCountPerUser = app_update_info.appearCountPerUser;
            appUpdateData.ImageUrl = app_update_info.imageURL ?? "";
            appUpdateData.AppUrl = app_update_info.appStoreURL ?? "";
        }
        else
        {
            Log.Info("Trying to read previously saved game data");
            ReadCache();
        }

        var hub = Hub;
        StartCoroutine(SafPicture.Load(
            hub,
            appUpdateData.ImageUrl,
            bytes =>
            {
                appUpdateData.ImageBytes = bytes;
                SafCache.Write(SessionDataLocation, appUpdateData);
            },
            ReadCache,
            () => appUpdateData.ImageBytes,
            defaultSprite,
            hub.CachePath(PictureFileName),
            picture => appLogoSprite = picture));
    }

    /// <summary>Shows the popup, always cancelable; the record's own cancelable and show-at-once flags are not consulted.</summary>
    public void ShowPopUp() =>
        appUpdatePop?.Show(appLogoSprite, appUpdateData.Title, appUpdateData.Text, appUpdateData.AppUrl, true, null, null);

#pragma warning disable CA1822, IDE0060 // kept for the screens that would call them; they do nothing
    public void ShowPopupNonCancelable(SAFPopUp _popup)
    {
    }

    public void FirebaseMessageInit()
    {
    }
#pragma warning restore CA1822, IDE0060

    public void UpdateButtonPass() => LinkOpener.Current.Open(appUpdateData.AppUrl);

    private SAFManager Hub => SAFManager.instance ?? GetComponent<SAFManager>() ?? throw new InvalidOperationException("The update prompt needs the standalone-features hub.");

    private void ReadCache()
    {
        if (SafCache.Read<AppUpdateData>(SessionDataLocation) is { } cached)
        {
            appUpdateData = cached;
            Hub.UpdatePopupShowCount = cached.appearCountPerUser;
        }
    }
}
