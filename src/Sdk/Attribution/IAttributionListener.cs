/*
 * Pairs success and failure callbacks for conversion data, app-open attribution and invite links,
 * whereas a store link reports success alone.
 */
namespace Crumple.Sdk;

/// <summary>The callbacks of an <see cref="IAttributionSdk"/>.</summary>
public interface IAttributionListener
{
    void OnConversionDataSuccess(string json);

    void OnConversionDataFail(string reason);

    void OnAppOpenAttribution(string data);

    void OnAppOpenAttributionFailure(string reason);

    void OnInviteLinkGenerated(string link);

    void OnInviteLinkGeneratedFailure(string reason);

    void OnOpenStoreLinkGenerated(string link);
}
