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

    public static bool HasFocus { get; internal set; } = true;

    public static int TargetFrameRate { get; set => field = Math.Clamp(value, 1, HighestFrameRate); } = HighestFrameRate;

    /// <summary>Hands an address to the system. The caller has checked its scheme; see <see cref="WebAddress"/>.</summary>
    public static bool Open(Uri address) => Platform.Find<IAddressOpener>()?.Open(address) ?? false;

    internal static void RaiseQuitting() => EngineLog.Guard(Quitting);

    [ProcessReset]
    private static void ResetStatics() => (Quitting, HasFocus, TargetFrameRate) = (null, true, HighestFrameRate);
}

/// <summary>The system's way of showing a web page or a store entry.</summary>
public interface IAddressOpener
{
    /// <returns>False if it could not be opened.</returns>
    bool Open(Uri address);
}
