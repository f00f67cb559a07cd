namespace Crumple.Desktop.Startup;

/// <summary>A data folder that this process alone uses. The system lifts the lock however the process ends.</summary>
internal sealed class DataFolder(string path, FileStream lockFile) : IDisposable
{
    public string Path => path;

    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;

            // Proved first, so that a failure to lock can only mean that somebody else holds the lock.
            var probe = System.IO.Path.Combine(path, $"probe-{Environment.ProcessId}.tmp");
            OwnFiles.Create(probe, bufferSize: 1, options: FileOptions.DeleteOnClose).Dispose();
            return new(path, Lock(path));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"cannot write to the data folder '{path}': {fault.Message}");
        }
    }

    public void Dispose() => lockFile.Dispose();

    private static FileStream Lock(string path)
    {
        try
        {
            return new(System.IO.Path.Combine(path, "crumple.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"the game is already running on '{path}'; close it, or choose another --data-dir.");
        }
    }
}
