using System.Text;

namespace Vessant.Utility;

/// <summary>
/// Files by root and relative path. Ordinary failures, such as a full disk or a file in use, end an operation quietly.
/// </summary>
public static class FileUtility
{
    public const string FileProtocol = "file://";
    public const string DirectorySeparatorString = "/";

    private const int Win32Facility = unchecked((int)0x80070000);
    private const string CannotWrite = "You can't write to Streaming assets in runtime!";
    private const string CannotModify = "You can't modify Streaming Assets in runtime!";

    // As many links as the system itself follows in one path.
    private const int MostLinks = 40;

    // Where names differ only in letter case, the usual file systems of Windows and macOS see one file.
    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>
    /// Joins a path to its root and checks nothing: a path from outside needs <see cref="GetConfinedPathToFile"/>.
    /// </summary>
    public static string GetGlobalPathToFile(string relativePath, TargetDirectory targetDirectory) => targetDirectory switch
    {
        TargetDirectory.Global => relativePath,
        TargetDirectory.DataPath => Path.Combine(RuntimePaths.DataPath, relativePath),
        TargetDirectory.PersistentDataPath => Path.Combine(RuntimePaths.PersistentDataPath, relativePath),
        TargetDirectory.Cache => Path.Combine(RuntimePaths.TemporaryCachePath, relativePath),
        TargetDirectory.StreamingAssets => Path.Combine(RuntimePaths.StreamingAssetsPath, relativePath),
        _ => throw new ArgumentOutOfRangeException(nameof(targetDirectory)),
    };

    /// <summary>
    /// The full path of a relative path under a root, or null when the path would lead out of that root, whether by "..", by
    /// being absolute or by any other way of writing it. Relative paths come from configuration and from servers, so one that
    /// escapes is refused with a warning, and is to be treated as absent. A <see cref="TargetDirectory.Global"/> path is taken
    /// as it stands.
    /// </summary>
    public static string? GetConfinedPathToFile(string relativePath, TargetDirectory targetDirectory)
    {
        var path = GetGlobalPathToFile(relativePath, targetDirectory);
        if (targetDirectory == TargetDirectory.Global)
        {
            return path;
        }

        try
        {
            var full = FullPath(path);
            var root = AsFolder(FullPath(GetGlobalPathToFile("", targetDirectory)));
            var top = Path.GetPathRoot(root)!;

            // The system follows every link along the path, so the place that it reaches is the one that has to lie inside.
            // The root itself may be a link, or lie under one, as a user's data folder may.
            if (AsFolder(full).StartsWith(root, PathComparison)
                && RealPath(top, root[top.Length..]) is { } realRoot
                && RealPath(realRoot, AsFolder(full)[root.Length..]) is { } real
                && AsFolder(real).StartsWith(AsFolder(realRoot), PathComparison))
            {
                return full;
            }
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // A path that cannot even be resolved is refused alike.
        }

        Log.Warning($"The path '{relativePath}' leads out of its folder ({targetDirectory}) and is treated as absent.");
        return null;
    }

    /// <summary>Among the streaming assets, an empty file counts as missing.</summary>
    public static bool FileExists(string relativePath, TargetDirectory targetDirectory) =>
        GetConfinedPathToFile(relativePath, targetDirectory) is { } path && File.Exists(path)
        && (targetDirectory != TargetDirectory.StreamingAssets || new FileInfo(path).Length > 0);

    public static bool DirectoryExists(string relativeDirectory, TargetDirectory targetDirectory) =>
        GetConfinedPathToFile(relativeDirectory, targetDirectory) is { } path && Directory.Exists(path);

    public static byte[]? ReadBinaryFile(string relativePath, TargetDirectory targetDirectory) =>
        Read(relativePath, targetDirectory, File.ReadAllBytes);

    /// <summary>A streaming asset is read line by line, so its text always ends with a line break.</summary>
    public static string? ReadTextFile(string relativePath, TargetDirectory targetDirectory) =>
        Read(relativePath, targetDirectory, path => targetDirectory == TargetDirectory.StreamingAssets
            ? string.Concat(File.ReadLines(path).Select(line => line + Environment.NewLine))
            : File.ReadAllText(path));

    public static void WriteBinaryFile(string relativePath, byte[] data, TargetDirectory targetDirectory) =>
        Change(relativePath, targetDirectory, CannotWrite, path =>
        {
            if (TryCreateParent(path))
            {
                OwnFiles.WriteAllBytes(path, data);
            }
        });

    public static void WriteTextFile(string relativePath, string text, TargetDirectory targetDirectory) =>
        WriteBinaryFile(relativePath, Encoding.UTF8.GetBytes(text), targetDirectory);

    /// <summary>The callback runs on a pool thread once the file is written, and not at all if it could not be.</summary>
    public static void WriteBinaryFileAsync(
        string relativePath, byte[] data, TargetDirectory targetDirectory, Action? callback) =>
        Change(relativePath, targetDirectory, CannotWrite, path =>
        {
            if (TryCreateParent(path))
            {
                _ = Task.Run(() => WriteThenCallAsync(path, data, callback));
            }
        });

    /// <inheritdoc cref="WriteBinaryFileAsync"/>
    public static void WriteTextFileAsync(string relativePath, string data, TargetDirectory targetDirectory, Action? callback) =>
        WriteBinaryFileAsync(relativePath, Encoding.UTF8.GetBytes(data), targetDirectory, callback);

    public static void DeleteFile(string relativePath, TargetDirectory targetDirectory) =>
        Change(relativePath, targetDirectory, CannotModify, path =>
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        });

    public static void MoveFile(string oldRelativePath, string newRelativePath, TargetDirectory targetDirectory) =>
        Change(oldRelativePath, targetDirectory, CannotModify, source =>
        {
            if (!File.Exists(source))
            {
                return;
            }

            var target = GetConfinedPathToFile(newRelativePath, targetDirectory);
            if (target is null)
            {
                return;
            }

            if (File.Exists(target))
            {
                Log.Error("Cannot move file to the occupied path.");
            }
            else if (TryCreateParent(target))
            {
                File.Move(source, target);
            }
        });

    public static void CreateDirectory(string relativePath, TargetDirectory targetDirectory) =>
        Change(relativePath, targetDirectory, CannotModify, path => Directory.CreateDirectory(path));

    public static void DeleteDirectory(string relativePath, TargetDirectory targetDirectory) =>
        Change(relativePath, targetDirectory, CannotModify, path =>
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        });

    /// <summary>The non-empty parts joined by "/", which is not doubled after a part that ends in one.</summary>
    public static string CombinePath(params string?[] paths) =>
        paths.Where(part => !string.IsNullOrEmpty(part)).Aggregate("", (path, part) =>
            path is "" or [.., '/'] ? path + part : path + DirectorySeparatorString + part);

    public static string FixPathFileProtocol(string filePath) => filePath.Contains("://") ? filePath : FileProtocol + filePath;

    public static int GetHResultFromErrorCode(int code) => code | Win32Facility;

    public static int GetErrorCodeFromHresult(int hResult) => hResult ^ Win32Facility;

    private static T? Read<T>(string relativePath, TargetDirectory targetDirectory, Func<string, T> read) where T : class
    {
        T? content = null;
        if (FileExists(relativePath, targetDirectory))
        {
            HandleIoException(() => content = read(GetConfinedPathToFile(relativePath, targetDirectory)!));
        }

        return content;
    }

    private static void Change(string relativePath, TargetDirectory targetDirectory, string refusal, Action<string> change)
    {
        if (targetDirectory == TargetDirectory.StreamingAssets)
        {
            Log.Error(refusal);
        }
        else if (GetConfinedPathToFile(relativePath, targetDirectory) is { } path)
        {
            HandleIoException(() => change(path));
        }
    }

    private static void HandleIoException(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error) when (FileFailures.IsOrdinary(error))
        {
            // Callers find out by looking for the file.
        }
    }

    /// <summary>
    /// Where a path relative to a real folder leads once each link along it is followed as the system follows it, a ".." in
    /// a link's target included. What does not exist yet is taken as written. Null when the links go round in a loop.
    /// </summary>
    private static string? RealPath(string folder, string path)
    {
        var pending = new Stack<string>();
        Push(path);
        for (var links = 0; pending.TryPop(out var name);)
        {
            if (name is "..")
            {
                folder = Path.GetDirectoryName(folder) ?? folder;
            }
            else if (name is not ("" or "."))
            {
                var next = Path.Join(folder, name);
                if (LinkTarget(next) is not { } target)
                {
                    folder = next;
                }
                else if (++links > MostLinks)
                {
                    return null;
                }
                else
                {
                    // A relative target starts from the folder that holds the link.
                    folder = Path.IsPathRooted(target) ? Path.GetPathRoot(target)! : folder;
                    Push(target[Path.GetPathRoot(target)!.Length..]);
                }
            }
        }

        return folder;

        void Push(string names)
        {
            var split = names.Split(Separators);
            for (var index = split.Length - 1; index >= 0; index--)
            {
                pending.Push(split[index]);
            }
        }
    }

    // An entry that cannot be looked at cannot be passed through either, so it counts as no link.
    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string FullPath(string path) => Path.GetFullPath(path.Length == 0 ? "." : path);

    private static string AsFolder(string path) =>
        Path.EndsInDirectorySeparator(path) ? path : path + Path.DirectorySeparatorChar;

    private static bool TryCreateParent(string path)
    {
        if (Directory.GetParent(path) is not { } parent)
        {
            Log.Error($"Can't get parent directory of target path {path}");
            return false;
        }

        parent.Create();
        return true;
    }

    private static async Task WriteThenCallAsync(string path, byte[] data, Action? callback)
    {
        try
        {
            await using (var file =
                OwnFiles.OpenToReplace(path, FileShare.None, FileAccess.ReadWrite, options: FileOptions.Asynchronous))
            {
                await file.WriteAsync(data);
            }

            EngineLog.Guard(callback);
        }
        catch (Exception error)
        {
            if (!FileFailures.IsOrdinary(error))
            {
                Log.Error(error);
            }
        }
    }
}
