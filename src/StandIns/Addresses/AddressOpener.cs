using System.Text.RegularExpressions;

namespace Crumple.StandIns.Addresses;

/// <summary>Lets nothing but web pages through to the browser. A store link becomes a page of the configured web store.</summary>
internal sealed partial class AddressOpener : IAddressOpener
{
    public bool Open(Uri address)
    {
        var isStoreLink = address is { IsAbsoluteUri: true, Scheme: "market" };
        var store = DesktopSettings.Current.WebStoreAddress.TrimEnd('/');
        if (isStoreLink && !IsStorePage(address))
        {
            EngineLog.Warning(
                $"{address.OriginalString} is not opened: a store link must be market://details?id= and a package name.");
            return false;
        }

        if (isStoreLink && store.Length == 0)
        {
            EngineLog.Info($"{address} is not opened: no web store is set.");
            return false;
        }

        var text = isStoreLink ? $"{store}/details{address.Query}" : address.OriginalString;
        if (!WebAddress.TryParse(text, out var page))
        {
            EngineLog.Warning($"'{text}' is not opened: it is not an http or https address.");
            return false;
        }

        if (Platform.Find<IBrowser>() is { } browser)
        {
            return browser.Show(page);
        }

        EngineLog.Info($"{page} is not opened: there is no browser.");
        return false;
    }

    // Anything else could lead to another page of the web store's host than its pages of details.
    private static bool IsStorePage(Uri link) =>
        link is { UserInfo: "", Authority: "details", AbsolutePath: "/", Fragment: "" } && StoreQuery().IsMatch(link.Query);

    [GeneratedRegex(@"^\?id=[A-Za-z0-9._]+(&.*)?\z", RegexOptions.CultureInvariant)]
    private static partial Regex StoreQuery();
}
