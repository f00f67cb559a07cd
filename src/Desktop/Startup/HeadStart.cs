using System.Runtime;
using Crumple.Content;

namespace Crumple.Desktop.Startup;

/// <summary>Puts the other cores to work on the game's start while the main thread waits for the graphics driver.</summary>
internal static class HeadStart
{
    public static void Begin(string dataFolder)
    {
        // The runtime notes which methods this start needs, and has them ready the next time. It writes the note through
        // whatever file the name stands for, so a file that has other names is left to them.
        const string Profile = "startup.profile";
        try
        {
            if (OwnFiles.LeaveIfShared(Path.Combine(dataFolder, Profile)))
            {
                EngineLog.Warning($"{Profile} also had other names, so it was left to them.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A note that cannot be looked at is left to the runtime, as it always was.
        }

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(Profile);
        _ = Task.Run(ServiceFramework.LoadTypes);
        GameContent.Prepare();
    }
}
