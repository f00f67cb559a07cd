/*
 * Paints the plates, buttons, signs and frames behind widgets. Fixed ones are static properties;
 * those that depend on tone or size are made by methods that pass Shared a key with every value
 * that shapes the picture, so a new parameter must join the key too. Plate, Button and
 * PressedButton all go through Raised, which works out the measures and leaves the layers to
 * PaintRaised, as Sign and Tag do. The border marks the edges that keep their size when a sprite
 * is stretched, and the overhang is room outside the rectangle for shadows and tails.
 */
using Crumple.Engine.UI;
using static Crumple.Content.Art.Figures;
using static Crumple.Content.Art.Palette;
using static Crumple.Content.Art.Pen;

namespace Crumple.Content.Art;

/// <summary>The surfaces of widgets. Those with a border stretch to any size.</summary>
public static class Surfaces
{
    /// <summary>
    /// The weight of the ink line on raised shapes, and also the inset that leaves room for it.
    /// </summary>
    private const float Line = 6;
    /// <summary>
    /// Radius and lip have reached their upper limits by a height of 178, so a plate of 200 has the
    /// same edges as a taller one. Plates of 300 and 500 therefore share one sprite and stretch its
    /// middle.
    /// </summary>
    private const float TallestPlate = 200;
    /// <summary>
    /// Left, top, right, bottom. The shadow falls by up to 10, so it needs more room below than
    /// above.
    /// </summary>
    private static readonly Edges ShadowReach = new(16, 8, 16, 28);

    /// <summary>A steel frame around a pale face, with a screw in each corner.</summary>
    public static Sprite Panel { get; } = Draw(260, 300, border: new(110), overhang: new(44, 24, 44, 68), draw: pen => pen
        .Blurred(Box(0, 24, 260, 300, 56), Shade(0.55f), 16)
        .Inked(Box(8, 8, 244, 284, 48), Tone.Steel.Lip, 8)
        .Fill(Box(8, 8, 244, 268, 48), Tone.Light.Lip)
        .Fill(Box(8, 12, 244, 264, 48), Tone.Steel)
        .Inked(Box(32, 32, 196, 220, 28), Tone.Light, 5)
        .Repeat(4, i => pen.At(62 + i % 2 * 136, 62 + i / 2 * 160, degrees: 40 * i - 45, draw: () => pen
            .Fill(Circle(0, 0, 10), new Brush(Inset, Tone.Light.Lip))
            .Stroke(Trace("M-6 0 H6"), Tone.Steel.Bottom, 3))));

    /// <summary>A hollow in a pale face. White, to be tinted.</summary>
    public static Sprite Hollow { get; } = Draw(72, 72, border: new(32), draw: pen => pen
        .Fill(Box(0, 0, 72, 72, 28), Color.Hex(0xDDE2E8))
        .Within(Box(0, 0, 72, 72, 28), () => pen.Fill(Box(0, 5, 72, 72, 28), Color.White)));

    /// <summary>White inside an ink line, to be tinted.</summary>
    public static Sprite Disc { get; } = DrawIcon(pen => pen.Inked(Circle(50, 50, 45), Color.White, 5));

    /// <summary>The jagged seal behind a multiplier.</summary>
    public static Sprite Seal { get; } = DrawIcon(pen => pen
        .Fill(Toothed(50, 55, 12, (0, 50), (0.5f, 42)), Shade(0.35f))
        .Inked(Toothed(50, 50, 12, (0, 47), (0.5f, 38)), Tone.Red, 3.5f)
        .Stroke(Arc(50, 50, 33, -70, 70), Shine(0.35f), 3));

    /// <summary>A speech bubble whose tail hangs below its rectangle.</summary>
    public static Sprite Bubble { get; } = Draw(168, 56, overhang: new(0, 0, 0, 16), draw: pen =>
        pen.Inked(Box(5, 5, 158, 46, 14).Plus(Trace("M71 49 L84 65 L97 49 Z")), Color.White, 5));

    /// <summary>
    /// The face is the same disc moved up by 7 and clipped to the knob, which leaves a crescent of
    /// the lip's tone along the bottom.
    /// </summary>
    public static Sprite Knob { get; } = DrawIcon(pen => pen
        .Inked(Circle(50, 50, 43), Tone.Light.Lip, 7)
        .Within(Circle(50, 50, 43), () => pen.Fill(Circle(50, 43, 43), Tone.Light)));

    /// <summary>A dark sign that hangs from the top of the screen.</summary>
    public static Sprite Tag { get; } = Draw(160, 124, border: new(60, 0, 60, 0), overhang: ShadowReach, draw: pen => pen
        .At(0, -60, () => PaintRaised(pen, Tone.Dark, 160, 184, radius: 40, lip: 10))
        .Repeat(2, i => pen.Rivet(26 + 108 * i, 22, 7)));

    /// <summary>
    /// 0.09 of the height in whole units, from 8 to 16: 60 gives 8, 100 gives 9, 200 gives 16.
    /// PressedButton and Raised both rely on it, so that a pressed face stops 2 short of the full
    /// lip.
    /// </summary>
    public static float LipOf(float height) => MathF.Round(Math.Clamp(height * 0.09f, 8, 16));

    /// <summary>
    /// 0.27 of the height in whole units, from 20 to 40: 60 gives 20, 100 gives 27, 200 gives 40.
    /// </summary>
    public static float RadiusOf(float height) => MathF.Round(Math.Clamp(height * 0.27f, 20, 40));

    /// <summary>A raised plate for a rectangle of this height.</summary>
    public static Sprite Plate(Tone tone, float height) => Raised(tone, MathF.Min(height, TallestPlate), gloss: false, sunk: 0);

    /// <summary>
    /// Unlike a plate's, the height is not capped, so each height gets a sprite of its own.
    /// </summary>
    public static Sprite Button(Tone tone, float height) => Raised(tone, height, gloss: true, sunk: 0);

    /// <summary>The button with its face down on its lip.</summary>
    public static Sprite PressedButton(Tone tone, float height) => Raised(tone, height, gloss: true, sunk: LipOf(height) - 2);

    /// <summary>A plate with striped ends.</summary>
    public static Sprite Sign(Tone tone, float height) => Shared((nameof(Sign), tone, height), () =>
        Draw(200, height, border: new(90, 0, 90, 0), overhang: ShadowReach, draw: pen =>
        {
            // The face is what PaintRaised leaves between the ink lines and above a lip of 10: a
            // height of 100 gives 78. The 10 here and the lip passed below must stay equal.
            var (face, end) = (height - 2 * Line - 10, SignEndOf(height));
            PaintRaised(pen, tone, 200, height, radius: 30, lip: 10);
            // The clip has the face's own corners, 30 - 6 = 24, and keeps the stripes off the lip.
            // An end is at most 72 wide and its dividing line adds 3, which fits within the border
            // of 90, so the stripes don't stretch with the sign.
            pen.Within(Box(Line, Line, 200 - 2 * Line, face, 24), () => pen
                .Hazard(Box(0, 0, end, height), pitch: 60)
                .Hazard(Box(200 - end, 0, end, height), pitch: 60, mirrored: true)
                .Fill(Box(end - 3, 0, Line, height), Ink)
                .Fill(Box(197 - end, 0, Line, height), Ink));
        }));

    /// <summary>How wide the stripes are at each end of a sign.</summary>
    public static float SignEndOf(float height) => Math.Clamp(height * 0.44f, 40, 72);

    /// <summary>A flat shape with round corners, inked or not.</summary>
    public static Sprite Rounded(Brush brush, float radius, float ink = 0) => Shared((nameof(Rounded), brush, radius, ink), () =>
        Draw(2 * radius + 8, 2 * radius + 8, border: new(radius), draw: pen => pen
            .Fill(Box(0, 0, 2 * radius + 8, 2 * radius + 8, radius), ink > 0 ? Ink : Color.Clear)
            .Fill(Box(ink, ink, 2 * (radius - ink) + 8, 2 * (radius - ink) + 8, radius - ink), brush)));

    /// <summary>The backdrop of a vehicle's picture: rays over a floor, in its rarity's tone.</summary>
    public static Sprite Showcase(Tone tone, float width, float height) => Shared((nameof(Showcase), tone, width, height), () =>
        Draw(width, height, pen =>
        {
            // Frame and clip in one. The 14 rays are about 12.6 degrees wide in steps of 25.7, so
            // rays and gaps look alike; they are 1000 long, enough while no corner is farther from
            // their centre. The floor comes after them and hides their lower part.
            var face = Box(5, 5, width - 10, height - 10, 22);
            pen.Inked(face, tone, 5).Within(face, () => pen
                .Around(width / 2, height * 0.6f, 14, () => pen.Fill(Trace("M0 0 L-110 -1000 H110 Z"), Shine(0.1f)))
                .Fill(Circle(width / 2, height * 0.6f, width * 0.45f), Brush.Fading(Shine(0.4f), BrushDirection.Outward))
                .Fill(Box(0, height * 0.82f, width, height), tone.Lip)
                .Fill(Box(0, height * 0.82f, width, 4), Shine(0.2f)));
        }));

    /// <summary>
    /// The key has no name in front, unlike the others here; its tone, number, flag and number tell
    /// it apart.
    /// </summary>
    private static Sprite Raised(Tone tone, float height, bool gloss, float sunk) => Shared((tone, height, gloss, sunk), () =>
    {
        var (radius, lip) = (RadiusOf(height), LipOf(height));
        var side = radius + 10;
        // For a height of 100, with radius 27 and lip 9, top and bottom are 27 and 36. Pressed by
        // 7 they are 34 and 29: the fixed edges follow the face down while their sum stays 63.
        var border = new Edges(side, radius + sunk, side, radius + lip - sunk);
        return Draw(2 * side + 8, height, border: border, overhang: ShadowReach, draw: pen => pen.At(0, sunk, () =>
        {
            // Moving down by sunk and taking the same amount off height and lip keeps the bottom
            // edge in place and the face at its full size. The button seems to sink into its lip.
            PaintRaised(pen, tone, 2 * side + 8, height - sunk, radius, lip - sunk);
            var shine = Box(Line + 7, Line + 7, 2 * (side - Line) - 6, (height - lip) * 0.42f - Line, radius - Line - 6);
            // Plates and pressed buttons get a fill of zero strength, so the highlight shows on a
            // raised button alone.
            pen.Fill(shine, Shine(gloss && sunk == 0 ? 0.18f : 0));
        }));
    });

    /// <summary>
    /// Expects a lip smaller than the height without its two ink lines, and a radius above the
    /// line's weight, as both are subtracted. It draws from the origin, so callers shift it with
    /// At.
    /// </summary>
    private static void PaintRaised(Pen pen, Tone tone, float width, float height, float radius, float lip)
    {
        var inner = new Vector2(width, height) - new Vector2(2 * Line);
        var face = Box(Line, Line, inner.X, inner.Y - lip, radius - Line);
        // From back to front: the shadow, the whole body in the lip's tone, a lightened face, and
        // the face proper, which starts 4 lower but ends at the same height. That leaves a bright
        // rim along the top and the lip along the bottom. The dark tone takes less white, so its
        // rim stays subdued.
        pen.Blurred(Box(0, MathF.Min(lip, 10), width, height, radius), Shade(0.35f), 6)
            .Inked(Box(Line, Line, inner.X, inner.Y, radius - Line), tone.Lip, Line)
            .Fill(face, Color.Lerp(tone.Top, Color.White, tone == Tone.Dark ? 0.18f : 0.5f))
            .Fill(Box(Line, Line + 4, inner.X, inner.Y - lip - 4, radius - Line), tone);
    }
}
