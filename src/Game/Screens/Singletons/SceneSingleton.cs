namespace Crumple.Game.Screens;

/// <summary>
/// A component of which the main scene holds one. A destroyed one counts as none, so after a reload the static access
/// finds the new one by itself.
/// </summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static T? instance;

    /// <summary>Null if the scene has none: callers that can do without use <see cref="Optional"/> instead.</summary>
    public static T Instance => Optional!;

    public static T? Optional => instance.Exists() ? instance : instance = Scenes.Find<T>();

    public static bool IsInstanceExists => Optional is not null;

    /// <summary>Never searches, and so is safe while the scene is being torn down.</summary>
    public static bool IsInstanceNotNull => instance.Exists();

    protected override void OnCreate()
    {
        if (!instance.Exists())
        {
            instance = (T)this;
        }
    }
}
