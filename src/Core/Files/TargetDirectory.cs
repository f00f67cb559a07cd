namespace Vessant.Utility;

/// <summary>The root that a relative path stands under.</summary>
public enum TargetDirectory
{
    /// <summary>The path is already absolute.</summary>
    Global,
    DataPath,
    PersistentDataPath,
    Cache,

    /// <summary>The read-only files that ship beside the program.</summary>
    StreamingAssets,
}
