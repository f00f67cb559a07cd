using Vessant.Localization;

namespace Crumple.Playthrough.Tests;

/// <summary>The system's culture chooses the language and nothing else: every screen plays and is drawn under any.</summary>
public sealed class CultureTests
{
    private const string LanguageVariable = "CRUMPLE_TEST_LANGUAGE";

    /// <summary>Each writes its minus its own way: U+2212, a direction mark and U+2212, or a letter mark and a hyphen.</summary>
    [Theory]
    [InlineData("sv-SE", "English")]
    [InlineData("fa-IR", "English")]
    [InlineData("ar-SA", "Arabic")]
    public void A_culture_that_writes_numbers_its_own_way_only_chooses_the_language(string name, string language)
    {
        using var system = new SystemCulture(name);
        PlayEveryScreen(() => Device.Culture = system.Culture, language);
    }

    [Fact]
    public void Without_the_platform_s_cultures_the_game_plays_in_English()
    {
        var (code, said) = ChildTest.Run(
            typeof(CultureTests),
            nameof(Plays_every_screen_in_the_language_its_parent_named),
            [new("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT", "1"), new(LanguageVariable, "English")],
            TimeSpan.FromMinutes(4));
        Assert.True(code == 0 && said.Contains("Total: 1, Errors: 0, Failed: 0,", StringComparison.Ordinal), said);
    }

    /// <summary>Run only in the child process of a test, under the globalisation that the parent gave it.</summary>
    [Fact(Explicit = true)]
    public void Plays_every_screen_in_the_language_its_parent_named() =>
        PlayEveryScreen(system: null, Environment.GetEnvironmentVariable(LanguageVariable)!);

    /// <summary>The first launch, the menu, the garage, the missions and a level, painted as the window shows them.</summary>
    /// <param name="system">Tells the engine of the system's culture, as the window does.</param>
    /// <param name="language">The language that the system's culture is expected to choose.</param>
    private static void PlayEveryScreen(Action? system, string language)
    {
        using var game = new TestGame(provide: system) { Painted = true };
        game.Log.AllowError($"There's no language with identifier: '{Device.Language}'");
        Assert.Equal(Board.languages, game.Board);
        Assert.Equal(language, RunningLocalization.Service?.ActiveLanguage?.Name);
        game.Click($"{language}/Choose");
        game.Run(seconds: 1);
        Assert.Equal(Board.playMenu, game.Board);

        game.FinishLevel();
        Assert.Equal(2, game.Level);
        foreach (var (opener, closer) in new[] { ("Garage", "GaragePage/Back"), ("OpenMissions", "MissionsPage/Close") })
        {
            game.Click(opener);
            game.Run(seconds: 2);
            game.Click(closer);
        }

        game.FinishLevel();
        Assert.Equal(3, game.Level);
        Assert.True(game.Coins > 0);
    }
}
