namespace Crumple.Engine.Tests;

public sealed class EngineLogTests
{
    /// <summary>What a line says and what reaches the log's readers of it.</summary>
    public static TheoryData<string, string> Lines => new()
    {
        { "\u001B]0;owned\u0007\u001B[2J", @"\u001B]0;owned\u0007\u001B[2J" },
        { "C1 \u009B31m, DEL \u007F, nothing \0", @"C1 \u009B31m, DEL \u007F, nothing \u0000" },
        { "over\rwritten", @"over\u000Dwritten" },
        { "two\nlines\r\nand\ta tab", "two\nlines\r\nand\ta tab" },
        { "ünïcödé \u202E and 文字 stay", "ünïcödé \u202E and 文字 stay" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Control_characters_are_written_out_but_line_breaks_and_tabs_are_kept(string said, string logged)
    {
        using var log = new LogRecorder();
        EngineLog.Warning(said);
        Assert.Equal(logged, Assert.Single(log.Warnings));
    }
}
