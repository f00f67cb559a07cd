using Crumple.Engine.UI;
using static Crumple.Content.Art.Figures;
using static Crumple.Content.Art.Palette;
using static Crumple.Content.Art.Pen;

namespace Crumple.Content.Art;

/// <summary>Pages, doors, light effects and the larger illustrations.</summary>
public static class Backdrops
{
    /// <summary>The height of one slat of a door or shutter.</summary>
    public const float SlatHeight = 96;

    private static readonly Brush PageBlue = new(PageTop, PageBottom);

    /// <summary>Ribbed sheet metal, as wide as the screen.</summary>
    public static Sprite Page { get; } = Draw(Canvas.Width, 64, border: new(0, 1, 0, 1), draw: pen => pen
        .Flood(Canvas.Width, 64, PageBlue)
        .Repeat(18, i => pen.Fill(Box(60 * i + 15, -8, 30, 80), Shine(0.035f)).Fill(Box(60 * i + 45, -8, 4, 80), Shade(0.07f))));

    public static Sprite DoorPaint { get; } = Gradient(PageBlue);

    /// <summary>The groove between two slats.</summary>
    public static Sprite Groove { get; } = Draw(16, 32, border: new(4, 0, 4, 0), draw: pen => pen
        .Fill(Box(-4, 0, 24, 28), new Brush(Shade(0.03f), Shade(0.2f)))
        .Fill(Box(-4, 28, 24, 4), Shine(0.22f)));

    /// <summary>One slat's length of the riveted bar on a door's closing edge.</summary>
    public static Sprite DoorEdge { get; } = Draw(56, SlatHeight, pen => pen
        .Flood(56, SlatHeight, Ink)
        .Fill(Box(4, -8, 48, SlatHeight + 16), new Brush(Tone.Light.Lip, Tone.Steel.Bottom, BrushDirection.Right))
        .Rivet(28, SlatHeight / 2, 9));

    /// <summary>White beams from the middle, to be tinted and turned.</summary>
    public static Sprite Rays { get; } = Draw(1000, 1000, detail: 0.5f, draw: pen => pen
        .Within(Toothed(500, 500, 14, (0, 0), (0, 520), (0.5f, 520)), () =>
            pen.Fill(Circle(500, 500, 500), Brush.Fading(Color.White, BrushDirection.Outward))));

    /// <summary>A soft white light, to be tinted.</summary>
    public static Sprite Glow { get; } = Draw(400, 400, detail: 0.15f, draw: pen =>
        pen.Blurred(Circle(200, 200, 105), Color.White, 40));

    /// <summary>An upright bar of white light that fades out to both sides, however far it is stretched.</summary>
    public static Sprite LightBar { get; } = Draw(256, 8, border: new(0, 1, 0, 1), draw: pen =>
        pen.Blurred(Box(80, -200, 96, 408), Color.White, 26));

    /// <summary>The slanted streak that sweeps over a button.</summary>
    public static Sprite Streak { get; } = Draw(140, 180, pen =>
        pen.Fill(Trace("M60 0 H110 L50 180 H0 Z M124 0 H140 L80 180 H64 Z"), Shine(0.45f)));

    /// <summary>The platform on which a new vehicle is presented.</summary>
    public static Sprite Turntable { get; } = Draw(840, 220, pen =>
    {
        var side = Trace("M8 84 V136 A412 76 0 0 0 832 136 V84 Z");
        pen.Inked(side, Ink, 7)
            .Hazard(side, pitch: 92)
            .Inked(Oval(420, 84, 412, 76), new Brush(Tone.Steel.Top, Inset), 7)
            .Stroke(Oval(420, 84, 350, 58), Shine(0.45f), 5);
    });

    public static Sprite CoinPile { get; } = Draw(560, 360, pen =>
    {
        (float X, float Y, int Coins)[] stacks = [(335, 215, 6), (215, 235, 5), (450, 275, 4), (110, 285, 3), (280, 305, 3)];
        pen.Fill(Oval(280, 326, 270, 30), Shade(0.14f))
            .Repeat(stacks.Length, i => pen.At(stacks[i].X, stacks[i].Y, scale: 2, draw: () =>
                Icons.CoinStack(pen, stacks[i].Coins, ink: 3)))
            .Stamp(Icons.Coin, 112, 250, 104, 104)
            .Stamp(Icons.Coin, 338, 248, 108, 108);
    });

    /// <summary>A press that glows with heat, over a car.</summary>
    public static Sprite HotPress { get; } = Draw(640, 540, pen => pen
        .Repeat(2, i => pen.Inked(Box(50 + 466 * i, 120, 74, 350), new Brush(Tone.Red.Top, Tone.Steel.Bottom), 7))
        .Inked(Box(272, 120, 96, 110), new Brush(Color.White, Orange, BrushDirection.Right), 7)
        .Stamp(MissionIcons.Car, 190, 256, 260, 260)
        .Inked(Box(146, 222, 348, 88, 14), Ink, 7)
        .Hazard(Box(146, 222, 348, 88, 14), pitch: 72)
        .Fill(Box(146, 222, 348, 88, 14), new Brush(Orange.WithAlpha(0.1f), Tone.Red.Bottom.WithAlpha(0.6f)))
        .Inked(Box(8, 8, 624, 124, 30), new Brush(Orange, Tone.Red.Bottom), 7)
        .Repeat(2, side => pen.Repeat(2, i => pen.Rivet(56 + 462 * side + 66 * i, 68, 13)))
        .Inked(Box(8, 466, 624, 66, 22), Tone.Steel, 7));

    /// <summary>A gradient that stretches to any size.</summary>
    public static Sprite Gradient(Brush brush) => Shared((nameof(Gradient), brush), () =>
        Draw(128, 128, pen => pen.Flood(128, 128, brush), border: new(1)));

    public static Sprite HazardStrip(float width, float height) => Shared((nameof(HazardStrip), width, height), () =>
        Draw(width, height, pen => pen.Flood(width, height, Ink).Hazard(Box(-4, 6, width + 8, height - 12), pitch: 60)));
}
