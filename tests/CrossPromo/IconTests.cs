/*
 * Tests interactive icons from the choice of ads to their display on a canvas. FillFromCache
 * supplies the controller with entries, after which ads are taken from Service directly or through
 * the overlay and single displays placed in a scene. Loading runs while Engine.WaitFor waits, so
 * checks on visibility come after it. Device records opened store links, and the log reveals
 * impressions and missing textures.
 */
using Crumple.Engine.UI;

namespace Vessant.CrossPromo.Tests;

public sealed class IconTests : PromoTest
{
    /// <summary>
    /// Starts with a comma because it continues a JSON object already begun. Its 9 exceeds the
    /// number of entries any test here supplies.
    /// </summary>
    private const string PrefetchAll = """, "interactiveIconsConfiguration": {"adsDownloadedInAdvance": 9}""";

    [Fact]
    public void Live_icons_are_for_different_apps_that_are_ready_and_allowed()
    {
        Start(settings: PrefetchAll);
        Device.Installed.Add("installed");
        var withoutContent = Entry("bare") with { contentAssetsUrl = null };
        // Only a and b qualify: a2 advertises the same app as a, one app is already installed, and
        // bare has no content address. Asking for three therefore leaves the last place null.
        FillFromCache(AdUnit.InteractiveIcon, Entry("a"), Entry("a2", app: "a"), Entry("installed"), withoutContent, Entry("b"));

        var icons = Service.GetAdsInBulk<InteractiveIcon>(3);
        Assert.Equal(["a", "b", null], icons.Select(icon => icon?.AdInfo.bundleId));
        // Once b is destroyed its app is free again, and GetAd below can return it while a is
        // still live.
        icons[1]!.Destroy();
        Assert.Equal(1, Engine.Log.Count("Texture is not available before Show."));
        Assert.Equal("b", Service.GetAd<InteractiveIcon>()?.AdInfo.bundleId);
    }

    [Theory]
    [InlineData(false, "Texture is not available before Show.")]
    [InlineData(true, "Texture has not been loaded yet.")]
    public void An_icon_destroyed_without_its_picture_warns_once_of_what_it_lacked(bool shown, string warning)
    {
        Start(settings: PrefetchAll);
        FillFromCache(AdUnit.InteractiveIcon, Entry("broken", Reply.Text("no picture")));
        var icon = Service.GetAd<InteractiveIcon>()!;
        if (shown)
        {
            icon.Show();
            // The pattern also fails while Display is null, so this waits for loading to begin and
            // to end.
            Engine.WaitFor(() => icon.Display is { IsLoading: false });
        }

        icon.Destroy();
        // One line about textures in total, and that one the expected warning, rules out a second
        // warning of the other kind.
        Assert.Equal(1, Engine.Log.Count("Texture "));
        Assert.Equal(1, Engine.Log.Count(warning));
    }

    [Fact]
    public void An_icon_whose_file_has_not_arrived_does_not_stand_in_for_a_live_one()
    {
        Start();
        // The late entry gets no reply, so its content never arrives. AwaitAd takes a, and the
        // next request must return null rather than the unfinished icon.
        Service.GetAdUnitController(AdUnit.InteractiveIcon).SetWaterfallsData([Entry("a"), Entry("late", Reply.Silence)]);
        AwaitAd<InteractiveIcon>();
        Assert.Null(Service.GetAd<InteractiveIcon>());
    }

    [Fact]
    public void The_running_controller_is_known_until_the_service_stops()
    {
        Start();
        Assert.Same(Service.GetAdUnitController(AdUnit.InteractiveIcon), InteractiveIconsController.Controller);
        Core.Deinitialize();
        Assert.Null(InteractiveIconsController.Controller);
    }

    [Fact]
    public void The_overlay_leaves_a_slot_empty_when_its_picture_fails()
    {
        Start(settings: PrefetchAll);
        FillFromCache(AdUnit.InteractiveIcon, Entry("a"), Entry("broken", Reply.Text("no picture")));
        // Three slots for two ads: the first gets a picture, the second a broken one, and the
        // third has no ad at all.
        RectNode[] slots = [.. Enumerable.Range(0, 3).Select(_ => new RectNode("Slot") { Tag = "icon" }.With(new RawImage()))];
        var root = new RectNode("Root").With(slots);
        Scenes.Spawn(Canvas.Create("Icons").With(
            root,
            new IconLayoutDocument { root = root, referenceDpi = 254 },
            new InteractiveIconsUiOverlay { showIconsOnStart = true, overrideIconSizeInLayout = true }));
        Engine.WaitFor(() => root.ActiveSelf);

        Assert.Equal([true, false, false], slots.Select(slot => slot.ActiveSelf));
        Assert.Equal(150, slots[0].Width, tolerance: 0.01);
        // The broken icon must not count as seen, so one impression is logged for two ads.
        Assert.Equal(1, Engine.Log.Count("impression http"));

        Engine.Pointer.Tap(0.5f, 0.5f);
        Engine.WaitFor(() => Device.Opened.Count == 1);
    }

    [Fact]
    public void Single_displays_load_by_priority_and_their_container_follows_them()
    {
        Start(settings: PrefetchAll);
        FillFromCache(AdUnit.InteractiveIcon, Entry("a"), Entry("b"));
        // The display with priority 2 is created and placed first, yet a must go to the one with
        // priority 1. The store link checked below proves it.
        var (second, first, group) = (Display(priority: 2), Display(priority: 1), new CanvasGroup());
        Scenes.Spawn(Canvas.Create("Icons").With(group, new IconContainer { canvasGroup = group }, second.Node, first.Node));
        Engine.WaitFor(() => first.IsVisible && second.IsVisible);

        first.OnPointerClick(default);
        Engine.WaitFor(() => Device.Opened.Count == 1);
        Assert.StartsWith("market://details?id=a&", Device.Opened[0]);
        // A click hides the display, but the container stays opaque while the other one is
        // visible. Its alpha drops to 0 only after that is hidden too.
        Assert.Equal((false, 1), (first.IsVisible, group.Alpha));

        second.Hide();
        Assert.Equal(0, group.Alpha);
    }

    private static InteractiveIconsUiSingleDisplay Display(int priority)
    {
        var display = new InteractiveIconsUiSingleDisplay { priority = priority, image = new(), canvasGroup = new() };
        // Attaching the display to a node has to come before the caller reads display.Node.
        new RectNode("Display").With(display, display.image, display.canvasGroup);
        return display;
    }
}
