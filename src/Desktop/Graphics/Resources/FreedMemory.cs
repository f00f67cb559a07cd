using System.Runtime.InteropServices;

namespace Crumple.Desktop.Graphics;

/// <summary>
/// Hands back to the system what the graphics driver has freed. Its allocator would keep it otherwise, since the
/// device's copies die in between others that live on.
/// </summary>
internal static partial class FreedMemory
{
    private static bool isMissing = !OperatingSystem.IsLinux();

    public static void Return()
    {
        if (isMissing)
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Only the GNU C library can give back the middle of its heap.
            isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
