/*
 * Checks how fetched remote values patch the core configuration, and what the remote config
 * service keeps when fetches fail. Each test starts the services, puts values in the phone and
 * then fires the listener callback by hand. The privacy address shows the outcome: "shipped" comes
 * from the configuration, "patched" from the fetched patch.
 */
using Vessant.ApplicationMetadata;
using Vessant.Firebase;

namespace Vessant.PlatformServices.Tests;

public sealed class RemoteConfigTests : ServicesTest
{
    private const string Patch = """{"core_applicationMetadata":{"privacyPolicyUrl":"patched"}}""";

    private static IFirebaseRemoteConfigService Remote => Service<IFirebaseRemoteConfigService>();

    /// <summary>
    /// An empty patch is still logged as applied but changes nothing. A null key marks the case in
    /// which the fetch itself fails.
    /// </summary>
    [Theory]
    [InlineData("CORE_CONFIG_DIFF", Patch, "patched", "Core Config patched")]
    [InlineData("CORE_CONFIG_DIFF", "", "shipped", "Core Config patched")]
    [InlineData("OTHER", Patch, "shipped", "No Core Config diff with key: CORE_CONFIG_DIFF")]
    [InlineData(null, null, "shipped", "Downloading Firebase Remote Config failed.")]
    public void A_waiting_start_goes_on_however_the_fetch_ends(string? key, string? value, string address, string line)
    {
        Engine.Log.AllowError("Downloading");
        Start(WithHandler(waits: true));
        // Take empties the call list, so the later check sees only calls made after this point.
        Assert.Equal(["remote start 3600"], Phone.Take("remote"));
        Phone.RemoteListener.InitializeSucceeded();
        // A ready platform is not enough; the start still waits for the fetch to end.
        Assert.False(Core.IsInitialized);

        Phone.RemoteValues = [new(key!, value!)];
        (key is null ? (Action)Phone.RemoteListener.FetchFailed : Phone.RemoteListener.FetchSucceeded)();
        // The start may need further engine steps after the callback, hence the bounded run.
        Engine.RunUntil(() => Core.IsInitialized, withinSeconds: 1);

        Assert.Equal(["remote fetch"], Phone.Take("remote"));
        Assert.Equal(address, Service<IApplicationMetadataService>().GetPrivacyPolicyUrl());
        Assert.Equal(1, Engine.Log.Count(line));
    }

    [Fact]
    public void Without_waiting_the_first_fetch_patches_the_running_services_and_later_ones_do_not()
    {
        Start(WithHandler(waits: false));
        // Here the fetch is requested during the start, without InitializeSucceeded having been
        // called.
        Assert.Equal(["remote start 3600", "remote fetch"], Phone.Take("remote"));
        // The second patch says "again", so an address that stays "patched" proves the later fetch
        // was not applied.
        foreach (var patch in (string[])[Patch, Patch.Replace("patched", "again")])
        {
            Phone.RemoteValues = [new("CORE_CONFIG_DIFF", patch)];
            Phone.RemoteListener.FetchSucceeded();
            Assert.Equal("patched", Service<IApplicationMetadataService>().GetPrivacyPolicyUrl());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_patch_key_fails_only_a_start_that_waits(bool waits)
    {
        Engine.Log.AllowError("Core remote config key is empty");
        Start(WithHandler(waits) + """ "core_firebaseRemoteConfig":{"coreDiffKey":""}, """);

        // With waiting, the empty key leaves the core uninitialized; without it, the start
        // completes. Either way no fetch is made.
        Assert.Equal(!waits, Core.IsInitialized);
        Assert.Equal(1, Engine.Log.Count("Core remote config key is empty"));
        Assert.DoesNotContain("remote fetch", Phone.Calls);
    }

    [Fact]
    public void Values_outlast_a_failed_fetch_but_not_an_interrupted_read()
    {
        Start();
        List<string> events = [];
        Remote.RemoteConfigLoadingSucceeded += values => events.Add($"{values.Count} values");
        Remote.RemoteConfigLoadingFailed += () => events.Add("failed");

        // With no values announced yet, an interrupted read passes without an event.
        Fetched(Interrupted());
        Assert.Empty(events);
        // An empty result is announced as "0 values" but does not count as loaded.
        Fetched([]);
        Assert.False(Remote.IsRemoteConfigLoaded);
        Fetched([new("a", "1")]);
        Phone.RemoteListener.FetchFailed();
        Assert.Equal("1", Remote.RemoteConfig["a"]);
        // This read breaks off after one pair; neither that pair nor the earlier "a" remains.
        Fetched(Interrupted());
        Assert.Empty(Remote.RemoteConfig);
        Assert.Equal(["0 values", "1 values", "failed", "failed"], events);
    }

    /// <summary>
    /// Ends with a comma because Start puts its own member after this text. The booleans are
    /// spelled out since C# would print them capitalized, which is not valid JSON.
    /// </summary>
    private static string WithHandler(bool waits) => $$"""
        "servicesFacade":{
          "remoteConfigHandlerTypeName":"Vessant.Firebase.FirebaseRemoteConfigHandler",
          "waitForRemoteConfig":{{(waits ? "true" : "false")}}},
        "core_applicationMetadata":{"privacyPolicyUrl":"shipped"},
        """;

    /// <summary>
    /// An iterator runs only when enumerated, so the exception arises while the values are being
    /// read, after one pair was handed over.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> Interrupted()
    {
        yield return new("half", "read");
        throw new InvalidOperationException();
    }

    private void Fetched(IEnumerable<KeyValuePair<string, string>> values)
    {
        Phone.RemoteValues = values;
        Phone.RemoteListener.FetchSucceeded();
    }
}
