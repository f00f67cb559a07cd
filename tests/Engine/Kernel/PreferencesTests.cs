/*
 * Checks that preferences survive restarts, damaged files and failed writes. The engine keeps two
 * generations, the current file and the previous one, and writes through a temporary file. Restart
 * saves, shuts down and starts again on the same folder; an action passed to it runs in between,
 * after the save and before the next read, which is where tests plant damage. WaitFor runs frames
 * until a background save has shown its effect.
 */
namespace Crumple.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestEngine engine = new();

    /// <summary>One character more than the JSON writer takes in a text.</summary>
    private const int TooLong = 1_000_000_000 / 6 + 1;

    private string Stored => Path.Combine(engine.DataFolder, "preferences.json");

    private string Previous => Path.Combine(engine.DataFolder, "preferences.previous.json");

    private string Temporary => Path.Combine(engine.DataFolder, "preferences.tmp");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Values_keep_their_types_across_a_restart()
    {
        Preferences.SetInt("int", -3);
        Preferences.SetFloat("float", 2);
        Preferences.SetString("text", "ä \"7\"");
        engine.Restart();
        Assert.Equal(
            (-3, 2f, "ä \"7\""),
            (Preferences.GetInt("int"), Preferences.GetFloat("float"), Preferences.GetString("text")));
        // A whole-numbered float must come back as a float: asking for it as an int yields the
        // given default, 9, and not 2.
        Assert.Equal(9, Preferences.GetInt("float", 9));
    }

    [Fact]
    public void A_half_of_a_surrogate_pair_set_from_code_comes_back_as_a_replacement_character()
    {
        // An unpaired surrogate has no UTF-8 form. It may cost its own character but must not make
        // the save fail, so "coins" is checked along with it.
        Preferences.SetString("half", "a\uD800b");
        Preferences.SetInt("coins", 7);
        engine.Restart();
        Assert.Equal(("a\uFFFDb", 7), (Preferences.GetString("half"), Preferences.GetInt("coins")));
        Assert.Empty(engine.Log.Warnings);
    }

    [Fact]
    public void A_change_reaches_the_disk_without_a_quit()
    {
        Preferences.SetInt("coins", 5);
        engine.Run(1);
        // The second that has just run must be enough to make the save due. From here on the game
        // clock stands still, and WaitFor only gives the write time to finish.
        engine.FrameTime = 0;
        engine.WaitFor(() => File.Exists(Stored));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"coins\": 2")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_for_the_previous_generation(string damage)
    {
        Preferences.SetInt("coins", 1);
        engine.Restart();
        Preferences.SetInt("coins", 2);
        // By now the previous file holds 1 and the current one 2. Overwriting the current one
        // makes the reader fall back to 1, which shows that the value came from the older
        // generation.
        engine.Restart(() => File.WriteAllText(Stored, damage));
        Assert.Equal(1, Preferences.GetInt("coins"));
        Assert.Equal(damage, File.ReadAllText(Stored + ".damaged"));
        Assert.Single(engine.Log.Warnings);
    }

    [Fact]
    public void With_both_generations_damaged_the_game_starts_afresh_and_keeps_both_aside()
    {
        // With neither file readable there is nothing to fall back on, so the key is absent, and
        // each file gets its own warning and its own ".damaged" copy.
        engine.Restart(() =>
        {
            File.WriteAllText(Stored, "{ \"coins\": ");
            File.WriteAllText(Path.Combine(engine.DataFolder, "preferences.previous.json"), "\0");
        });
        Assert.Equal((false, 2), (Preferences.HasKey("coins"), engine.Log.Warnings.Count(line => line.Contains("is damaged"))));
        Assert.Equal(2, Directory.GetFiles(engine.DataFolder, "*.damaged").Length);
    }

    [Fact]
    public void An_unusable_value_costs_only_itself()
    {
        // 99999999999 exceeds the int range, which ends at 2147483647, and 1e400 exceeds that of a
        // float. Both keys are dropped while the file as a whole still counts as good.
        engine.Restart(() => File.WriteAllText(Stored, """{ "huge": 99999999999, "far": 1e400, "list": [], "coins": 4 }"""));
        Assert.Equal((false, false, 4), (Preferences.HasKey("huge"), Preferences.HasKey("far"), Preferences.GetInt("coins")));
    }

    [Theory]
    [InlineData("note", @"""note"": ""\ud800""")]
    [InlineData(@"\udc00", @"""\udc00"": 3")]
    [InlineData("tail", @"""tail"": ""\ud83d\ud83d""")]
    public void An_entry_that_cannot_be_read_costs_only_itself(string named, string entry)
    {
        engine.Restart(() =>
        {
            // The previous generation holds 5 so that a fallback would show: reading 1000 proves
            // that the current file was used in spite of its bad entry.
            File.WriteAllText(Path.Combine(engine.DataFolder, "preferences.previous.json"), """{ "coins": 5 }""");
            File.WriteAllText(Stored, $$"""{ "coins": 1000, {{entry}}, "level": 12 }""");
        });
        Assert.Equal((1000, 12), (Preferences.GetInt("coins"), Preferences.GetInt("level")));
        Assert.Contains(named, Assert.Single(engine.Log.Warnings));
        Assert.Empty(Directory.GetFiles(engine.DataFolder, "*.damaged"));
    }

    /// <summary>Such a file comes only from outside, and reading it must not leave a value that no write can store.</summary>
    [Fact]
    public void A_text_too_long_to_write_back_costs_only_itself_and_saving_goes_on()
    {
        engine.Restart(() =>
        {
            File.WriteAllText(Previous, """{ "coins": 2 }""");
            using var file = new StreamWriter(Stored);
            file.Write("{ \"coins\": 3, \"note\": \"");
            var chunk = new string('x', 1 << 20);
            // The text of 166,666,667 characters goes out in pieces of 1,048,576, with Math.Min
            // cutting the last one to what is left, so it is never held in memory as one string
            // here.
            for (var left = TooLong; left > 0; left -= chunk.Length)
            {
                file.Write(chunk.AsSpan(0, Math.Min(left, chunk.Length)));
            }

            file.Write("\", \"level\": 12 }");
        });
        Assert.Equal((3, 12, false), (Preferences.GetInt("coins"), Preferences.GetInt("level"), Preferences.HasKey("note")));
        Assert.Contains("'note'", Assert.Single(engine.Log.Warnings));

        Preferences.SetInt("coins", 4);
        engine.Restart();
        Assert.Equal((4, 12, false), (Preferences.GetInt("coins"), Preferences.GetInt("level"), Preferences.HasKey("note")));
        // The file with the long text has become the previous generation, and the new current one
        // was written without "note".
        Assert.Contains("\"coins\": 3", File.ReadAllText(Previous));
    }

    /// <summary>Off the frame's path and at the quit alike, nothing that a write meets may end the game.</summary>
    [Fact]
    public void A_write_that_fails_for_any_reason_is_logged_and_keeps_both_generations()
    {
        Preferences.SetInt("coins", 1);
        engine.Restart();
        Preferences.SetInt("coins", 2);
        engine.Restart();
        // At this point the current file holds 2 and the previous one 1. Both texts are compared
        // later to show that the failed writes touched neither.
        var generations = (File.ReadAllText(Stored), File.ReadAllText(Previous));

        Preferences.SetString("note", new string('x', TooLong));
        engine.WaitFor(() => engine.Log.Count("could not be written") > 0);
        engine.Restart();
        // One failure comes from the save during play and one from the save at the quit.
        Assert.Equal(2, engine.Log.Count("could not be written"));
        Assert.Equal(generations, (File.ReadAllText(Stored), File.ReadAllText(Previous)));
        Assert.Equal((2, false), (Preferences.GetInt("coins"), Preferences.HasKey("note")));
    }

    /// <summary>
    /// Each row is what a save may leave on a file system that cannot give a file a second name: one done, one whose replace
    /// failed having cut a copy of the current file short at the previous one's name, and one killed between putting the
    /// current generation aside and the new one in its place.
    /// </summary>
    [Theory]
    [InlineData("""{ "coins": 2 }""", """{ "coins": 1 }""", null)]
    [InlineData("""{ "coins": 2 }""", """{ "coi""", """{ "coins": 3 }""")]
    [InlineData(null, """{ "coins": 2 }""", """{ "coins": 3 }""")]
    public void Without_hard_links_a_save_keeps_one_whole_generation_and_the_next_one_lands(
        string? stored, string previous, string? temporary)
    {
        // A null text means that the file does not exist in that row.
        foreach (var (path, text) in new[] { (Stored, stored), (Previous, previous), (Temporary, temporary) })
        {
            if (text is not null)
            {
                File.WriteAllText(path, text);
            }
        }

        var file = new PreferencesFile(engine.DataFolder, replace: ReplaceWithoutLinks);
        // Each row has to read as 2: from the current file, from the current file beside a cut-off
        // previous one, or from the previous file when there is no current one. The 3 in the
        // temporary file is never taken up.
        Assert.Equal(2, file.Read()["coins"]);

        // The injected replace throws, so success here means that the file was put in place in
        // another way.
        Assert.True(file.TryWrite([new("coins", 4)]));
        Assert.Equal(4, new PreferencesFile(engine.DataFolder).Read()["coins"]);
        Assert.Contains("\"coins\": 2", File.ReadAllText(Previous));
        Assert.Empty(engine.Log.Warnings);
    }

    [Fact]
    public void A_save_that_no_way_of_replacing_can_put_in_place_is_reported_and_spares_the_current_file()
    {
        Preferences.SetInt("coins", 1);
        engine.Restart();
        // This makes a directory that is not empty at the previous file's name, so the current
        // generation can be neither moved nor copied there. The first save left no previous file,
        // so the name is still free.
        Directory.CreateDirectory(Path.Combine(Previous, "in the way"));
        Preferences.SetInt("coins", 2);
        engine.WaitFor(() => engine.Log.Count("could not be written") > 0);
        engine.Restart();
        Assert.Equal(1, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_second_name_left_for_the_temporary_file_is_never_written_through()
    {
        using var outside = new OutsideFile();
        // Opening the temporary file in place would write into the outside file through the shared
        // name, so its content shows whether the name was dropped first.
        outside.LinkAs(Path.Combine(engine.DataFolder, "preferences.tmp"));
        Preferences.SetInt("coins", 6);
        engine.Restart();
        Assert.Equal((OutsideFile.Text, 6), (outside.Content, Preferences.GetInt("coins")));
    }

    [Fact]
    public void A_failed_write_spares_the_last_good_file_and_is_tried_again()
    {
        Preferences.SetInt("coins", 1);
        engine.Restart();
        // A directory at the temporary file's name makes the write fail before the current file is
        // touched. It stays empty, so Delete can remove it later.
        var obstacle = Directory.CreateDirectory(Path.Combine(engine.DataFolder, "preferences.tmp"));
        Preferences.SetInt("coins", 2);
        engine.WaitFor(() => engine.Log.Count("could not be written") > 0);
        Assert.Contains("\"coins\": 1", File.ReadAllText(Stored));

        obstacle.Delete();
        // No preference is set again after the obstacle has gone, so the engine must retry the
        // pending change by itself.
        engine.WaitFor(() => File.ReadAllText(Stored).Contains("\"coins\": 2"));
    }

    /// <summary>
    /// What the platform's replace does where a file cannot have a second name: the previous generation goes, the current one
    /// is copied in its place, and the copy fails on setting its access rights.
    /// </summary>
    private static void ReplaceWithoutLinks(string source, string destination, string backup)
    {
        File.Delete(backup);
        var text = File.ReadAllText(destination);
        File.WriteAllText(backup, text[..(text.Length / 2)]);
        throw new IOException("Function not implemented");
    }
}
