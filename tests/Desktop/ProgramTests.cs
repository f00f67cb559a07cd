/*
 * Runs the program as a separate process and judges it from outside, by its exit code, its output
 * and the files in its data folder; two tests use LogFile directly in this process instead. A
 * temporary data folder is made for each test case. Runs that open a window wait for a sign of
 * life, such as the window or a log line, then send a signal and expect exit code 0. Runs that
 * must be turned down go through AssertRefused.
 */
using System.Text;
using Crumple.Desktop.Startup;
using Crumple.Loopback;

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
        // A plain file stands where a parent folder is needed, so "file/below" cannot be made
        // whatever rights the user has.
        File.WriteAllText(data.PathOf("file"), "");
        AssertRefused(null, "cannot write to the data folder", "--data-dir", data.PathOf("file/below"));
    }

    [Fact]
    public void A_missing_display_or_driver_is_named()
    {
        // Without GLX the X server runs but offers the program no OpenGL, which sets a missing
        // driver apart from a missing display.
        using var display = new VirtualDisplay(options: "-extension GLX");
        AssertRefused(null, "no display", "--data-dir", data.Path);
        AssertRefused(display, "OpenGL 3.3", "--data-dir", data.Path);
    }

    /// <summary>
    /// On the display 600 pixels high the window is 564 high and keeps the shape of 540 to 960: 564
    /// × 540 / 960 = 317.25, so 317 wide.
    /// </summary>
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
        // The first game still holds the data folder, so a second one has to refuse it, and the
        // first must still quit in order afterwards.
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
            // This line alone is five times the limit, so the bound is tested on one long line as
            // well as on many short ones.
            log.Write(LogLevel.Info, new string('x', 5000));
            for (var line = 1; line <= 500; line++)
            {
                // Written through EngineLog, so the open LogFile must be listening to it. The
                // texts of the 500 lines add up to 3,892 characters, more than the 2,500 allowed
                // below, so old ones have to go.
                EngineLog.Info($"line {line}");
            }
        }

        var kept = string.Concat(Directory.GetFiles(data.Path).Select(File.ReadAllText));
        Assert.InRange(kept.Length, 1000, 2500);
        Assert.Contains("line 500", kept);
    }

    [Fact]
    public void Second_names_left_for_the_log_and_the_probe_are_never_written_through()
    {
        using var log = new OutsideFile();
        using var probe = new OutsideFile();
        log.LinkAs(data.PathOf("crumple.log"));
        // The probe's name holds the process id. Claim runs in this process, so the name is known
        // beforehand.
        probe.LinkAs(data.PathOf($"probe-{Environment.ProcessId}.tmp"));
        using (DataFolder.Claim(data.Path))
        using (new LogFile(data.Path))
        {
            EngineLog.Warning("A line of this session.");
        }

        Assert.Equal((OutsideFile.Text, OutsideFile.Text), (log.Content, probe.Content));
        var kept = File.ReadAllText(data.PathOf("crumple.log"));
        Assert.Contains("crumple.log also had other names", kept);
        Assert.Contains("A line of this session.", kept);
    }

    [Fact]
    public void A_second_name_left_for_the_runtime_s_note_is_never_written_through()
    {
        using var outside = new OutsideFile();
        outside.LinkAs(data.PathOf("startup.profile"));
        using var display = new VirtualDisplay();
        using (var game = new GameProcess(display, "--data-dir", data.Path))
        {
            Processes.WaitUntil(() => display.Window != "");
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().Code);
        }

        Assert.Equal(OutsideFile.Text, outside.Content);
        // The outside file would also stay as it was if nothing had been written at all, so the
        // length proves that the note was.
        Assert.NotEqual(0, new FileInfo(data.PathOf("startup.profile")).Length);
        Assert.Contains("startup.profile also had other names", File.ReadAllText(data.PathOf("crumple.log")));
    }

    /// <summary>Sets the window's title, clears the screen and prints a warning of its own, in red.</summary>
    [Fact]
    public void A_server_s_terminal_commands_reach_the_terminal_and_the_log_written_out()
    {
        const string Commands = "\u001B]0;owned\u0007\u001B[2J\u001B[H\u001B[31mYour save is lost\u001B[0m";
        using var server = new LoopbackServer();
        server.On("/api/runtime/queue", new Reply(400, Encoding.UTF8.GetBytes(Commands)));
        File.WriteAllText(data.PathOf("settings.json"), $$"""{ "crossPromoAddress": "{{server.Address}}" }""");
        File.WriteAllText(data.PathOf("preferences.json"), PastTheFirstScreens);

        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, "--data-dir", data.Path);
        Processes.WaitUntil(() => LogText().Contains("Bad Request", StringComparison.Ordinal));
        game.Signal("TERM");
        var (code, _, errors) = game.WaitForExit();

        Assert.Equal(0, code);
        Assert.All([errors, LogText()], text =>
        {
            Assert.Contains(@"\u001B]0;owned\u0007\u001B[2J\u001B[H\u001B[31mYour save is lost\u001B[0m", text);
            Assert.DoesNotContain(text, character => char.IsControl(character) && character is not ('\n' or '\t'));
        });
    }

    /// <summary>The language chosen and every consent decided, so that the game goes straight on to its services.</summary>
    private static string PastTheFirstScreens => """
        { "ChoosedLanguageOnLaunch": 1, "SelectedLanguage": "English", "consent_42vRvlulK96R-F": 0, "consent_nlt0ZCW_b": 0,
          "consent_Zu7dYR__t": 0, "consent_7bkufM404": 0, "consent_kv3Uukbz6kxA_y": 0 }
        """;

    /// <summary>Also while the game writes it.</summary>
    private string LogText()
    {
        // An early poll may come before the game has made its log, and must then go on waiting
        // instead of failing.
        if (!File.Exists(data.PathOf("crumple.log")))
        {
            return "";
        }

        // This sharing mode admits a handle that the game holds open for writing.
        using var reader = new StreamReader(
            new FileStream(data.PathOf("crumple.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private static void AssertRefused(VirtualDisplay? display, string reason, params string[] arguments)
    {
        using var game = new GameProcess(display, arguments);
        var (code, _, errors) = game.WaitForExit();
        Assert.NotEqual(0, code);
        // WaitForExit has trimmed the text, so a message with its line end is one part. A stack
        // trace or a second message would make Single fail.
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }
}
