namespace Crumple.Content.Data;

/// <summary>The remote values that hold unless a file or a server overrides them. See docs/settings.md.</summary>
public static class ShippedRemoteValues
{
    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>
    {
        // A build newer than the store's counts as under review, and shows no ads.
        ["_GAME_VERSION_ON_STORE"] = Application.Version,
        ["CORE_CONFIG_DIFF"] = "",
    };
}
