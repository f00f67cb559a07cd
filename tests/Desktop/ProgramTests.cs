using Crumple.Desktop.Startup;

namespace Crumple.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("--help", "Usage: crumple")]
    [InlineData("--version", "Crumple 1.")]
    public void Questions_are_answered_without_a_display(string argument, string answer)
    {
        using var game = new GameProcess(null, argument);
        var (code, output, _) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.StartsWith(answer, output);
    }

    [Theory]
    [InlineData("--fast", "unknown argument '--fast'")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    public void A_wrong_command_line_is_refused(string argument, string reason) => AssertRefused(null, reason, argument);

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused()
    {
        File.WriteAllText(data.PathOf("file"), "");
        AssertRefused(null, "cannot write to the data folder", "--data-dir", data.PathOf("file/below"));
    }

    [Fact]
    public void A_missing_display_or_driver_is_named()
    {
        using var display = new VirtualDisplay(options: "-extension GLX");
        AssertRefused(null, "no display", "--data-dir", data.Path);
        AssertRefused(display, "OpenGL 3.3", "--data-dir", data.Path);
    }

    [Theory]
    [InlineData(1100, "540x960", "TERM")]
    [InlineData(600, "317x564", "HUP")]
    public void The_window_fits_the_display_keeps_its_data_to_itself_and_quits_in_order(
        int displayHeight, string size, string signal)
    {
        using var display = new VirtualDisplay(height: displayHeight);
        using var game = new GameProcess(display, "--data-dir", data.Path);
        Processes.WaitUntil(() => display.Window != "");
        Assert.Contains($"Geometry: {size}", display.Do($"getwindowgeometry {display.Window}"));
        AssertRefused(display, "already running", "--data-dir", data.Path);

        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.EndsWith("Quit in order.", File.ReadLines(data.PathOf("crumple.log")).Last());
    }

    [Fact]
    public void The_log_stays_bounded_and_keeps_its_newest_lines()
    {
        using (var log = new LogFile(data.Path, limit: 1000))
        {
            log.Write(LogLevel.Info, new string('x', 5000));
            for (var line = 1; line <= 500; line++)
            {
                EngineLog.Info($"line {line}");
            }
        }

        var kept = string.Concat(Directory.GetFiles(data.Path).Select(File.ReadAllText));
        Assert.InRange(kept.Length, 1000, 2500);
        Assert.Contains("line 500", kept);
    }

    private static void AssertRefused(VirtualDisplay? display, string reason, params string[] arguments)
    {
        using var game = new GameProcess(display, arguments);
        var (code, _, errors) = game.WaitForExit();
        Assert.NotEqual(0, code);
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }
}
