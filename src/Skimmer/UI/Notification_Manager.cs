using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;

namespace Skimmer.UI;

/// <summary>
/// The reminder: a day after each launch the player is asked back. One reminder at a time: a
/// launch withdraws the last one before it schedules its own.
/// </summary>
public sealed class Notification_Manager : Component
{
    public const string ChannelId = "channel_id";
    public const string Text = "Are u ready for the CHALLANGE?";
    public static readonly TimeSpan Delay = TimeSpan.FromHours(24);

    /// <summary>The game's title (a setting), the reminder's title.</summary>
    public string Title { get; set; } = "";

    protected override void Awake()
    {
        var notifications = World.Services.Notifications;
        notifications.RegisterChannel(new NotificationChannel(ChannelId, "Default Channel", "Generic notifications", NotificationImportance.Default));
        notifications.CancelAll();
        notifications.Schedule(new LocalNotification(Title, Text, World.Services.Device.UtcNow + Delay, "icon_0", "icon_1"), ChannelId);
    }
}
