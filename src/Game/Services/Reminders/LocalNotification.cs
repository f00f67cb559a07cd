namespace Crumple.Game.Services;

/// <summary>One reminder, due at a time on the wall clock.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, DateTimeOffset FireTime);
