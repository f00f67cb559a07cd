using System.Globalization;
using Vessant.Privacy;

namespace Vessant.CrossPromo;

/// <summary>What the servers are told about the player.</summary>
internal static class Audience
{
    public const string ZeroIdentifier = "00000000-0000-0000-0000-000000000000";
    public const string EditorIdentifier = "11122233-0000-0000-0000-000000000000";

    public static IConsentService? Consent => Core.GetService<IConsentService>();

    public static IAdvertisingIdService? AdvertisingId => Core.GetService<IAdvertisingIdService>();

    public static ConsentStatus CachedConsentStatus => AdvertisingId?.GetCachedConsentStatus() ?? ConsentStatus.Unknown;

    /// <summary>Empty when the system's settings name no language, as where only the invariant culture is known.</summary>
    public static string Language => Device.Culture.Name.Length == 0 ? "" : Device.Culture.TwoLetterISOLanguageName;

    /// <summary>Empty when the system's settings name no region.</summary>
    public static string Country
    {
        get
        {
            try
            {
                return new RegionInfo(Device.Culture.Name).TwoLetterISORegionName;
            }
            catch (ArgumentException)
            {
                return "";
            }
        }
    }

    /// <summary>The consent service, if the advertising identifier's consent can be followed through it; else warns.</summary>
    public static IConsentService? FindConsentService(string tag)
    {
        if (Consent is { } consent && AdvertisingId is not null)
        {
            return consent;
        }

        Log.Warning(
            $"{tag} Consent Service implementation is not available in project. " +
            "App might be liable for using IDFA w/o consent.");
        return null;
    }

    /// <summary>
    /// The advertising identifier, or the zero identifier if the device has none. Null if the asking itself failed.
    /// </summary>
    public static async Task<string?> FetchIdentifierAsync(string tag)
    {
        try
        {
            switch (AdvertisingId is { } service ? await service.GetAdvertisingIdInfoAsync() : null)
            {
                case null:
                    Log.Warning(
                        $"{tag} Advertisements service is not available in the project, " +
                        "and the advertising identifier can't be fetched");
                    return ZeroIdentifier;
                case { IsSupported: false }:
                    Log.Info($"{tag} This platform does not support advertising identifier.");
                    return ZeroIdentifier;
                case { ErrorMessage: { Length: > 0 } message }:
                    Log.Error($"{tag} There was an error fetching advertising identifier {message}");
                    return ZeroIdentifier;
                case var info:
                    return info.Id ?? ZeroIdentifier;
            }
        }
        catch (Exception error)
        {
            Log.Error($"{tag} Error fetching Advertising Identifier. {error.Message}");
            return null;
        }
    }
}
