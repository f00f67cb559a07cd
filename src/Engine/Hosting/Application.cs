using System.Reflection;

namespace Crumple.Engine;

/// <summary>Facts about the running program, and its wishes to the host.</summary>
public static class Application
{
    public const string ProductName = "Crumple";
    public const string Identifier = "com.crumple.game";
    public const int HighestFrameRate = 60;

    /// <summary>Raised when the program quits, after the components have been told and before anything is destroyed.</summary>
    public static event Action? Quitting;

    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static string InstallFolder => AppContext.BaseDirectory;

    /// <summary>Read-only files that ship beside the program.</summary>
    public static string StreamingAssetsFolder => Path.Combine(InstallFolder, "StreamingAssets");

    /// <summary>Everything that is kept between runs lives here.</summary>
    public static string DataFolder { get; internal set; } = "";

    public static string CacheFolder => Path.Combine(DataFolder, "Cache");

    /// <summary>There is no window, and nothing is drawn.</summary>
    public static bool IsHeadless { get; internal set; } = true;

    /// <summary>A <see cref="Runtime"/> has been launched and not yet disposed.</summary>
    public static bool IsRunning { get; internal set; }

    public static bool IsQuitRequested { get; private set; }

    public static bool HasFocus { get; internal set; } = true;

    public static int TargetFrameRate { get; set => field = Math.Clamp(value, 1, HighestFrameRate); } = HighestFrameRate;

    /// <summary>Hands an address to the system. The caller has checked its scheme; see <see cref="WebAddress"/>.</summary>
    public static bool Open(Uri address) => Platform.Find<IAddressOpener>()?.Open(address) ?? false;

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    internal static void RaiseQuitting() => EngineLog.Guard(Quitting);

    [ProcessReset]
    private static void ResetStatics() =>
        (Quitting, IsRunning, IsQuitRequested, HasFocus, TargetFrameRate) = (null, false, false, true, HighestFrameRate);
}

/// <summary>The system's way of showing a web page or a store entry.</summary>
public interface IAddressOpener
{
    /// <returns>False if it could not be opened.</returns>
    bool Open(Uri address);
}
