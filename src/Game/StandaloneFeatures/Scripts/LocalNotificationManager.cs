using System.Globalization;

using Engine.Core;
using Engine.Platform.Notifications;
using Engine.UI;

namespace StandaloneFeatrues;

/// <summary>
/// The engagement notification: once it has a notification section (or its cache), it schedules one
/// when the app goes to the background or quits and cancels it when the app returns. Nothing in the
/// app hands it a section, so it stays idle.
/// </summary>
public sealed class LocalNotificationManager : Component
{
    /// <summary>The channel id.</summary>
    public const string N_ENGAGE_ID = "notify_engage";

    public const string CacheFileName = "notification_data.json";
    public const string IntentData = "{\"title\": \"Engagement 1\", \"data\": \"200\"}";

    /// <summary>A fire time beyond this many hours is no engagement reminder: it is not scheduled.</summary>
    public const double MaxFireHours = 24 * 365;

    public NotificationData notificationData = new();

    /// <summary>The cache file's path, beside the other features' caches; set on first use.</summary>
    public string SessionDataLocation = "";

    /// <summary>Id of the last scheduled notification; -1 when none.</summary>
    public int m_LastPendingNotificationNum = -1;

    public Label? dataText;

    public bool sendNotification;

    /// <summary>Subscribes to the hub's notification section.</summary>
    public void Init() => SAFManager.NotificationData.Add(SetNotification);

    /// <summary>Takes the section and caches it, or without one the cached record; sending is on when either is there.</summary>
    public void SetNotification(NotificationInfo? notification_info)
    {
        if (notification_info != null)
        {
            sendNotification = true;
            notificationData.Title = notification_info.title ?? "";
            notificationData.Text = notification_info.message ?? "";
            notificationData.FireTime = notification_info.fireTime;
            notificationData.LargeIcon = notification_info.largeIcon ?? "";
            SafCache.Write(CachePath(), notificationData);
        }
        else
        {
            if (SafCache.Read<NotificationData>(CachePath()) is not { } cached)
            {
                sendNotification = false;
                return;
            }

            notificationData = cached;
            sendNotification = true;
        }

        if (dataText != null)
        {
            dataText.Text = "Title :  " + notificationData.Title + "\n Text: " + notificationData.Text + "\n Icon : " + notificationData.LargeIcon
                + "\n FireTime : " + notificationData.FireTime.ToString(CultureInfo.InvariantCulture) + " min";
        }
    }

    public void RegisterNotificationChannel() =>
        LocalNotifications.Current.RegisterNotificationChannel(new NotificationChannel(N_ENGAGE_ID, "reminder", "Engagement Notifications", Importance.High));

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (sendNotification)
            {
                SendEngagement();
            }
        }
        else if (m_LastPendingNotificationNum >= 0)
        {
            LocalNotifications.Current.CancelNotification(m_LastPendingNotificationNum);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (m_LastPendingNotificationNum >= 0)
        {
            LocalNotifications.Current.CancelNotification(m_LastPendingNotificationNum);
        }

        if (sendNotification)
        {
            SendEngagement();
        }
    }

    private string CachePath()
    {
        if (SessionDataLocation.Length == 0)
        {
            var hub = SAFManager.instance ?? GetComponent<SAFManager>() ?? throw new InvalidOperationException("The notification needs the standalone-features hub.");
            SessionDataLocation = hub.CachePath(CacheFileName);
        }

        return SessionDataLocation;
    }

    private void SendEngagement()
    {
        var hours = notificationData.FireTime;
        if (!double.IsFinite(hours) || hours < 0 || hours > MaxFireHours)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The engagement notification's fire time {hours} h is outside 0 to {MaxFireHours} h; it is not sent."));
            return;
        }

        var notification = new LocalNotification(notificationData.Title, notificationData.Text, Time.Now.AddHours(hours))
        {
            LargeIcon = notificationData.LargeIcon,
            IntentData = IntentData,
        };
        m_LastPendingNotificationNum = LocalNotifications.Current.SendNotification(notification, N_ENGAGE_ID);
    }
}
