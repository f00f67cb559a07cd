namespace Crumple.Game.Services;

/// <summary>The system's way of reminding the player of something while the game is in the background.</summary>
public interface INotificationScheduler
{
    void RegisterChannel(NotificationChannel channel);

    void Send(LocalNotification notification, string channelId);

    void CancelAllDisplayed();

    void CancelAllScheduled();
}
