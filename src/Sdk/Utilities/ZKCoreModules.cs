namespace Crumple.Sdk;

/// <summary>The modules of this build, each with its "version/channel", and the application's own three facts.</summary>
public static class ZKCoreModules
{
    internal const string Advertisements = "vessant.advertisements";
    internal const string CrossPromo = "vessant.crosspromo";
    internal const string CrossPromoOndrix = "vessant.crosspromo.ondrix";

    /// <summary>These are built with the game, and so share its version.</summary>
    private static readonly string[] Framework =
    [
        "vessant.core", "vessant.localization", "vessant.consent", "vessant.advertisingid", "vessant.metadata",
        "vessant.analytics", "vessant.remoteconfig", "vessant.crashreporting", "vessant.messaging", "vessant.social",
        "vessant.assets", Advertisements, CrossPromo, CrossPromoOndrix,
    ];

    public static IReadOnlyDictionary<string, string> Modules { get; } =
        new Dictionary<string, string>(Framework.ToDictionary(module => module, _ => $"{Application.Version}.0/release"))
        {
            ["zorakit"] = $"{ZORAKITVersion.Version}.0/release",
            ["Bundle Version"] = Application.Version,
            ["Product Name"] = Application.ProductName,
            ["Application Identifier"] = Application.Identifier,
        };

    internal static string VersionOf(string module) => Modules.GetValueOrDefault(module, "").Split('/')[0];
}
