namespace Crumple.Game.Services;

/// <summary>The system's way of reminding the player of something while the game is in the background.</summary>
public interface INotificationScheduler
{
    void RegisterChannel(NotificationChannel channel);

    void Send(LocalNotification notification, string channelId);

    void CancelAllDisplayed();

    void CancelAllScheduled();
}

/// <summary>A kind of notification, of default importance and with nothing that buzzes or blinks.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One reminder, due at a time on the wall clock.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, DateTimeOffset FireTime);
