/*
 * Holds the game's version and build numbers, read through static properties from one record that
 * is loaded from the resources on first use and then shared. If no record loads, the getters fall
 * back to "0.0" and "0", and the setters write nothing. The parsed forms are cached apart from the
 * strings, until ResetStatics clears the record and both caches together.
 */
using System.Globalization;

namespace Crumple.Game.Screens;

/// <summary>The version record among the resources, written from the build's own version.</summary>
public sealed class VersionInfo
{
    public const string ResourcePath = "VersionInfo/VersionInfoConfig";

    private const string NoVersion = "0.0";
    private const string NoBuild = "0";

    private static VersionInfo? instance;
    private static Version? versionValue;
    private static int? buildVersionValue;

    public string versionString = NoVersion;
    public string buildNumberString = NoBuild;
    public string bundleVersionCode = NoBuild;

    public static VersionInfo? Instance => instance ??= Resources.Load<VersionInfo>(ResourcePath);

    public static string VersionString
    {
        get => Instance?.versionString ?? NoVersion;
        // An empty value becomes "0.0", so Version.Parse still gets the two parts it needs.
        set => Instance?.versionString = string.IsNullOrEmpty(value) ? NoVersion : Normalize(value);
    }

    public static string BuildVersionString => AndroidNumber;

    public static string AndroidNumber
    {
        get => Instance?.bundleVersionCode ?? NoBuild;
        set => Instance?.bundleVersionCode = string.IsNullOrEmpty(value) ? NoBuild : value;
    }

    public static string iOSNumber
    {
        get => Instance?.buildNumberString ?? NoBuild;
        set => Instance?.buildNumberString = string.IsNullOrEmpty(value) ? NoBuild : value;
    }

    /// <summary>
    /// Parsed once: a later write to VersionString does not show here until the statics are reset.
    /// Version.Parse throws on a lone "2", which is why Normalize adds ".0".
    /// </summary>
    public static Version VersionValue => versionValue ??= Version.Parse(VersionString);

    /// <summary>
    /// A build string that is no whole number gives 0 instead of an exception.
    /// </summary>
    public static int BuildVersionValue =>
        buildVersionValue ??= int.TryParse(BuildVersionString, CultureInfo.InvariantCulture, out var build) ? build : 0;

    public string platformVersionString => bundleVersionCode;

    /// <summary>Makes "2" and "1,7" into the dotted forms "2.0" and "1.7".</summary>
    public static string Normalize(string version)
    {
        var dotted = version.Replace(',', '.');
        return dotted.Contains('.') ? dotted : dotted + ".0";
    }

    /// <summary>
    /// True only if a record exists and at least one of the three strings differs from it.
    /// </summary>
    public static bool CanSaveAsset(string version, string iOSNumber, string androidNumber) =>
        Instance is { } record
            && (version, iOSNumber, androidNumber) != (record.versionString, record.buildNumberString, record.bundleVersionCode);

    /// <summary>Has no effect in the running game, whose record is made from the build's version at every launch.</summary>
    public static void SaveVersionInfoAsset() { }

    [ProcessReset]
    private static void ResetStatics() => (instance, versionValue, buildVersionValue) = (null, null, null);
}
