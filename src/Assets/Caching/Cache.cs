using Vessant.Utility;

namespace Vessant.Assets;

/// <summary>
/// The downloaded files in the data folder. An entry is known by its stem: the record is the stem plus ".meta", and the data
/// file is the stem plus the extension that the record names.
/// </summary>
public static class Cache
{
    private const string RecordEnding = ".meta";
    private const TargetDirectory Root = TargetDirectory.PersistentDataPath;

    private static readonly EnumerationOptions AllBelow =
        new() { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };

    private static readonly Dictionary<string, string> Extensions = new()
    {
        ["video/mp4"] = ".mp4",
        ["text/html"] = ".html",
        ["image/png"] = ".png",
        ["image/gif"] = ".gif",
        ["image/jpg"] = ".jpg",
        ["image/jpeg"] = ".jpg",
    };

    /// <summary>The path is given for an outdated file too. An up-to-date one counts as used now.</summary>
    public static (string? Path, bool IsUpToDate) GetCachedFilePathForUrl(string? url, uint version)
    {
        var path = AssetsUtility.GetTemporaryCachePathForUrl(url, out var record);
        if (record is null || !Exists(path))
        {
            return (null, false);
        }

        if (record.fileVersion < version)
        {
            return (path, false);
        }

        if (record.fileVersion > version)
        {
            WarnOfHigherVersion($"for URL '{url}'");
        }

        MarkUsed(path);
        return (path, true);
    }

    public static bool ContainsFile(string stem) => RecordOf(stem) is { } record && Exists(stem + record.fileExtension);

    public static bool IsCachedVersionUpToDate(string stem, uint requiredVersion)
    {
        if (!ContainsFile(stem))
        {
            return false;
        }

        if (RecordOf(stem) is not { } record)
        {
            Log.Warning($"Checking version of file {stem}, but it does not exist!");
            return false;
        }

        if (record.fileVersion < requiredVersion)
        {
            return false;
        }

        if (record.fileVersion > requiredVersion)
        {
            WarnOfHigherVersion($"'{stem}'");
        }

        MarkUsed(stem + record.fileExtension);
        return true;
    }

    /// <exception cref="InvalidOperationException">There is no file at the stem, or the record could not be written.</exception>
    public static void CreateFileMeta(string stem, uint version, string? mimeType, string fileExtension)
    {
        RequireFile(stem);
        var record = new AssetMetadata { fileVersion = version, mimeType = mimeType, fileExtension = fileExtension };
        if (!TryIo(() => OwnFiles.WriteAllText(Absolute(stem + RecordEnding), Json.SerializeToString(record))))
        {
            throw new InvalidOperationException($"Meta file could not be written for file: \"{stem}\".");
        }
    }

    /// <summary>Null when there is no record. A damaged one counts as absent, and is deleted.</summary>
    public static AssetMetadata? LoadFileMeta(string recordPath, TargetDirectory root = Root)
    {
        if (FileUtility.ReadTextFile(recordPath, root) is not { } text)
        {
            return null;
        }

        if (Json.TryDeserializeFromString(text, out AssetMetadata? record)
            && (string.IsNullOrEmpty(record.fileExtension) || Extensions.ContainsValue(record.fileExtension)))
        {
            return record;
        }

        Log.Warning($"Meta file '{recordPath}' is damaged and will be deleted.");
        TryIo(() => FileUtility.DeleteFile(recordPath, root));
        return null;
    }

    public static void MoveFile(string oldStem, string newStem)
    {
        if (!ContainsFile(oldStem))
        {
            return;
        }

        var extension = RecordOf(oldStem)?.fileExtension;
        DeleteFile(newStem, deleteEmptyDirectories: false);
        FileUtility.MoveFile(oldStem + extension, newStem + extension, Root);
        FileUtility.MoveFile(oldStem + RecordEnding, newStem + RecordEnding, Root);
    }

    /// <param name="path">An entry's stem, or the path of its data file.</param>
    /// <param name="deleteEmptyDirectories">Also removes every directory above it that is left empty.</param>
    public static void DeleteFile(string path, bool deleteEmptyDirectories)
    {
        var stem = StemOf(path);
        var dataFile = DataFileOf(stem);
        Delete(stem + RecordEnding);
        Delete(path);
        Delete(dataFile);

        if (deleteEmptyDirectories)
        {
            DeleteEmptyDirectories(path);
        }
    }

    /// <summary>The data file of every entry in an area and below it, whether or not that file is still there.</summary>
    public static List<string> GetFilesInDirectory(string area) => [.. StemsIn(area).Select(DataFileOf)];

    /// <summary>A missing file, or one outside the root, was last used in 1601, as the system says of missing files.</summary>
    public static DateTime GetLastAccessTimeToFile(string path, TargetDirectory root = Root) =>
        FileUtility.GetConfinedPathToFile(path, root) is { } file ? File.GetLastAccessTimeUtc(file) : DateTime.FromFileTimeUtc(0);

    /// <exception cref="UnauthorizedAccessException">The path leads out of the data folder.</exception>
    internal static string Absolute(string path) => FileUtility.GetConfinedPathToFile(path, Root)
        ?? throw new UnauthorizedAccessException($"'{path}' leads out of the data folder.");

    internal static AssetMetadata? RecordOf(string stem) => LoadFileMeta(stem + RecordEnding);

    internal static string DataFileOf(string stem) => stem + RecordOf(stem)?.fileExtension;

    internal static bool Exists(string path) => FileUtility.FileExists(path, Root);

    internal static List<string> StemsIn(string area) =>
        [.. FilesIn(area, RecordEnding).Select(path => path[..^RecordEnding.Length]).Where(stem => RecordOf(stem) is not null)];

    internal static IEnumerable<string> FilesIn(string area, string ending) => !FileUtility.DirectoryExists(area, Root)
        ? []
        : Directory.GetFiles(Absolute(area), "*" + ending, AllBelow)
            .Select(file => Path.GetRelativePath(RuntimePaths.PersistentDataPath, file).Replace('\\', '/'));

    /// <summary>Makes an entry of the file that has just arrived at a stem, and returns the path of its data file.</summary>
    /// <exception cref="InvalidOperationException">It could not be stored.</exception>
    internal static string Store(string stem, uint version, string? mimeType)
    {
        RequireFile(stem);

        // The old bytes go first, so that the new version can never come to stand over them.
        if (DataFileOf(stem) is var outdated && outdated != stem)
        {
            Delete(outdated);
        }

        var extension = Extensions.GetValueOrDefault(mimeType ?? "", "");
        if (extension != "")
        {
            Delete(stem + extension);
        }

        CreateFileMeta(stem, version, mimeType, extension);
        if (extension != "" && !TryIo(() => File.Move(Absolute(stem), Absolute(stem + extension))))
        {
            throw new InvalidOperationException($"File \"{stem}\" could not be given its extension.");
        }

        MarkUsed(stem + extension);
        return stem + extension;
    }

    // Most file systems no longer record reads, and the clean-up goes by this time.
    private static void MarkUsed(string path) => TryIo(() => File.SetLastAccessTimeUtc(Absolute(path), Time.UtcNow.UtcDateTime));

    // A stem may hold dots of its own, so a path is a data file only if the record beside it agrees.
    private static string StemOf(string path) =>
        !Exists(path + RecordEnding) && Path.ChangeExtension(path, null) is var stem && DataFileOf(stem) == path ? stem : path;

    private static void RequireFile(string stem)
    {
        if (!Exists(stem))
        {
            throw new InvalidOperationException($"Meta file cannot be created for non existing file: \"{stem}\".");
        }
    }

    private static void Delete(string path)
    {
        if (Exists(path) && !TryIo(() => File.Delete(Absolute(path))))
        {
            Log.Warning($"Error while deleting file '{path}', because of I/O Exception.");
        }
    }

    private static void DeleteEmptyDirectories(string? path)
    {
        for (; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (!FileUtility.DirectoryExists(path, Root))
            {
                continue;
            }

            if (!TryIo(() => Directory.Delete(Absolute(path))))
            {
                return;
            }
        }
    }

    private static void WarnOfHigherVersion(string subject) => Log.Warning(
        $"Cached resource {subject} version is higher than required. It can cause unexpected error in future updates.");

    private static bool TryIo(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
