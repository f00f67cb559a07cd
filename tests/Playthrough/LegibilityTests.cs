using Crumple.Sdk;
using Vessant.Localization;

namespace Crumple.Playthrough.Tests;

/// <summary>Texts shrink to fit, so a translation that is too long shows as one that is too small.</summary>
public sealed class LegibilityTests
{
    /// <summary>In canvas units, of which the default window shows two to a pixel.</summary>
    private const float SmallestSize = 27;

    /// <summary>Labels are fitted by whole advances, and drawn by exact ones.</summary>
    private const float Rounding = 4;

    [Fact]
    public void No_text_is_cut_off_or_too_small_to_read_in_any_language()
    {
        using var game = TestGame.Returning(level: 12, stored: () => Preferences.SetInt("Unlocked_Harbour", 1));
        SortedSet<string> illegible = [];

        Read();
        Visit("OpenMissions");
        Visit("Garage");
        Visit("Sceneries");
        Visit("Settings", "UsercentricsButton");
        game.Escape();
        game.PlayTo(Board.resultPage);
        Read();
        ZORAKIT.ShowRewarded("test");
        Read();
        Assert.True(illegible.Count == 0, string.Join('\n', illegible));

        void Visit(params string[] clicks)
        {
            foreach (var click in clicks)
            {
                game.Click(click);
                Read();
            }

            game.Escape();
        }

        void Read()
        {
            game.Run(seconds: 3);
            var localization = RunningLocalization.Service!;
            foreach (var language in localization.GetAllLanguages())
            {
                localization.SetActiveLanguage(language);
                game.Step();
                illegible.UnionWith(Scenes.FindAll<Label>()
                    .Where(label => SizeOf(label) < SmallestSize || label.DrawnSize.X > label.RectNode.Width + Rounding)
                    .Select(label => $"{language.Name} {label.LocalizedStringKey}: \"{label.Text}\" at size {SizeOf(label):F0}"));
            }
        }
    }

    // A row of icons and texts is scaled down as a whole.
    private static float SizeOf(Label label) =>
        label.FontSize * (label.Node.Parent is { Name: "Row" } row ? row.LocalScale.X : 1);
}
