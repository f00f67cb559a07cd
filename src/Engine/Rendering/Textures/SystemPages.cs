using System.Runtime.InteropServices;

namespace Crumple.Engine.Rendering;

/// <summary>Gives memory back to the system before the allocation that holds it is freed.</summary>
internal static unsafe partial class SystemPages
{
    private const int DontNeed = 4;

    private static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Lets the system take back the whole pages between <paramref name="start"/> and its <paramref name="length"/>th byte;
    /// read again, they hold zeros. Elsewhere than on Linux, the memory is held until it is freed.
    /// </summary>
    public static void Release(byte* start, int length)
    {
        var page = (nuint)Environment.SystemPageSize;
        var first = ((nuint)start + page - 1) / page * page;
        var end = ((nuint)start + (nuint)length) / page * page;
        if (isMissing || end <= first)
        {
            return;
        }

        try
        {
            _ = Advise(first, end - first, DontNeed);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nuint start, nuint length, int advice);
}
