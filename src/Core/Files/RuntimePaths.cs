/*
 * Keeps static copies of engine values: CacheRuntimeValues fills them and ResetStatics puts the
 * starting values back, so a reader gets the stored value without calling Application.
 */
namespace Vessant.Utility;

/// <summary>The program's folders, copied from the engine at load so that any thread may read them.</summary>
public static class RuntimePaths
{
    public const bool ApplicationIsPlaying = true;
    public const bool IsDevelopmentBuild = false;

    public static bool IsBatchMode { get; set; }

    public static string DataPath { get; set; } = "";

    public static string PersistentDataPath { get; set; } = "";

    public static string TemporaryCachePath { get; set; } = "";

    public static string StreamingAssetsPath { get; set; } = "";

    /// <summary>
    /// Takes a snapshot, so a later change in Application shows here only after another call. Until
    /// the first call the paths are empty strings and IsBatchMode is false.
    /// </summary>
    public static void CacheRuntimeValues()
    {
        IsBatchMode = Application.IsHeadless;
        DataPath = Application.InstallFolder;
        PersistentDataPath = Application.DataFolder;
        TemporaryCachePath = Application.CacheFolder;
        StreamingAssetsPath = Application.StreamingAssetsFolder;
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        IsBatchMode = false;
        DataPath = PersistentDataPath = TemporaryCachePath = StreamingAssetsPath = "";
    }
}
