using Crumple.AdServer;
using Vessant.ApplicationMetadata;
using Vessant.Assets;
using Vessant.CrossPromo.Ondrix;
using Vessant.Privacy;

namespace Vessant.CrossPromo.Tests;

/// <summary>The service against the local ad server, on a <see cref="ScriptedDevice"/>.</summary>
public abstract class PromoTest : IDisposable
{
    protected static CrossPromoService Service => Core.GetService<CrossPromoService>()!;

    protected static ScriptedConsent Consent => (ScriptedConsent)Core.GetService<IConsentService>()!;

    protected TestEngine Engine { get; } = new();

    protected LocalAdServer Server { get; } = new();

    protected ScriptedDevice Device { get; } = new();

    public void Dispose()
    {
        using (Server)
        {
            Engine.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Starts with the consent unknown, so that the source has not asked its server yet.</summary>
    /// <param name="ondrix">Which source to use.</param>
    /// <param name="settings">More members of the service's node, each after a comma.</param>
    /// <param name="nodes">More members of the configuration, each after a comma.</param>
    /// <param name="address">The servers' address, if not the local server's.</param>
    protected void Start(bool ondrix = false, string settings = "", string nodes = "", string? address = null)
    {
        var source = ondrix ? typeof(OndrixWaterfallSource) : typeof(CrossPromoWaterfallSource);
        address ??= Server.Http.Address;
        Device.Provide();
        Platform.Provide(new CrossPromoServers(address, address, address));
        TestFramework.StartWith(
            $$"""{"CrossPromo": {"waterfallsSource": "{{source.FullName}}" {{settings}} } {{nodes}} }""",
            [
                typeof(ScriptedConsent), typeof(ScriptedAdvertisingId), typeof(ApplicationMetadataService),
                .. typeof(AssetsService).Assembly.GetTypes(), .. typeof(CrossPromoService).Assembly.GetTypes(),
            ]);
        Engine.Step();
    }

    protected T AwaitAd<T>()
        where T : class, IAd
    {
        T? ad = null;
        Engine.WaitFor(() => (ad = Service.GetAd<T>()) is not null);
        return ad!;
    }

    /// <summary>An ad whose content file is served under its name.</summary>
    protected WaterfallEntry Entry(string name, Reply? content = null, string? app = null) => new()
    {
        internalId = app ?? name,
        bundleId = app ?? name,
        displayName = name,
        targetPlacement = "default",
        hostAssetUrl = Server.Http.UrlOf(LocalAdServer.FullScreenPagePath),
        contentAssetsUrl = new()
        {
            ["video"] =
                Server.Http.On($"/{name}.png", content ?? Reply.Bytes(Creative.Icon.FileFor(PromotedGame.All[0]), "image/png")),
        },
        impressionUrls = [Server.Http.UrlOf(LocalAdServer.ImpressionPath)],
        clickUrls = [Server.Http.UrlOf(LocalAdServer.ClickPath)],
    };

    /// <summary>Gives a unit these ads with their files in the cache, so that one prefetch step makes one ad ready.</summary>
    protected void FillFromCache(AdUnit unit, params WaterfallEntry[] entries)
    {
        foreach (var url in entries.SelectMany(entry => new[] { entry.hostAssetUrl, entry.contentAssetsUrl?["video"] })
            .OfType<string>())
        {
            Core.Assets!.DownloadTemporaryResource(url, 1, null, null, null);
            Engine.WaitFor(() => Core.Assets!.IsTemporaryResourceUpToDate(url, 1));
        }

        Service.GetAdUnitController(unit).SetWaterfallsData([.. entries]);
    }

    protected static List<string> EventsOf(IAd ad)
    {
        List<string> events = [];
        ad.Shown += () => events.Add("shown");
        ad.ShowFailed += () => events.Add("failed");
        ad.Clicked += () => events.Add("clicked");
        ad.Hidden += () => events.Add("hidden");
        return events;
    }

    protected T Await<T>(Task<T> task)
    {
        Engine.WaitFor(() => task.IsCompleted);
        return task.Result;
    }
}
