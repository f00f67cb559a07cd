namespace Crumple.Game.Services;

/// <summary>Compares the build with the version in the store, once for each run.</summary>
internal static class ReviewMode
{
    private const string StoreVersionKey = "_GAME_VERSION_ON_STORE";

    private static bool versionWasReaded;

    /// <summary>The build is newer than the store's, or may be: it shows no unasked ads and no rate-me.</summary>
    public static bool isInReview { get; private set; } = true;

    public static void DecideOnce()
    {
        if (versionWasReaded)
        {
            return;
        }

        versionWasReaded = true;
        var storeVersion = RemoteValue.GetParameter(StoreVersionKey, Preferences.GetString(StoreVersionKey, "0.0"));
        Preferences.SetString(StoreVersionKey, storeVersion);
        isInReview = IsNewer(Application.Version, storeVersion);
    }

    /// <summary>True also if either version is unreadable.</summary>
    public static bool IsNewer(string build, string store) =>
        !Version.TryParse(VersionInfo.Normalize(build), out var built)
        || !Version.TryParse(VersionInfo.Normalize(store), out var listed)
        || built > listed;

    [ProcessReset]
    private static void ResetStatics() => (versionWasReaded, isInReview) = (false, true);
}
