using System.Diagnostics;
using Xunit;

namespace Crumple.Testing;

/// <summary>
/// A file of someone else's, outside any data folder, which is deleted when the test ends. Whoever may write in a data folder
/// can give it a second name there.
/// </summary>
public sealed class OutsideFile : IDisposable
{
    public const string Text = "Someone else's file.";

    private readonly TemporaryFolder folder = new();

    public OutsideFile()
    {
        Path = folder.PathOf("elsewhere.txt");
        File.WriteAllText(Path, Text);
    }

    public string Path { get; }

    public string Content => File.ReadAllText(Path);

    /// <summary>Makes the name a hard link to this file, creating the folder that holds the name if need be.</summary>
    public void LinkAs(string name)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux tells how many names a file has.");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(name)!);
        using var link = Process.Start(new ProcessStartInfo("ln", [Path, name]) { RedirectStandardError = true })!;
        var complaint = link.StandardError.ReadToEnd();
        Assert.True(link.WaitForExit(60_000) && link.ExitCode == 0, $"ln failed: {complaint}");
    }

    public void Dispose() => folder.Dispose();
}
