/*
 * Paints square sprites from vector shapes and keeps them in static properties, which are set
 * once, from top to bottom, before the first of them is read. Each drawing is a callback that gets
 * a pen on a square of 100 units. What it draws later covers what it drew earlier, so the order of
 * the calls is part of the picture. Shapes that should look like one body are joined with Plus
 * before they are inked, as ink would otherwise run between them. The helpers at the end paint
 * what several icons have in common; Glass and CoinStack also serve drawings in other classes.
 */
using Crumple.Engine.UI;
using static Crumple.Content.Art.Figures;
using static Crumple.Content.Art.Palette;
using static Crumple.Content.Art.Pen;

namespace Crumple.Content.Art;

/// <summary>The game's icons. Each fills a square and reads on light and dark ground from 40 units up.</summary>
public static class Icons
{
    internal static readonly Brush Glass = Brush.Hex(0xD8F4FF, 0x7CCBF7);
    /// <summary>
    /// Stays above the icons that use it, because static initialisers run in textual order.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xE8940C);

    /// <summary>
    /// Each pair gives a place within one tooth's share of the circle and a radius. With 8 teeth a
    /// share is 45 degrees, so a tooth's top, from -0.18 to 0.18, spans about 16 degrees at radius
    /// 44.
    /// </summary>
    public static Sprite Gear { get; } = DrawIcon(pen => pen.Inked(
        Toothed(50, 50, 8, (-0.3f, 32), (-0.18f, 44), (0.18f, 44), (0.3f, 32)).Minus(Circle(50, 50, 15)), Tone.Light));

    /// <summary>
    /// The arc starts 115 degrees clockwise from the top and runs 290, so it ends at 45 degrees,
    /// near (71, 30), the middle of the arrowhead's long side. The white arc comes last to cross
    /// the ink there and join band and head; being 11 narrower than the ink arc, it leaves 5.5 of
    /// ink on both sides.
    /// </summary>
    public static Sprite Restart { get; } = DrawIcon(pen => pen
        .Stroke(Arc(49, 52, 31, 115, 290), Ink, 26)
        .Inked(Trace("M88 12 L88 48 L52 48 Z"), Color.White)
        .Stroke(Arc(49, 52, 31, 115, 290), Color.White, 15));

    public static Sprite Back { get; } = Glyph("M46 20 L16 50 L46 80 M18 50 H86");
    public static Sprite Left { get; } = Glyph("M63 18 L31 50 L63 82");
    public static Sprite Right { get; } = Glyph("M37 18 L69 50 L37 82");
    public static Sprite Close { get; } = Glyph("M23 23 L77 77 M77 23 L23 77");
    public static Sprite Check { get; } = Glyph("M17 53 L39 75 L83 27");

    public static Sprite Play { get; } = DrawIcon(pen => pen.Inked(Trace("M28 14 L86 50 L28 86 Z"), Tone.Light));

    /// <summary>A tick on a green disc.</summary>
    public static Sprite Done { get; } = DrawIcon(pen => pen
        .Inked(Circle(50, 50, 44), Tone.Green)
        .Stroke(Trace("M29 55 L44 70 L72 38"), Tone.Green.Lip.WithAlpha(0.6f), 13)
        .Stroke(Trace("M29 51 L44 66 L72 34"), Color.White, 13));

    /// <summary>
    /// One point for each of 6 teeth makes a hexagon. The pale one lies 2.5 lower and shows as a
    /// lit lower edge, while the smaller gold one, 1.5 below the middle, makes the centre look
    /// sunken.
    /// </summary>
    public static Sprite Coin { get; } = DrawIcon(pen => pen
        .Inked(Circle(50, 50, 44.5f), Brush.Hex(0xFFE566, 0xF7A810))
        .Stroke(Arc(50, 50, 38, -75, 60), Shine(0.75f), 4.5f)
        .Fill(Toothed(50, 52.5f, 6, (0, 31)), Color.Hex(0xFFEC8F))
        .Fill(Toothed(50, 50, 6, (0, 31)), new Brush(Tone.Yellow.Lip, Gold))
        .Fill(Toothed(50, 51.5f, 6, (0, 27)), Gold)
        .Fill(Circle(50, 50, 13), Tone.Yellow));

    /// <summary>
    /// Reads Coin, which is unset until its own initialiser has run, so this one must stay below
    /// it.
    /// </summary>
    public static Sprite Coins { get; } = DrawIcon(pen => pen.At(38, 74, () => CoinStack(pen, 4)).Stamp(Coin, 44, 44, 56, 56));

    /// <summary>Marks every offer that plays a video.</summary>
    public static Sprite Film { get; } = DrawIcon(pen => pen
        .Inked(Box(5, 17, 90, 66, 9), Color.White)
        .Repeat(6, i => pen.Fill(Box(11 + i % 2 * 68, 25 + i / 2 * 19.5f, 10, 11, 2), Ink))
        .Inked(Trace("M40 36 L64 50 L40 64 Z"), Ink, 2));

    /// <summary>
    /// The hills run from -4 to 102, past the frame's 7 to 93, so that the clip cuts off their
    /// inked ends and base. The clip must keep the same box as the frame.
    /// </summary>
    public static Sprite Scenery { get; } = DrawIcon(pen => pen
        .Inked(Box(7, 14, 86, 72, 10), Brush.Hex(0x4DBDFF, 0xB5E8FF))
        .Within(Box(7, 14, 86, 72, 10), () => pen
            .Fill(Circle(73, 33, 10), Tone.Yellow.Top)
            .Inked(Trace("M-4 88 L33 44 L54 68 L67 56 L102 88 Z"), Tone.Green, 4)));

    /// <summary>
    /// The shackle reaches down to 48 and the body starts at 46, so the body has to be drawn second
    /// to cover its ends. The arc's radius of 18 is half the distance from 32 to 68; change them
    /// together to keep a half circle.
    /// </summary>
    public static Sprite Lock { get; } = DrawIcon(pen => pen
        .InkedLine(Trace("M32 48 V31 A18 18 0 0 1 68 31 V48"), Tone.Light.Bottom, 9)
        .Inked(Box(17, 46, 66, 47, 9), Tone.Yellow)
        .Fill(Circle(50, 64, 8), Ink)
        .Stroke(Trace("M50 66 V80"), Ink, 7));

    public static Sprite Stopwatch { get; } = DrawIcon(pen => pen
        .Stroke(Trace("M50 20 V10 M76 30 L82 24"), Ink, 11)
        .Inked(Box(40, 5, 20, 6, 2), Tone.Red, 4)
        .Inked(Circle(50, 58, 35), Tone.Light)
        .Stroke(Trace("M50 36 V58 L65 67"), Ink, 7));

    public static Sprite Garage { get; } = DrawIcon(pen => pen
        .Inked(Trace("M9 40 L50 11 L91 40 V89 H9 Z"), Tone.Light)
        .Inked(Box(27, 50, 46, 39), Tone.Yellow, 5)
        .Stroke(Trace("M27 62 H73 M27 76 H73"), Ink, 4));

    /// <summary>
    /// The path is drawn around the origin, so that the turn of -22 degrees goes about the middle
    /// of the icon and not about a corner.
    /// </summary>
    public static Sprite Hand { get; } = DrawIcon(pen => pen.At(50, 50, degrees: -22, draw: () => pen
        .Inked(Trace("M-19 10 V-37 A8.5 8.5 0 0 1 -2 -37 V-13 Q7 -18 11 -9 Q20 -13 24 -4 Q36 -7 36 6 V18 Q36 32 27 43 H-11 "
            + "L-37 12 Q-41 1 -30 1 Q-25 2 -19 10 Z"), Tone.Light)
        .Stroke(Trace("M-2 -12 V2 M11 -8 V4 M24 -3 V6"), Tone.Light.Lip, 3)));

    /// <summary>
    /// The centre is at 53 because a five-pointed star reaches less far down than up: the top is at
    /// 53 - 44 = 9, the lower tips at 53 + 44 * cos 36 = 89.
    /// </summary>
    public static Sprite Star { get; } = DrawIcon(pen => pen.Inked(Toothed(50, 53, 5, (0, 44), (0.5f, 22)), Tone.Yellow));

    /// <summary>White and without ink, to be tinted.</summary>
    public static Sprite Sparkle { get; } = DrawIcon(pen =>
        pen.Fill(Trace("M50 0 Q56 44 100 50 Q56 56 50 100 Q44 56 0 50 Q44 44 50 0 Z"), Color.White));

    /// <summary>Points down at a place on a bar. White, to be tinted.</summary>
    public static Sprite Marker { get; } = DrawIcon(pen => pen.Inked(Trace("M14 14 H86 V46 L50 88 L14 46 Z"), Color.White, 10));

    public static Sprite Warning { get; } = Triangle(Tone.Yellow, Ink);
    public static Sprite Alarm { get; } = Triangle(Tone.Red, Color.White);

    public static Sprite Bolt { get; } = DrawIcon(pen =>
        pen.Inked(Trace("M62 6 L20 57 H45 L37 94 L80 41 H55 Z"), new Brush(Color.Hex(0xB8F3FF), Boost)));

    /// <summary>
    /// Both arcs are halves whose ends lie two radii apart, 81 - 19 = 62 and 65 - 35 = 30. Moving
    /// one end without the radius changes the round base.
    /// </summary>
    public static Sprite Flame { get; } = DrawIcon(pen => pen
        .Inked(Trace("M50 6 C56 28 81 38 81 63 A31 31 0 0 1 19 63 C19 50 25 41 33 33 C34 41 36 45 41 47 C38 32 41 17 50 6 Z"),
            Brush.Hex(0xFF9A2B, 0xEE3D24))
        .Fill(Trace("M51 52 C55 62 65 67 65 76 A15 14 0 0 1 35 76 C35 67 47 62 51 52 Z"), Brush.Hex(0xFFF3A0, 0xFFCE2B)));

    /// <summary>
    /// The four puffs and the jet are one figure, so a single ink line runs around the whole cloud.
    /// The two arcs then hint at the folds inside it.
    /// </summary>
    public static Sprite Steam { get; } = DrawIcon(pen => pen
        .Inked(Circle(30, 34, 23).Plus(Circle(56, 38, 19)).Plus(Circle(34, 58, 19)).Plus(Circle(64, 62, 17))
            .Plus(Trace("M52 72 L94 90 L76 56 Z")), Tone.Light, 3)
        .Stroke(Arc(36, 38, 14, 110, 100), Inset, 3)
        .Stroke(Arc(62, 60, 10, 120, 100), Inset, 3));

    public static Sprite Speed { get; } = DrawIcon(pen =>
        pen.InkedLine(Trace("M17 24 L43 50 L17 76 M56 24 L82 50 L56 76"), Color.White, 14));

    /// <summary>
    /// Hazard is a colour where the head is inked and the pen's stripes where it is called. Both
    /// take the same box, and the stripes must follow or the colour would cover them.
    /// </summary>
    public static Sprite Power { get; } = DrawIcon(pen => pen
        .Inked(Box(40, 6, 20, 26), Tone.Light)
        .Inked(Trace("M32 72 H68 L50 94 Z"), Tone.Light)
        .Inked(Box(10, 33, 80, 27, 4), Hazard)
        .Hazard(Box(10, 33, 80, 27, 4), pitch: 30));

    public static Sprite Safe { get; } = DrawIcon(pen => pen
        .Stroke(Trace("M26 86 V92 M74 86 V92"), Ink, 12)
        .Inked(Box(11, 9, 78, 75, 10), Tone.Steel)
        .Inked(Box(24, 21, 52, 51, 5), Tone.Light, 3.5f)
        .Inked(Circle(50, 46, 13), Tone.Yellow, 4)
        .Stroke(Trace("M50 46 L57 39"), Ink, 4.5f));

    /// <summary>
    /// Both waves are centred on 90 degrees, straight to the right: 55 + 70 / 2 and 48 + 84 / 2. A
    /// new sweep needs a new start to stay level.
    /// </summary>
    public static Sprite Sound { get; } = DrawIcon(pen => pen
        .Inked(Trace("M8 37 H26 L50 16 V84 L26 63 H8 Z"), Tone.Yellow)
        .Stroke(Arc(48, 50, 24, 55, 70), Ink, 7.5f)
        .Stroke(Arc(48, 50, 43, 48, 84), Ink, 7.5f));

    /// <summary>
    /// The turn applies to the phone alone. The jagged lines are in the icon's own units, and the
    /// right one is nearly the left one after a half turn, which suits the tilt.
    /// </summary>
    public static Sprite Vibration { get; } = DrawIcon(pen => pen
        .At(50, 50, degrees: 12, draw: () => pen.Inked(Box(-19, -37, 38, 74, 7), Tone.Yellow).Stroke(Trace("M-5 -28 H5"), Ink, 4))
        .Stroke(Trace("M15 26 L6 36 L14 46 L5 56 M94 44 L85 54 L93 64 L84 74"), Ink, 6));

    /// <summary>
    /// The parallels lie 14 from the middle, where a circle of radius 41 is about 38.5 wide to each
    /// side; hence the ends at 11 and 89.
    /// </summary>
    public static Sprite Globe { get; } = DrawIcon(pen => pen
        .Inked(Circle(50, 50, 41), Tone.Yellow)
        .Stroke(Oval(50, 50, 18, 42), Ink, 5)
        .Stroke(Trace("M11 36 H89 M11 64 H89"), Ink, 5));

    public static Sprite Quality { get; } = DrawIcon(pen => pen
        .Inked(Trace("M27 16 H73 L93 41 L50 90 L7 41 Z"), Tone.Yellow)
        .Fill(Trace("M27 16 H50 L33 41 L50 90 L7 41 Z"), Shine(0.4f))
        .Stroke(Trace("M7 41 H93 M50 16 L33 41 L50 90 L67 41 Z"), Ink, 4));

    /// <summary>
    /// The bars stand on a common base at 90, so top and height must change together: 60 + 30, 38 +
    /// 52, 12 + 78.
    /// </summary>
    public static Sprite Chart { get; } = DrawIcon(pen => pen
        .Inked(Box(11, 60, 20, 30, 2), Boost)
        .Inked(Box(40, 38, 20, 52, 2), Tone.Yellow)
        .Inked(Box(69, 12, 20, 78, 2), Tone.Green));

    public static Sprite Chat { get; } = DrawIcon(pen => pen
        .Inked(Box(8, 14, 84, 56, 14).Plus(Trace("M26 66 V90 L52 66 Z")), Boost)
        .Repeat(3, i => pen.Fill(Circle(29 + 21 * i, 42, 6), Ink)));

    public static Sprite Target { get; } = DrawIcon(pen => pen
        .Inked(Circle(50, 50, 42), Orange)
        .Inked(Circle(50, 50, 25), Color.White, 4)
        .Inked(Circle(50, 50, 10), Tone.Red, 4));

    /// <summary>
    /// The figure behind is drawn first and at 0.9 of the size, so that the nearer one overlaps it.
    /// </summary>
    public static Sprite People { get; } = DrawIcon(pen => pen
        .At(68, 48, () => Person(pen, Tone.Green), scale: 0.9f)
        .At(36, 54, () => Person(pen, Tone.Yellow)));

    /// <summary>A stack of coins 60 wide, with the middle of the lowest at the origin.</summary>
    internal static void CoinStack(Pen pen, int count, float ink = 4.5f)
    {
        // From the middle of the top face to the lower edge of the lowest side: 11 for one coin
        // and 15 for each further one, so 4 coins give 56. Whole numbers keep a culture's decimal
        // comma out of the path text below.
        var height = 15 * count - 4;
        // The silhouette comes first, with the full ink line. The coins follow from the bottom up,
        // each covering part of the one below, with lines of 0.55 of that weight so that the stack
        // reads as one thing.
        pen.Inked(Trace($"M-30 {8 - height} A30 13 0 0 1 30 {8 - height} V8 A30 13 0 0 1 -30 8 Z"), Gold, ink)
            .Repeat(count, i => pen.At(0, -15 * i, () => pen
                .Inked(Trace("M-30 -3 V8 A30 13 0 0 0 30 8 V-3 Z"), new Brush(Hazard, Gold, BrushDirection.Right), ink * 0.55f)
                .Fill(Oval(0, -3, 30, 13), Tone.Yellow.Top)
                .Stroke(Oval(0, -3, 19, 7), Gold, 2.5f)));
    }

    /// <summary>
    /// Drawn around the origin, so the caller places it with At. The head comes after the shoulders
    /// and overlaps them.
    /// </summary>
    private static void Person(Pen pen, Tone tone) =>
        pen.Inked(Trace("M-27 35 C-27 -2 27 -2 27 35 Z"), tone).Inked(Circle(0, -17, 16), tone);

    /// <summary>
    /// Takes SVG path data in the icon's units. Separate strokes, as in a cross, go into one string
    /// so that they are inked together and no outline cuts through where they meet.
    /// </summary>
    private static Sprite Glyph(string lines) => DrawIcon(pen => pen.InkedLine(Trace(lines), Color.White, 16, ink: 7));

    private static Sprite Triangle(Tone tone, Color mark) => DrawIcon(pen => pen
        .Inked(Trace("M44 13 Q50 3 56 13 L92 78 Q97 88 85 88 H15 Q3 88 8 78 Z"), tone)
        .Stroke(Trace("M50 35 V58"), mark, 11)
        .Fill(Circle(50, 75, 6.5f), mark));
}
