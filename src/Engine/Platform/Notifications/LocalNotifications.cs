using System.Globalization;

using Engine.Core;
using Engine.Platform.Ads;

namespace Engine.Platform.Notifications;

/// <summary>
/// The desktop's stand-in for local notifications: a desktop build shows none, so channels and
/// notifications are logged and kept in lists, and cancelling removes one. Nothing ever fires, in
/// particular nothing after the app has quit. One per engine run.
/// </summary>
public sealed class LocalNotifications : IFrameSystem
{
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private readonly List<ScheduledNotification> _scheduled = new();
    private int _lastId;

    private LocalNotifications()
    {
    }

    public static LocalNotifications Current => EngineRuntime.Require().GetOrAddSystem(static _ => new LocalNotifications());

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    /// <summary>The notifications sent and not cancelled.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 125;

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        _channels[channel.Id] = channel;
        Log.Info($"Notification channel registered: {channel.Id} ({channel.Name})");
    }

    /// <summary>Schedules the notification on the channel; returns its id (1 and up).</summary>
    public int SendNotification(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(channelId);
        if (!_channels.ContainsKey(channelId))
        {
            // A phone drops a notification sent to a channel never registered; the stand-in keeps it but says so.
            Log.Warning($"Notification sent to the unregistered channel '{channelId}'");
        }

        var scheduled = new ScheduledNotification(++_lastId, channelId, notification);
        _scheduled.Add(scheduled);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Notification {scheduled.Id} scheduled for {notification.FireTime:o} on '{channelId}': {notification.Title}"));
        return scheduled.Id;
    }

    /// <summary>Removes a scheduled notification; false when there is none with that id.</summary>
    public bool CancelNotification(int id)
    {
        var removed = _scheduled.RemoveAll(n => n.Id == id) > 0;
        if (removed)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Notification {id} cancelled"));
        }

        return removed;
    }

    public void Tick(EngineRuntime runtime)
    {
        // Nothing fires: the stand-in is a frame system so that each engine run has its own lists.
    }
}
