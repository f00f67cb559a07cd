using System.Text.Json;
using Crumple.StandIns.Addresses;
using Vessant.Utility;

namespace Crumple.StandIns.Tests;

public sealed class SharedTests : IDisposable, IBrowser
{
    private readonly TestEngine engine = new();
    private string? shownPage;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The assigned text is never null, so the browser always reports success; shownPage stays null
    /// only if nobody called.
    /// </summary>
    bool IBrowser.Show(Uri page) => (shownPage = page.AbsoluteUri) is not null;

    /// <summary>
    /// The first text has a comment, a null and a trailing comma, none of which earns a warning.
    /// The second has two entries of no use, one warning each. The third breaks off inside a
    /// string, yet the entry before the break still counts.
    /// </summary>
    [Theory]
    [InlineData("""{"limitAdTracking":true, /* off line */ "internetReachable":false, "webStoreAddress":null,}""", 0)]
    [InlineData("""{"webStoreAddress":{"a":1},"nonsense":[1],"limitAdTracking":true}""", 2)]
    [InlineData("""{"limitAdTracking":true,"webStoreAddress":"https://cut""", 1)]
    public void Settings_keep_what_is_good_and_warn_of_the_rest(string text, int warnings)
    {
        File.WriteAllText(Path.Combine(engine.DataFolder, DesktopSettings.FileName), text);

        Assert.True(DesktopSettings.Current is { LimitAdTracking: true, WebStoreAddress: "" });
        Assert.Equal(warnings, engine.Log.Warnings.Count());
    }

    /// <summary>
    /// An empty file gives the defaults, 268,435,456 bytes and 600 seconds. Values of -1 are raised
    /// to the lower bounds, 0 and 0.01, with a warning each, and 1e30 seconds is cut to a day.
    /// </summary>
    [Theory]
    [InlineData("""{}""", 256L << 20, 600, 0)]
    [InlineData("""{"largestDownloadBytes":1000,"downloadDeadlineSeconds":1.5}""", 1000, 1.5, 0)]
    [InlineData("""{"largestDownloadBytes":9223372036854775807,"downloadDeadlineSeconds":0.01}""", long.MaxValue, 0.01, 0)]
    [InlineData("""{"largestDownloadBytes":-1,"downloadDeadlineSeconds":-1}""", 0, 0.01, 2)]
    [InlineData("""{"downloadDeadlineSeconds":1e30}""", 256L << 20, 86_400, 1)]
    public void The_download_limits_come_from_the_settings_within_their_range(
        string text, long bytes, double seconds, int warnings)
    {
        File.WriteAllText(Path.Combine(engine.DataFolder, DesktopSettings.FileName), text);
        PlatformStandIns.ApplySettings();

        var limits = DownloadLimits.Current;
        Assert.Equal((bytes, seconds), (limits.LargestBytes, Math.Round(limits.Deadline.TotalSeconds, 3)));
        Assert.Equal(warnings, engine.Log.Warnings.Count());
    }

    [Fact]
    public void An_answer_comes_once_and_in_a_later_frame_even_while_the_game_clock_stands()
    {
        Time.Scale = 0;
        List<(string Answer, int Frame)> answers = [];
        var answer = Later.Once<string>(text => answers.Add((text, Time.FrameCount)));
        Later.Run(() =>
        {
            answer("first");
            answer("second");
        });
        // The answer is due in frame 2; the further steps give a second one time to show up.
        engine.Step(5);

        Assert.Equal([("first", 2)], answers);
    }

    [Fact]
    public void A_record_stays_within_twice_its_limit_and_keeps_the_newest_lines_whole()
    {
        var file = new JsonLinesFile("record.jsonl", limitBytes: 500);
        for (var i = 0; i < 100; i++)
        {
            // The line break must be escaped for a record to stay on one line, and NaN has no
            // number form in JSON, so both try the writer.
            file.Append(new { Number = i, Text = "two\nlines", Odd = float.NaN });
        }

        var files = Directory.GetFiles(engine.DataFolder, "record.*");
        Assert.Equal(2, files.Length);
        Assert.All(files, path => Assert.InRange(new FileInfo(path).Length, 1, 500));
        // Parsing every line proves that none was cut, and 99 is the last number appended.
        Assert.Equal(99, File.ReadLines(file.Path).Max(line => JsonElement.Parse(line).GetProperty("number").GetInt32()));
    }

    [Fact]
    public void A_record_with_a_second_name_is_left_to_it_and_starts_anew()
    {
        using var outside = new OutsideFile();
        var file = new JsonLinesFile("record.jsonl");
        // The link has to exist before the first append, so that the record meets a file with two
        // names. Outside Linux this call skips the test.
        outside.LinkAs(file.Path);
        file.Append(new { Number = 1 });
        file.Append(new { Number = 2 });

        Assert.Equal(OutsideFile.Text, outside.Content);
        Assert.Equal(2, File.ReadLines(file.Path).Count());
        // Two appends but one message: the second finds a file with a single name.
        Assert.Equal(1, engine.Log.Count("record.jsonl also had other names"));
    }

    /// <summary>
    /// A market address is joined to the store's, with its escapes kept. Refused are a missing or
    /// non-web store, a file address, an empty id, an id with escaped slashes, a query that opens
    /// with another key, user information, and any path but plain details.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a?b=c", "", "https://example.com/a?b=c")]
    [InlineData("market://details?id=a.b&r=x%3Dy", "https://s.example/apps/", "https://s.example/apps/details?id=a.b&r=x%3Dy")]
    [InlineData("market://details?id=a.b", "", null)]
    [InlineData("market://details?id=a.b", "file:///bin", null)]
    [InlineData("file:///bin/sh", "https://store.example", null)]
    [InlineData("market://../../../x", "https://s.example/apps", null)]
    [InlineData("market://details?id=", "https://s.example/apps", null)]
    [InlineData("market://details?id=a%2F..%2F..%2Fx", "https://s.example/apps", null)]
    [InlineData("market://details?utm_source=x&id=a", "https://s.example/apps", null)]
    [InlineData("market://details/../x?id=a", "https://s.example/apps", null)]
    [InlineData("market://search?id=a", "https://s.example/apps", null)]
    [InlineData("market://u@details?id=a", "https://s.example/apps", null)]
    public void Only_web_pages_reach_the_browser(string address, string store, string? page)
    {
        Platform.Provide(new DesktopSettings { WebStoreAddress = store });
        Platform.Provide<IBrowser>(this);

        Assert.Equal(page is not null, new AddressOpener().Open(new(address)));
        Assert.Equal(page, shownPage);
    }
}
