using System.Text.Json.Nodes;

namespace Crumple.Desktop.Tests;

/// <summary>The real program in its window, played with the real pointer. Points are pixels of the 540×960 window.</summary>
public sealed class FirstLaunchTests : IDisposable
{
    private static readonly (int X, int Y) English = (270, 134), DenyAll = (162, 559), Sky = (150, 8), Collect = (270, 792);

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_new_player_gets_from_the_first_screen_to_level_two()
    {
        // The first screen comes up with the system's language chosen, and English is the one that this test presses.
        var english = new Dictionary<string, string> { ["LC_ALL"] = "en_US.UTF-8" };
        using var game = new GameProcess(display, english, "--data-dir", data.Path);
        Processes.WaitUntil(() => display.Window != "");

        // The choice is stored as soon as the list shows, so only the list's going tells that the press was taken.
        Processes.WaitUntil(() => AtTopLeft() && IsChosen(display.PixelAt(English.X, English.Y)));
        PressUntil(English, seconds: 0, () => !IsChosen(display.PixelAt(English.X, English.Y)));
        Assert.Equal(1, Stored("ChoosedLanguageOnLaunch"));
        PressUntil(DenyAll, seconds: 0, () => Stored("consent_Zu7dYR__t") == 0);
        Processes.WaitUntil(() => AtTopLeft() && display.PixelAt(Sky.X, Sky.Y) is { B: > 0.4f } sky && sky.B > 2 * sky.R);

        // The collect button comes up inside the play area, so one gesture starts the level, crushes and collects.
        PressUntil(Collect, seconds: 3, () => Stored("cl") == 2);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.Equal(2, Stored("cl"));
        Assert.InRange(Stored("c") ?? 0, 1, 2 * 91);
        Assert.DoesNotContain("Exception", File.ReadAllText(data.PathOf("crumple.log")));
    }

    private void PressUntil((int X, int Y) point, float seconds, Func<bool> isDone) => Processes.WaitUntil(() =>
    {
        AtTopLeft();
        display.Do(FormattableString.Invariant($"mousemove {point.X} {point.Y} mousedown 1 sleep {seconds} mouseup 1 sleep 1"));
        return isDone();
    });

    /// <summary>
    /// Puts the window where the points are counted from. It is done again and again, since a loaded machine may still be
    /// placing the window after it first shows.
    /// </summary>
    private bool AtTopLeft()
    {
        var window = display.Window;
        display.Do($"windowmove --sync {window} 0 0");
        return display.Do($"getwindowgeometry {window}").Contains("Position: 0,0", StringComparison.Ordinal);
    }

    /// <summary>The green of the chosen language's button.</summary>
    private static bool IsChosen(Color color) => color.G > 0.8f && color.G > 1.3f * color.R && color.G > 1.5f * color.B;

    private int? Stored(string key) =>
        File.Exists(data.PathOf("preferences.json"))
            ? (int?)JsonNode.Parse(File.ReadAllText(data.PathOf("preferences.json")))![key]
            : null;
}
