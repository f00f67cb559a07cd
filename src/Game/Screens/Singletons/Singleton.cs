namespace Crumple.Game.Screens;

/// <summary>A plain object of which the process holds one, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance { get; } = new();
}
