using System.Buffers.Binary;
using System.Diagnostics;

namespace Crumple.Desktop.Tests;

/// <summary>An X server without a monitor, with a real pointer to move and a screen to read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TemporaryFolder folder;
    private readonly Process server;

    public VirtualDisplay(int width = 1200, int height = 1100, string options = "")
    {
        Assert.SkipUnless(File.Exists("/usr/bin/Xvfb") && File.Exists("/usr/bin/xdotool"), "Needs Xvfb and xdotool.");
        folder = new();
        var arguments = $"-displayfd 1 -nolisten tcp -noreset -screen 0 {width}x{height}x24 -fbdir {folder.Path} {options}";
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>The id of the game's window; empty while there is none.</summary>
    public string Window => Do("search --onlyvisible --name ^Crumple$");

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(string command)
    {
        var start =
            new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The colour on the screen at a point counted from its top left.</summary>
    public Color PixelAt(int x, int y)
    {
        // The server keeps its screen in a window dump: a header of big-endian numbers, a colour table, then the rows.
        const int HeaderSize = 0, BytesPerRow = 12, Colors = 19, ColorEntrySize = 12;
        using var dump = File.OpenHandle(folder.PathOf("Xvfb_screen0"), share: FileShare.ReadWrite);
        var row = Number(HeaderSize) + Number(Colors) * ColorEntrySize + y * Number(BytesPerRow);
        return Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(Word(row + x * 4)));

        int Number(int field) => BinaryPrimitives.ReadInt32BigEndian(Word(field * 4));

        byte[] Word(int offset)
        {
            var bytes = new byte[4];
            RandomAccess.Read(dump, bytes, offset);
            return bytes;
        }
    }

    public void Dispose()
    {
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
