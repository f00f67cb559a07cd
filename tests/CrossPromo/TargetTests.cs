/*
 * Covers what follows a click and an impression: which address is opened, which tracking links are
 * requested and which target takes over when another fails. Clicks go through the service and are
 * judged by Device.Opened and the returned flag. Impressions go either to a target directly or
 * through the service, and are judged by the requests that reached the local server.
 */
using System.Text.Json;
using Crumple.AdServer;
using Vessant.CrossPromo.Ondrix;
using Vessant.Privacy;

namespace Vessant.CrossPromo.Tests;

public sealed class TargetTests : PromoTest
{
    /// <summary>
    /// Built from Plain when no usable store address is given; "&amp;" and the space are escaped so
    /// that they stay inside their values.
    /// </summary>
    private const string StoreDetails = "market://details?id=a%26b&utm_source=x%20y";

    private static DisplayedAdInfo Plain => new() { bundleId = "a&b", utmSource = "x y", clickTrackingUrls = [] };

    /// <summary>
    /// The web page wins unless useDefaultPage is set, and gets "https" if it has no scheme. An
    /// empty store address counts as none. A web address with another scheme opens nothing, not
    /// even the store.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, StoreDetails)]
    [InlineData("example.com/game", "market://x", false, "https://example.com/game")]
    [InlineData("https://example.com", "market://details?id=s", true, "market://details?id=s")]
    [InlineData("https://example.com", "", true, StoreDetails)]
    [InlineData("file:///etc/passwd", null, false, null)]
    [InlineData("smb://host/share", null, false, null)]
    [InlineData("javascript:alert(1)", null, false, null)]
    public void A_click_opens_the_web_page_or_the_store_and_nothing_else(
        string? web, string? store, bool useDefaultPage, string? opened)
    {
        Start();
        Click(Plain with { webUrl = web, storeUrl = store, useDefaultPage = useDefaultPage });
        // Null stands for nothing opened; more than one opened address makes this throw.
        Assert.Equal(opened, Device.Opened.SingleOrDefault());
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=z", "market://details?id=z")]
    [InlineData("https://example.com/z", "https://example.com/z")]
    [InlineData("ftp://example.com/z", "https://example.com/second")]
    public void The_first_acceptable_redirect_is_opened_and_every_link_is_requested(string location, string opened)
    {
        Start();
        List<string?> links =
        [
            "not a link",
            Server.Http.On("/1", Reply.Redirect(location)),
            Server.Http.On("/2", Reply.Redirect("https://example.com/second")),
        ];

        Assert.True(Click(Plain with { clickTrackingUrls = links }));
        Assert.Equal([opened], Device.Opened);
        // Both real links are requested even when the first already gave an acceptable redirect;
        // "not a link" is skipped.
        Assert.Equal(2, Server.Http.Requests.Count);
    }

    [Theory]
    [InlineData(null, "https://example.com/redirected")]
    [InlineData("https://example.com/alternative", "https://example.com/alternative")]
    public void When_the_first_target_fails_the_others_take_over(string? alternative, string opened)
    {
        Start();
        // Throwing here makes this target fail, so the click has to be completed by the ones after
        // it.
        ClickTargetUsingV3Waterfall.Click += _ => throw new InvalidOperationException();
        // With an alternative address the link answers without a redirect, so the address opened
        // can only be the alternative.
        var link = Server.Http.On("/1", alternative is null ? Reply.Redirect(opened) : Reply.Empty(200));

        Assert.True(Click(Plain with { clickTrackingUrls = [link], alternativeClickUrl = alternative }));
        Assert.Equal([opened], Device.Opened);
    }

    [Fact]
    public void A_click_that_opens_nothing_lets_every_target_try_and_is_not_handled()
    {
        Start();
        Device.OpensNothing = true;
        var link = Server.Http.On("/1", Reply.Empty(200));

        Assert.False(Click(Plain with { clickTrackingUrls = [link] }));
        // Each refused address is noted, so the list shows the targets' order: the store first,
        // then the link twice.
        Assert.Equal([StoreDetails, link, link], Device.Opened);
    }

    [Fact]
    public void An_impression_link_is_tried_three_times_and_one_success_is_enough()
    {
        // "/missing" uses up its three tries, the empty link is skipped, and "/late" succeeds on
        // its second, which makes the whole result true.
        List<string?> links = [Server.Http.UrlOf("/missing"), "", Server.Http.On("/late", Reply.Empty(500), Reply.Empty(204))];
        Assert.True(
            Await(new DefaultImpressionTarget().ExecuteImpression(AdUnit.Banner, new() { impressionTrackingUrls = links })));
        Assert.Equal((3, 2), (Server.Count("/missing"), Server.Count("/late")));
    }

    [Fact]
    public void An_empty_impression_link_becomes_a_display_event_that_respects_the_consent()
    {
        Start(nodes: """, "CrossPromoWaterfallSourceConfigNode": {"useProductionServer": false, "customServerUrl": "nowhere"}""");
        foreach (var (index, status) in new[] { ConsentStatus.Granted, ConsentStatus.Denied }.Index())
        {
            Consent.Decide(status);
            Service.ExecuteImpression(AdUnit.EmbeddedSquare, new() { impressionTrackingUrls = [""] }, doAdvanceQueue: false);
            // The count must pass the index, so the first event has arrived before the consent
            // changes for the second.
            Engine.WaitFor(() => Server.Count(LocalAdServer.OndrixEventPath) > index);
        }

        var events = Server.Http.Requests.Select(request => JsonElement.Parse(request.Body)).ToList();
        Assert.Equal(
            [ScriptedAdvertisingId.Id, OndrixImpressionTarget.DefaultIdfa],
            events.Select(one => one.GetProperty("tracking_idfa").GetString()));
        Assert.Equal("default", events[0].GetProperty("placement_name").GetString());
        Assert.Equal(
            "app_id asset event_type placement_name promoted_app_id promoted_app_name promoted_app_type " +
            "tracking_idfa tracking_idfv url",
            string.Join(' ', events[0].EnumerateObject().Select(member => member.Name).Order()));
        // An empty list has no link to turn into an event and gives false, unlike a list holding
        // one empty link.
        Assert.False(Await(new OndrixImpressionTarget().ExecuteImpression(AdUnit.Banner, new() { impressionTrackingUrls = [] })));
    }

    private bool Click(DisplayedAdInfo info) => Await(Service.ExecuteClickAsync(AdUnit.Banner, info));
}
