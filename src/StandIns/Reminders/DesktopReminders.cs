using System.Diagnostics;
using Crumple.Game.Services;

namespace Crumple.StandIns.Reminders;

/// <summary>Gives reminders to the desktop's notifier, or else to the log. They fall due only while the program runs.</summary>
public sealed class DesktopReminders : Component, INotificationScheduler
{
    private readonly List<LocalNotification> scheduled = [];

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public static DesktopReminders Create()
    {
        new Node("Reminders") { new DesktopReminders().As(out var reminders) }.KeepAcrossScenes();
        return reminders;
    }

    /// <summary>A desktop has no channels.</summary>
    public void RegisterChannel(NotificationChannel channel) { }

    public void Send(LocalNotification notification, string channelId) => scheduled.Add(notification);

    /// <summary>The notifier cannot take back what it has shown; it lets it fade.</summary>
    public void CancelAllDisplayed() { }

    public void CancelAllScheduled() => scheduled.Clear();

    protected override void OnUpdate()
    {
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            if (scheduled[i].FireTime <= Time.UtcNow)
            {
                Display(scheduled[i]);
                scheduled.RemoveAt(i);
            }
        }
    }

    private static void Display(LocalNotification notification)
    {
        if (Application.IsHeadless || !OperatingSystem.IsLinux() || !TryNotify(notification))
        {
            EngineLog.Info($"Reminder: {notification.Title}");
        }
    }

    private static bool TryNotify(LocalNotification notification)
    {
        try
        {
            using var notifier = Process.Start(
                "notify-send", ["--app-name", Application.ProductName, "--", notification.Title, notification.Text]);
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
