/*
 * Draws the strip of level beads for the result page and hands its component back to the caller.
 * Build makes one link and one circle as templates, places them at the left end of the strip, and
 * gives them to the LevelProgressBar with the spacing, the count and the sprites for special
 * levels. The pointer, the "new" bubble and the marker for a distant scenery are separate nodes in
 * the same row, so they share its coordinates.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>The result page's string of levels, with the special ones to come.</summary>
internal static class LevelRow
{
    private const float Step = 62;
    private const int Count = 14;
    private const float RowHeight = -22;
    /// <summary>
    /// Centres the string on x 0: with 14 circles 62 apart, the first is at -62 x 13 / 2 = -403 and
    /// the last at 403.
    /// </summary>
    private const float FirstCircle = -Step * (Count - 1) / 2;

    private static readonly Sprite Passed = Bead(Color.Hex(0x52BE74));
    private static readonly Sprite Current = Pen.Draw(100, 100, overhang: new(20),
        draw: pen => pen.Inked(Figures.Circle(50, 50, 60), new Brush(Palette.Orange, Tone.Yellow.Lip), 8));
    private static readonly Sprite Scenery = Bead(Tone.Blue, Icons.Scenery, radius: 33);
    private static readonly Sprite Safe = Bead(Tone.Light, Icons.Safe, radius: 38);
    private static readonly Sprite Car = Bead(Tone.Purple, MissionIcons.Cabrio, radius: 50);
    private static readonly Sprite Ahead = Surfaces.Rounded(Tone.Steel.Lip, 4);

    public static RectNode Build(Area area, out LevelProgressBar levels)
    {
        var beads = new RectNode("Beads")
        {
            new Template(Link).Build().As(out var link),
            new Template(Circle).Build().As(out var circle),
        };
        var pointer = new RectNode("Pointer") { Picture(Area.Around(0, -70, 48), Icons.Marker, Palette.Hazard).Bobs(8) };
        var scenery = new RectNode("NewScenery") { Bubble(0, -44, Caps("new")) };
        // Sits at the right end of the strip. The arrow reaches 466 + 16 = 482, within the half
        // width of 490 of the plate that ResultPage asks for.
        var farScenery = new RectNode("FarScenery")
        {
            Picture(Area.Around(420, -72, 64), Icons.Scenery),
            Picture(Area.Around(466, -72, 32), Icons.Right),
        };
        levels = new()
        {
            currentLevelCircleSprite = Current,
            newCompactorLevelCircleSprite = Scenery,
            newSafeCircleSprite = Safe,
            newCarCircleSprite = Car,
            inactiveBarSprite = Ahead,
            inactiveBarColor = new(0.85f, 0.48f, 1),
            pointer = pointer,
            newCompactorPointer = scenery,
            newCompactorPointerOutOfBounds = farScenery,
            objectsDelta = Step,
            objectsCount = Count,
            bar = link,
            levelCircle = circle,
            barParent = beads,
            barParentDelta = 28,
        };
        // The row is shifted by RowHeight to make room for the pointer and the bubble on the other
        // side of the beads.
        var row = new RectNode("Row") { beads, pointer, scenery, farScenery }.At(0, RowHeight, 0);
        // The mask cuts off whatever leaves the window, so beads can pass its edge without showing
        // outside the plate.
        return Plate("Levels", area, Tone.Dark).With(Group("Window", area.Inside.Shrunk(8, 0), new RectMask(), row), levels);
    }

    /// <summary>
    /// One link is as long as the step between circles and starts out midway between the first two,
    /// at -403 + 31 = -372, so neighbouring links meet without a gap.
    /// </summary>
    private static RectNode Link() =>
        new RectNode("Link") { SizeDelta = new(Step, 12) }
            .With(Icon(Surfaces.Rounded(Tone.Green.Top, 4))).At(FirstCircle + Step / 2, 0, 0);

    private static RectNode Circle() => new RectNode("Level") { SizeDelta = new(56) }
        .With(Icon(Passed), Caption((6, 3, 44, 50), White(30), Plain())).At(FirstCircle, 0, 0);

    /// <summary>
    /// The icon's square has sides of 1.5 times the radius and is centred on 50: for radius 44 it
    /// runs from 17 to 83. It is stamped after the circle so that it lies on top. Without an icon
    /// the bead stays plain.
    /// </summary>
    private static Sprite Bead(Brush brush, Sprite? icon = null, float radius = 44) =>
        Pen.Draw(100, 100, overhang: new(10), draw: pen =>
        {
            pen.Inked(Figures.Circle(50, 50, radius), brush, radius / 7);
            if (icon is not null)
            {
                pen.Stamp(icon, 50 - radius * 0.75f, 50 - radius * 0.75f, radius * 1.5f, radius * 1.5f);
            }
        });
}
