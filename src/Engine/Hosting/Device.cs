using System.Globalization;
using System.Runtime.InteropServices;

namespace Crumple.Engine;

/// <summary>The machine as the game sees it. The defaults suit a repeatable run; the window fills in the real facts.</summary>
public static class Device
{
    private const int DefaultMemory = 8192;

    private static readonly CultureInfo UsualCulture = KnownOrInvariant("en-US");

    /// <summary>
    /// The language and region that the user has chosen for the system. It chooses the game's language and nothing else:
    /// what the game writes to be read again is written invariantly.
    /// </summary>
    public static CultureInfo Culture { get => field ?? UsualCulture; set; }

    public static SystemLanguage Language => SystemLanguages.Of(Culture);

    public static string OperatingSystem { get => field ?? RuntimeInformation.OSDescription; set; }

    public static int MemoryMegabytes { get; set; } = DefaultMemory;

    public static bool IsInternetReachable { get; set; } = true;

    /// <summary>Set by the game to hold off the screen saver.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>In units of gravity. A desktop reads like a phone lying on its back.</summary>
    public static Vector3 Acceleration { get; set; } = -Vector3.UnitZ;

    /// <summary>Without the platform's cultures, as where their data is missing, only the invariant one is known.</summary>
    private static CultureInfo KnownOrInvariant(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        Culture = null!;
        OperatingSystem = null!;
        MemoryMegabytes = DefaultMemory;
        IsInternetReachable = true;
        KeepScreenAwake = false;
        Acceleration = -Vector3.UnitZ;
    }
}
