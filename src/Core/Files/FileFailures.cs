namespace Vessant.Utility;

/// <summary>Sorts file-system failures. Windows reports them by its own error codes, the other systems by errno.</summary>
internal static class FileFailures
{
    private static readonly int[] DiskFull = Codes(windows: [39, 112], linux: [28, 122], macOS: [28, 69]);
    private static readonly int[] InUse = Codes(windows: [0, 32], linux: [11, 16, 26], macOS: [35, 16, 26]);

    public static bool IsDiskFull(Exception error) => error is IOException && DiskFull.Contains(error.HResult);

    /// <summary>A missing file, no permission, a file in use, a full disk, or no I/O failure at all.</summary>
    public static bool IsOrdinary(Exception error) =>
        error is FileNotFoundException or not IOException || IsDiskFull(error) || InUse.Contains(error.HResult);

    private static int[] Codes(int[] windows, int[] linux, int[] macOS) =>
        [.. windows.Select(FileUtility.GetHResultFromErrorCode), .. OperatingSystem.IsMacOS() ? macOS : linux];
}
