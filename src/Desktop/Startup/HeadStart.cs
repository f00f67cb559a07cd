using System.Runtime;
using Crumple.Content;

namespace Crumple.Desktop.Startup;

/// <summary>Puts the other cores to work on the game's start while the main thread waits for the graphics driver.</summary>
internal static class HeadStart
{
    public static void Begin(string dataFolder)
    {
        // The runtime notes which methods this start needs, and has them ready the next time.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");
        _ = Task.Run(ServiceFramework.LoadTypes);
        GameContent.Prepare();
    }
}
