/*
 * Paints the mission icons and the parts they share, in the same 100-unit square and with the same
 * rule that later shapes cover earlier ones. The four vehicles differ in tone and in two paths,
 * which go through Vehicle for glass, lamp and wheels. Window, Door, Camera and the vehicles read
 * Icons.Glass, so this class depends on Icons, and Icons should not read from here in its
 * initialisers. ByKind gathers the finished sprites in a new array at each read; its order carries
 * meaning, and Paint is left out because it is laid over PaintCan.
 */
using Crumple.Engine.UI;
using static Crumple.Content.Art.Figures;
using static Crumple.Content.Art.Palette;
using static Crumple.Content.Art.Pen;

namespace Crumple.Content.Art;

/// <summary>An icon for each kind of mission.</summary>
public static class MissionIcons
{
    /// <summary>
    /// Used by the wheel and by the tyres of the vehicles, so it stays above them: static
    /// initialisers run from top to bottom.
    /// </summary>
    private static readonly Brush Rubber = Brush.Hex(0x4A5668, 0x2B3442);
    private static readonly Brush Tangerine = Brush.Hex(0xFFA53D, 0xF97316);

    /// <summary>
    /// Around repeats its drawing at even turns about the given point, here 5 times at 72 degrees,
    /// so the hole is described relative to the hub, 16 above it.
    /// </summary>
    public static Sprite Wheel { get; } = DrawIcon(pen => pen
        .Inked(Toothed(50, 50, 14, (-0.36f, 41), (-0.28f, 45), (0.28f, 45), (0.36f, 41)), Rubber, 4.5f)
        .Inked(Circle(50, 50, 26), Tone.Light, 4)
        .Around(50, 50, 5, () => pen.Fill(Oval(0, -16, 5.5f, 5), Secondary))
        .Fill(Circle(50, 50, 5.5f), Ink));

    public static Sprite Window { get; } = DrawIcon(pen => pen
        .Inked(Trace("M24 21 H76 Q81 21 82 26 L94 72 Q95 78 89 78 H11 Q5 78 6 72 L18 26 Q19 21 24 21 Z"), Icons.Glass)
        .Stroke(Trace("M45 34 L28 64 M58 40 L47 60"), Color.White, 7));

    public static Sprite Cone { get; } = DrawIcon(pen =>
    {
        // One outline serves as shape and as clip. The white bands can thus be plain boxes as wide
        // as the icon, and the cone's slanting sides trim them.
        var cone = Trace("M44 8 H56 L77 80 H23 Z");
        pen.Inked(cone, Tangerine)
            .Within(cone, () => pen.Fill(Box(0, 27, 100, 13), Color.White).Fill(Box(0, 53, 100, 14), Color.White))
            .Inked(Box(11, 82, 78, 10, 3), Tangerine);
    });

    /// <summary>
    /// Cleats are drawn first and at full length; the steel pill then hides all but their tips. On
    /// the straight runs they reach 27 from the middle line and at the ends 24 from the pivot,
    /// while the pill reaches 18. The whole is built around the origin so that it tilts about its
    /// middle.
    /// </summary>
    public static Sprite Track { get; } = DrawIcon(pen => pen.At(50, 50, degrees: -20, draw: () => pen
        .Repeat(6, i => pen.Stroke(Trace($"M{12 * i - 30} -27 V27"), Ink, 7))
        .Repeat(2, end => pen.At(end * 58 - 29, 0, () => pen.Around(0, 0, 12, () => pen.Stroke(Trace("M0 0 V-24"), Ink, 7))))
        .Inked(Pill(-46, -18, 92, 36), Tone.Steel, 4.5f)
        .Repeat(3, i => pen.Inked(Circle(28 * i - 28, 0, 10.5f), Tone.Yellow, 3.5f).Fill(Circle(28 * i - 28, 0, 3.5f), Ink))));

    public static Sprite Car { get; } = Vehicle(Tone.Red,
        body: "M4 68 V52 Q4 47 11 46 L17 45 L26 26 Q28 23 32 23 H59 Q63 23 65 26 L76 44 L90 47 Q96 48 96 55 V68 Z",
        glass: "M25 44 L32 30 H43 V44 Z M49 30 H59 L68 44 H49 Z");

    public static Sprite SportsCar { get; } = Vehicle(Tone.Yellow,
        body: "M4 68 V50 H10 L9 42 H2 V36 H19 L17 48 Q34 33 48 33 Q60 33 71 48 Q92 51 98 61 V68 Z",
        glass: "M31 48 Q40 39 48 39 Q56 39 63 49 Z");

    public static Sprite Pickup { get; } = Vehicle(Tone.Green,
        body: "M3 68 V45 H43 V26 Q43 22 47 22 H65 Q69 22 71 26 L79 43 L92 45 Q97 46 97 52 V68 Z",
        glass: "M51 29 H65 L71 43 H51 Z");

    /// <summary>
    /// The windscreen rises to 26, well above the body beneath it, so its outer edge comes from the
    /// wide ink stroke that Vehicle lays behind the body.
    /// </summary>
    public static Sprite Cabrio { get; } = Vehicle(Tone.Purple,
        body: "M4 68 V51 Q4 45 11 45 H24 L21 34 Q27 29 31 35 L35 49 H62 L67 45 L89 47 Q96 48 96 56 V68 Z",
        glass: "M63 45 L54 27 L59 26 L73 45 Z");

    /// <summary>An empty tin; <see cref="Paint"/> goes over it in the mission's colour.</summary>
    public static Sprite PaintCan { get; } = DrawIcon(pen => pen
        .Inked(Trace("M17 23 A33 14 0 0 1 83 23 V79 A33 14 0 0 1 17 79 Z"), new Brush(Color.White, Inset, BrushDirection.Right)));

    /// <summary>
    /// Shares its coordinates with PaintCan: the runs start at 23, the height of the rim, and span
    /// the same 17 to 83. Move both or neither. The runs are a light grey so that under one tint
    /// they come out a little darker than the white surface.
    /// </summary>
    public static Sprite Paint { get; } = DrawIcon(pen => pen
        .Fill(Trace("M17 23 H83 V52 Q78 58 73 53 Q68 48 67 58 V68 A7 7 0 0 1 53 68 V60 Q51 52 46 57 V61 A7 7 0 0 1 32 61 "
            + "Q31 48 25 53 Q20 56 17 50 Z"), Color.Hex(0xE6E6E6))
        .Inked(Oval(50, 22, 31, 12), Color.White, 4));

    public static Sprite Hood { get; } = DrawIcon(pen => pen
        .Inked(Trace("M22 16 Q50 23 78 16 Q90 44 93 72 Q50 96 7 72 Q10 44 22 16 Z"), Tone.Blue)
        .Fill(Trace("M41 19.5 H47 L46 84 L37 83 Z M53 19.5 H59 L63 83 L54 84 Z"), Color.White)
        .Stroke(Trace("M27 40 L23 58 M73 40 L77 58"), Ink, 5));

    public static Sprite Door { get; } = DrawIcon(pen => pen
        .Inked(Trace("M14 16 Q14 10 20 10 H52 Q58 10 61 15 L87 50 V82 Q87 90 79 90 H22 Q14 90 14 82 Z"), Tone.Red)
        .Inked(Trace("M25 21 H53 L71 46 H25 Z"), Icons.Glass, 4)
        .InkedLine(Trace("M27 63 H41"), Color.White, 5, ink: 3.5f));

    /// <summary>A part that flew into the camera.</summary>
    public static Sprite Camera { get; } = DrawIcon(pen => pen
        .Inked(Box(7, 28, 86, 58, 10).Plus(Trace("M29 30 L36 15 H64 L71 30 Z")), Tone.Steel)
        .Fill(Circle(82, 39, 4.5f), Hazard)
        .Inked(Circle(50, 55, 22), Icons.Glass)
        .Stroke(Trace("M53 52 L46 34 M53 52 L70 44 M53 52 L63 73 M53 52 L42 60 L38 72 M53 52 L29 50"), Ink, 3));

    /// <summary>In the order of the mission kinds.</summary>
    public static Sprite[] ByKind => [Wheel, Window, Cone, Track, Car, SportsCar, Pickup, Cabrio, PaintCan, Hood, Door, Camera];

    /// <summary>
    /// Paths must face right and end at a sill of 68: the lamp sits at 89 to 96, and the wheels are
    /// centred on 68 at 25 and 75. The ink stroke behind the body shows just where glass stands
    /// free of it, as on the cabrio; elsewhere the body covers it.
    /// </summary>
    private static Sprite Vehicle(Tone tone, string body, string glass) => DrawIcon(pen => pen
        .Stroke(Trace(glass), Ink, 8)
        .Inked(Trace(body), tone, 4.5f)
        .Inked(Trace(glass), Icons.Glass, 2)
        .Fill(Box(89, 54, 7, 5, 2), Color.White)
        .Repeat(2, i => pen.Inked(Circle(25 + 50 * i, 68, 9.5f), Rubber, 4).Fill(Circle(25 + 50 * i, 68, 5.5f), Tone.Light)));
}
