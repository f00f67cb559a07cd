/*
 * Builds a full page with a vertical list of languages. Language describes one entry, and the
 * LanguageButton of the first copy is the LanguagesPanel's originButton. The panel also answers
 * the back button, so it is made before the page.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>Every language, by its own name.</summary>
internal static class LanguagePage
{
    private static readonly Area Entry = Area.Sized(820, 112);

    public static RectNode Build()
    {
        Area area = (0, Frames.HeaderHeight, Canvas.Width, Canvas.Height - Frames.HeaderHeight);
        var list = ScrollList("Languages", area, vertical: true, out var view, spacing: 17, padding: new(0, 40, 0, 44));
        var first = view.Content.Add(new Template(Language).Build());
        // The curve falls in a straight line from 1.6 at 0 to 0.5 at 12, which gives 1.05 at 6.
        var panel = new LanguagesPanel
        {
            originButton = first.Require<LanguageButton>(),
            showOnFirstLaunch = true,
            guiSpeedCurve = Curve.Linear(0, 1.6f, 12, 0.5f),
        };
        var page = Navigation.FullPage("language", BackButton().OnClick(panel.ClickedButtonBack), out var slide, list);
        // The entries' own slides are dropped where they are made, so the BoardAnim is given their
        // parent instead.
        return Group("LanguagePage", Area.Screen,
            page, panel, new BoardAnim { guiRectAnims = [slide], additionalControlAnimParent = [view.Content] });
    }

    /// <summary>
    /// The title is Raw and toUpper is off, so a language's name keeps its own capitals.
    /// </summary>
    private static RectNode Language() => Group("Language", Entry,
        PushButton("Choose", Entry, Tone.Light).Out(out Button button).OnFace(
            Group("Chosen", Entry,
                Picture((6, 6, Entry.Width - 12, Entry.Height - 22), Surfaces.Rounded(new(Palette.Done, Tone.Green.Top), 24)),
                Picture((724, 15, 72, 72), Icons.Done)).As(out var chosen),
            Caption((110, 6, 600, 90), Ink(54), Raw().As(out var title))).Slides(right, out _),
        new LanguageButton { button = button, toggle = chosen, title = title, toUpper = false });
}
