using Vessant.Utility;

namespace Vessant.Initialization;

/// <summary>The three moments at which the program calls the framework, all on the main thread.</summary>
public static class LoadHooks
{
    /// <summary>Call once the configuration resource and the program's assemblies are registered.</summary>
    public static void BeforeFirstScene()
    {
        RuntimePaths.CacheRuntimeValues();
        ThreadUtility.SetMainThreadId();

        // A line logged before now made the logger look for a configuration that could not be there yet.
        ConfigTools.ResetConfigCache();
        Log.Reconfigure();
        Core.StartAtFirstUse();
    }

    /// <summary>Starts the framework, unless the first scene already has or the configuration says not to.</summary>
    public static void AfterFirstScene() => Core.RuntimeInitializeOnLoad();

    public static void Quit()
    {
        if (Core.IsInitialized)
        {
            Core.Deinitialize();
        }
    }
}
