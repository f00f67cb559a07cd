/*
 * Boots the SDK for a test, with scripts in place of the network, attribution, web view and
 * privacy interfaces. Launch provides the scripts, starts the engine and then the facade;
 * LaunchAds goes on to the point where the ad network is initialised. ServiceTypes and Server must
 * be set beforehand, since Launch reads them once. Each launch brings new scripts, so their
 * recorded calls begin empty after a restart.
 */
using Vessant.CrossPromo;
using Vessant.Privacy;

namespace Crumple.Sdk.Tests;

/// <summary>The SDK on a scripted network and scripted services.</summary>
public abstract class SdkTest : TestEngine
{
    protected Script Network { get; private set; } = null!;

    protected Script Attribution { get; private set; } = null!;

    protected Script WebViews { get; private set; } = null!;

    protected Script Privacy { get; private set; } = null!;

    /// <summary>The SDK finds every other service absent.</summary>
    protected List<Type> ServiceTypes { get; } = [typeof(ScriptedServices)];

    protected string Server { get; set; } = "";

    protected List<string> Outcomes { get; } = [];

    /// <summary>
    /// Null when a test has cleared ServiceTypes, so such a test must not touch it.
    /// </summary>
    protected static ScriptedServices Services => Core.GetService<ScriptedServices>()!;

    /// <summary>
    /// Looked up at each use, so it finds the provider of the current launch; there is none before
    /// the facade has started.
    /// </summary>
    protected static IAdNetworkListener Callbacks => Scenes.Find<IronSourceProvider>()!;

    /// <summary>Starts the facade, with these local flags on. Without any there is no property list at all.</summary>
    protected void Launch(params string[] localFlags)
    {
        (Network, Attribution) = (Script.Provide<IAdNetwork>(), Script.Provide<IAttributionSdk>());
        (WebViews, Privacy) = (Script.Provide<IWebViews>(), Script.Provide<INetworkPrivacy>());
        var addresses = Script.Provide<ISdkAddresses>().Answers;
        // A script finds its answers by method name, and a property's getter is called "get_" plus
        // the property's name.
        addresses["get_ImpressionServer"] = addresses["get_InternetProbe"] = Server;
        var entries = string.Concat(localFlags.Select(flag => $"<key>{flag}</key><string>TRUE</string>"));
        var list = $"""<?xml version="1.0"?><plist><dict>{entries}</dict></plist>""";
        // With no flags nothing is registered here, so a list that the test registered itself
        // stays in place.
        if (entries.Length > 0)
        {
            Resources.Register(LocalConfiguration.ResourcePath, () => list);
        }

        TestFramework.StartWith("{}", ServiceTypes);
        RunUntil(() => Core.IsInitialized, withinSeconds: 1);
        ZORAKIT.StartZORAKIT();
        ZORAKIT.VideoSuccessEvent += () => Outcomes.Add("success");
        ZORAKIT.VideoCancelEvent += () => Outcomes.Add("cancel");
        ZORAKIT.VideoFailEvent += () => Outcomes.Add("fail");
        // Shares "fail" with the video event, so Outcomes tells the two apart only by order.
        ZORAKIT.InterstitialFailEvent += () => Outcomes.Add("fail");
    }

    protected void LaunchAds(string remoteValues = "", bool hasFill = true)
    {
        Launch();
        Services.Load(remoteValues);
        // Ads wait for this decision, and the step after it lets the provider start before its
        // callback is used.
        Services.Decide(ConsentStatus.Granted);
        Step();
        // Has to be answered before the completion callback; a script says false to any bool it
        // has no answer for.
        Network.Answers["IsInterstitialReady"] = Network.Answers["IsRewardedVideoAvailable"] = hasFill;
        Callbacks.OnInitializationCompleted();
        Step();
    }
}
