/*
 * Covers what the core does when plugins, windows and a state machine are present. Each test first
 * calls OptionalServices.Start, which writes the fakes into the configuration and starts the
 * framework; only then can the fakes be fetched from Core. The tests then drive them by hand.
 */
namespace Vessant.Tests;

public sealed class OptionalServiceTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_plugins_patch_the_configuration_from_when_they_are_ready_until_the_stop()
    {
        OptionalServices.Start(typeof(FakePlugins));
        var plugins = OptionalServices.Plugins;

        // Not applied yet, but the fake keeps the parameter, so level 1 appears on BecomeReady
        // without another download.
        Assert.Null(AfterDownloading(1));
        plugins.BecomeReady();
        Assert.Equal("1", Level());
        Assert.Equal("2", AfterDownloading(2));

        Core.ShutDown(clearServiceInstances: false);
        // The local variable still reaches the fake after the stop, and its download of 3 no
        // longer changes the level.
        Assert.Equal("2", AfterDownloading(3));

        static string? Level() => Core.Config.GetProperty("level")?.Value;

        string? AfterDownloading(int level)
        {
            plugins.Download("CORE_CONFIG_DIFF", $$"""{"level":{{level}}}""");
            return Level();
        }
    }

    [Fact]
    public void A_configuration_that_the_build_did_not_ship_is_reported()
    {
        OptionalServices.Start(typeof(FakePlugins));
        Assert.Equal(["core_config_hash_mismatch"], OptionalServices.Plugins.Events);
    }

    [Fact]
    public void Back_goes_to_the_focused_window_if_it_takes_it_and_else_to_the_state_machine()
    {
        OptionalServices.Start(typeof(FakeUI), typeof(FakeStates));
        var dialog = new Dialog();

        // Neither null nor the plain window handles back requests, so two of the three go to the
        // state machine and the dialog takes the last.
        foreach (var window in new[] { null, new FakeWindow(), dialog })
        {
            OptionalServices.UI.Focused = window;
            Core.RequestBack();
        }

        Assert.Equal(2, OptionalServices.States.BackRequests);
        Assert.Equal(["back"], dialog.Moves);
    }

    private sealed class Dialog : FakeWindow, IBackRequestHandler
    {
        public void ProcessBackRequest() => Moves.Add("back");
    }
}
