/*
 * Builds a full page with a horizontal list of scenery cards and two arrows, and gives them to a
 * ScenarioPanel. Card draws the possible states of a scenery on one face, with the action strips
 * in the same place, and passes them to a ScenarioButton. When that button is assigned a scenery,
 * a handler sets the card's name and title.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>The sceneries side by side, the locked ones behind shutters.</summary>
internal static class SceneriesPage
{
    private static readonly Area CardArea = Area.Sized(720, 1160);
    private static readonly Area Window = (30, 30, 660, 780);
    /// <summary>
    /// Shared by the strips for in use, select, locked and unlock, so no more than one of them
    /// should be active at a time.
    /// </summary>
    private static readonly Area Action = (70, 950, 580, 156);

    public static RectNode Build()
    {
        // The side padding lets the first and last card rest in the middle: 180 + 720 + 180 =
        // 1080. A new card width needs a new padding.
        var list = ScrollList(
                "Cards", (0, 280, Canvas.Width, 1340), vertical: false, out var view, spacing: 48, padding: new(180, 0, 180, 0))
            .With(new ScrollRectHelper { minVelocityToSnap = 1 });
        var sample = view.Content.Add(new Template(Card).Build());
        var page = Navigation.FullPage("sceneries", BackButton().Opens(Board.playMenu), out var slide,
            list,
            ArrowButton((24, 830, 116, 124), next: false).Clicks().Out(out Button previous),
            ArrowButton((940, 830, 116, 124), next: true).Clicks().Out(out Button next));
        return Group("SceneriesPage", Area.Screen, page, new ScenarioPanel
        {
            guiRectAnims = [slide],
            scrollHelper = list.Require<ScrollRectHelper>(),
            originButton = sample.Require<ScenarioButton>(),
            nextButton = next,
            previousButton = previous,
        });
    }

    private static RectNode Card()
    {
        // The first shutter covers the whole window, the second only its top 128. The second one's
        // lock is centred at 190 and so hangs below the shutter's edge.
        var view = SceneryWindow.Build(Window, out var picture,
            Shutter(Window.Inside).With(Picture(Area.Around(330, 370, 190), Icons.Lock)).As(out var shut),
            Shutter((0, 0, Window.Width, 128)).With(Picture(Area.Around(76, 190, 90), Icons.Lock)).As(out var ajar));
        // The whole face is the button; the strips are pictures that take no press of their own.
        // locked and forVideo lie within notOwned, so they are seen only while it is active.
        var face = Plate("Face", CardArea, Tone.Light).Dips().With(
            new Button().As(out var button),
            view,
            Disc(Area.Around(360, 6, 128), Tone.Dark, Plain().As(out var number)),
            Caption((50, 828, 620, 104), Ink(68), Caps("sceneries").As(out var title)),
            Inset(Action, Palette.Done)
                .With(Wording(Ink(64).Tinted(Tone.Green.Lip), Icon(Icons.Done), Caps("in_use"))).As(out var inUse),
            Picture(Action, Surfaces.Button(Tone.Green, Action.Height))
                .With(Wording(Outlined(72), Caps("select"))).As(out var select),
            Group("Locked", CardArea,
                Inset(Action).With(Wording(Quiet(64), Caps("locked"))).As(out var locked),
                Picture(Action, Surfaces.Button(Tone.Yellow, Action.Height))
                    .With(Wording(Ink(72), Icon(Icons.Film), Caps("unlock"))).As(out var forVideo)).As(out var notOwned));

        // Both shutters start inactive, unlike the strips, which are left active here.
        var card = new ScenarioButton
        {
            button = button,
            scenarioImages = [picture],
            indexText = [number],
            selectedContent = inUse,
            unlockedContent = select,
            lockedContent = notOwned,
            lockedButtonContent = locked,
            lockedVideoButtonContent = forVideo,
            lockedGateContent = shut.Inactive(),
            lockedOpenGateContent = ajar.Inactive(),
        };
        var root = Group("Card", CardArea, face, card);
        card.Assigned.Add(scenery =>
        {
            root.Name = scenery.sceneName;
            title.LocalizedStringKey = $"scenery_{scenery.sceneName.ToLowerInvariant()}";
        });
        return root;
    }

    /// <summary>
    /// The words are children of a strip, so they are placed by Action.Inside: the 70, 950 of
    /// Action itself would push them out of it.
    /// </summary>
    private static RectNode Wording(TextStyle style, params ReadOnlySpan<Graphic> pieces) =>
        Inline(Action.Inside.Shrunk(30, 20).Moved(0, -4), style, pieces);
}
