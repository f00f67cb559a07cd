using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Crumple.Engine;

/// <summary>
/// Files that the game writes in its data folder. Whoever may write in the folder may have left a name there that is a hard
/// link to a file elsewhere, which writing through it would overwrite or make grow. So a file that has other names is never
/// written through: its name is given a new file, and the file elsewhere stays as it was.
/// </summary>
public static partial class OwnFiles
{
    private const int HandleItself = 0x1000;
    private const uint LinkCount = 0x4;
    private const int StatusSize = 256;
    private const int LinkCountOffset = 16;

    private static bool canCountLinks = OperatingSystem.IsLinux();

    /// <summary>
    /// A new, empty file at the path, never one that was there: whatever the name stood for before, be it a file, a hard
    /// link or a symbolic one, is removed first, and a name that comes back in between makes the creation fail. For names
    /// that only the game uses, such as temporary files.
    /// </summary>
    public static FileStream Create(
        string path, FileAccess access = FileAccess.Write, int bufferSize = 4096, FileOptions options = FileOptions.None)
    {
        File.Delete(path);
        return new(path, FileMode.CreateNew, access, FileShare.None, bufferSize, options);
    }

    /// <summary>
    /// The file at the path, emptied, or made if there is none. A file that also has other names is left to them: the path
    /// then names a new file. A file in use stays in use, and opening it fails.
    /// </summary>
    public static FileStream OpenToReplace(
        string path,
        FileShare share,
        FileAccess access = FileAccess.Write,
        int bufferSize = 4096,
        FileOptions options = FileOptions.None)
    {
        var file = Open(path, FileMode.OpenOrCreate, access, share, bufferSize, options, out var startedAnew);

        // A device, such as /dev/null, has no length to cut.
        if (!startedAnew && file.CanSeek && file.Length > 0)
        {
            file.SetLength(0);
        }

        return file;
    }

    /// <summary>
    /// The file at the path, opened to write at its end, or made if there is none. A file that also has other names is left
    /// to them: the path then names a new, empty file, and <paramref name="startedAnew"/> says so.
    /// </summary>
    public static FileStream OpenToAppend(string path, out bool startedAnew, int bufferSize = 4096) =>
        Open(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize, FileOptions.None, out startedAnew);

    /// <summary>As the platform's own form, but through <see cref="OpenToReplace"/>.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = OpenToReplace(path, FileShare.Read, bufferSize: 0);
        file.Write(bytes);
    }

    /// <summary>As UTF-8 without a byte-order mark, through <see cref="OpenToReplace"/>.</summary>
    public static void WriteAllText(string path, string text)
    {
        using var file = new StreamWriter(OpenToReplace(path, FileShare.Read));
        file.Write(text);
    }

    /// <summary>
    /// Removes the path's name of a file that also has other names, so that whoever writes at the path next makes a new file.
    /// Says whether it did.
    /// </summary>
    public static bool LeaveIfShared(string path)
    {
        using (var file = File.Exists(path) ? File.OpenHandle(path) : null)
        {
            if (file is null || !HasOtherNames(file))
            {
                return false;
            }
        }

        File.Delete(path);
        return true;
    }

    /// <summary>
    /// Whether the file has more names than this one. Only Linux is asked, and only where its C library can tell: elsewhere
    /// a file counts as having one name.
    /// </summary>
    public static bool HasOtherNames(SafeFileHandle file)
    {
        if (!canCountLinks)
        {
            return false;
        }

        try
        {
            return CountLinks(file) > 1;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            canCountLinks = false;
            return false;
        }
    }

    // Nothing is written before the count is known, so a file with other names is left as it was.
    private static FileStream Open(
        string path,
        FileMode mode,
        FileAccess access,
        FileShare share,
        int bufferSize,
        FileOptions options,
        out bool startedAnew)
    {
        var file = new FileStream(path, mode, access, share, bufferSize, options);
        startedAnew = HasOtherNames(file.SafeFileHandle);
        if (!startedAnew)
        {
            return file;
        }

        file.Dispose();
        File.Delete(path);
        return new(path, FileMode.CreateNew, access, share, bufferSize, options);
    }

    /// <summary>The count of names that the system gives the file, or 1 when it does not say.</summary>
    private static unsafe uint CountLinks(SafeFileHandle file)
    {
        // The layout of the status is the same on every architecture.
        var status = stackalloc byte[StatusSize];
        var added = false;
        try
        {
            file.DangerousAddRef(ref added);
            var answer = Status((int)file.DangerousGetHandle(), "", HandleItself, LinkCount, status);
            return answer == 0 && (*(uint*)status & LinkCount) != 0 ? *(uint*)(status + LinkCountOffset) : 1;
        }
        finally
        {
            if (added)
            {
                file.DangerousRelease();
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Status(int folder, string path, int flags, uint mask, byte* status);
}
