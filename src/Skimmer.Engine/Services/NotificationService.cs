/*
 * Keeps notification channels and scheduled reminders in two in-memory lists and writes log lines
 * about them. Callers register a channel first, then schedule on its id; scheduling on an unknown
 * channel still succeeds, with a warning. No timer runs here, so a reminder stays listed past its
 * fire time until CancelAll empties the list.
 */
using System.Globalization;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Services;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

public sealed record LocalNotification(string Title, string Text, DateTime FireTimeUtc, string? SmallIcon = null, string? LargeIcon = null);

public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);

/// <summary>Local notifications: channels and scheduled reminders are logged and recorded; nothing is shown.</summary>
public sealed class NotificationService
{
    private readonly Log _log;
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<ScheduledNotification> _scheduled = [];
    /// <summary>
    /// CancelAll leaves this alone, so ids are not reused: after 1 and 2 are cancelled, the next is
    /// 3.
    /// </summary>
    private int _lastId;

    internal NotificationService(Log log)
    {
        _log = log;
    }

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>Registers a channel; registering an id again replaces it.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        // Ids match by exact, case-sensitive text; a replaced channel moves to the end of the
        // list.
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    /// <summary>Withdraws every notification still to fire.</summary>
    public void CancelAll()
    {
        if (_scheduled.Count > 0)
        {
            _log.Info($"{_scheduled.Count} scheduled notification(s) withdrawn.");
        }

        _scheduled.Clear();
    }

    /// <summary>
    /// Returns the new entry's id, starting at 1; a null notification throws before an id is used
    /// up.
    /// </summary>
    public int Schedule(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!_channels.Exists(c => c.Id == channelId))
        {
            _log.Warning($"Notification scheduled on the unregistered channel \"{channelId}\".");
        }

        var scheduled = new ScheduledNotification(++_lastId, channelId, notification);
        _scheduled.Add(scheduled);
        // The "u" format converts no time zone, so FireTimeUtc must already be UTC.
        _log.Info($"Notification \"{notification.Title}\" scheduled for {notification.FireTimeUtc.ToString("u", CultureInfo.InvariantCulture)}.");
        return scheduled.Id;
    }
}
