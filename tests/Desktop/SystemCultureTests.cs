using Crumple.Game.Localization;
using Crumple.StandIns.Privacy;

namespace Crumple.Desktop.Tests;

/// <summary>The real program under the system's culture, which chooses the language and nothing else.</summary>
public sealed class SystemCultureTests : IDisposable
{
    /// <summary>On the bonus upgrade of the menu, a pixel of its stack of coins, counted in the 540×960 window.</summary>
    private static readonly (int X, int Y) CoinStack = (384, 775);

    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("LC_ALL", "sv_SE.UTF-8")]
    [InlineData("LC_ALL", "fa_IR.UTF-8")]
    [InlineData("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT", "1")]

    // Settings that name no culture at all, as a codeset alone or another system's name for one.
    [InlineData("LC_ALL", "UTF-8")]
    [InlineData("LC_ALL", "English_United States.1252")]
    public void A_returning_player_s_menu_is_drawn_and_the_program_quits_in_order(string variable, string value)
    {
        using (new HeadlessRun(data.Path, options => new(options)))
        {
            LanguagesPanel.ChoosedLanguageOnLaunch = true;
            ConsentDecisions.DecideAll(false);
            Preferences.SetInt("attemptsCounter", 1);
            Preferences.SetInt("cl", 2);
        }

        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, new Dictionary<string, string> { [variable] = value }, "--data-dir", data.Path);
        Processes.WaitUntil(() => game.HasExited || (display.Window is { Length: > 0 } window && IsGold(window)));

        game.Signal("TERM");
        var (code, _, errors) = game.WaitForExit();
        Assert.True(code == 0, errors);
        Assert.EndsWith("Quit in order.", File.ReadLines(data.PathOf("crumple.log")).Last());

        bool IsGold(string window)
        {
            display.Do($"windowmove --sync {window} 0 0");
            return display.PixelAt(CoinStack.X, CoinStack.Y) is { R: > 0.9f, G: > 0.6f and < 0.85f, B: < 0.3f };
        }
    }
}
