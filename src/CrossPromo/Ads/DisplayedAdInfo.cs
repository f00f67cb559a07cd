/*
 * Carries an ad's identity, tracking addresses and store links from the downloaded AdData to the
 * impression and click targets. As a struct it is copied on assignment, so one ad's click flag
 * does not reach another's. The copy is shallow, however.
 */
namespace Vessant.CrossPromo;

/// <summary>Describes an ad that is being shown. Each ad object has a copy of its own, which it hands to the targets.</summary>
public record struct DisplayedAdInfo
{
    public string? placementIdentifier;
    public string? creationId;
    public string? promotedAppId;
    public string? promotedAppName;
    /// <summary>
    /// Copies of the struct share this list with the AdData it came from, so a change to its items
    /// shows in all of them.
    /// </summary>
    public List<string?>? clickTrackingUrls;
    public List<string?>? impressionTrackingUrls;
    public string? promotedMediaType;
    public string? appStoreProductPageId;
    public string? alternativeClickUrl;
    public string? bundleId;
    public string? appStoreId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;

    /// <summary>A target handled the ad object's previous click.</summary>
    public bool alreadyClicked;

    /// <summary>
    /// The click flag is left out and starts as false; Ad.Click sets it after the targets have run.
    /// </summary>
    public static DisplayedAdInfo FromAdData(AdData adData, string placement) => new()
    {
        placementIdentifier = placement,
        creationId = adData.creationId,
        promotedAppId = adData.internalIdentifier,
        promotedAppName = adData.name,
        clickTrackingUrls = adData.clickUrls,
        impressionTrackingUrls = adData.impressionUrls,
        promotedMediaType = adData.mediaType,
        appStoreProductPageId = adData.appStoreProductPageId,
        alternativeClickUrl = adData.alternativeClickUrl,
        bundleId = adData.bundleId,
        appStoreId = adData.appStoreId,
        useDefaultPage = adData.useDefaultPage,
        storeUrl = adData.storeUrl,
        webUrl = adData.webUrl,
        utmSource = adData.utmSource,
    };

    public override readonly string ToString()
    {
        // Boxed once, because reflection reads fields from an object.
        object info = this;
        // Public fields are found by reflection, so a new one appears without a change here. Null
        // prints as "(null)", and each entry, the last too, ends with a comma and a space.
        return string.Concat(typeof(DisplayedAdInfo).GetFields().Select(field => field.GetValue(info) switch
        {
            List<string?> items => $"{field.Name} [ {string.Join(", ", items)}], ",
            var value => $"{field.Name}: {value ?? "(null)"}, ",
        }));
    }
}
