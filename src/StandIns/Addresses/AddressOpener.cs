namespace Crumple.StandIns.Addresses;

/// <summary>Lets nothing but web pages through to the browser. A store link becomes a page of the configured web store.</summary>
internal sealed class AddressOpener : IAddressOpener
{
    public bool Open(Uri address)
    {
        var isStoreLink = address is { IsAbsoluteUri: true, Scheme: "market" };
        var store = DesktopSettings.Current.WebStoreAddress.TrimEnd('/');
        if (isStoreLink && store.Length == 0)
        {
            EngineLog.Info($"{address} is not opened: no web store is set.");
            return false;
        }

        var text = isStoreLink
            ? $"{store}/{address.Host}{address.AbsolutePath.TrimEnd('/')}{address.Query}"
            : address.OriginalString;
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
}
