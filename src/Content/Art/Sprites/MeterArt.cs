using Crumple.Engine.UI;
using SkiaSharp;
using static Crumple.Content.Art.Figures;
using static Crumple.Content.Art.Palette;
using static Crumple.Content.Art.Pen;

namespace Crumple.Content.Art;

/// <summary>The parts of bars, rings and the power gauge.</summary>
public static class MeterArt
{
    private const float RingRadius = 41;
    private const float RingWidth = 10;

    /// <summary>The dark track of a ring, hollow in the middle.</summary>
    public static Sprite RingTrack { get; } = DrawIcon(pen =>
        pen.InkedLine(Circle(50, 50, RingRadius), Tone.Dark.Top, RingWidth, 3.5f));

    /// <summary>The band that fills <see cref="RingTrack"/>. White, to be tinted.</summary>
    public static Sprite RingBand { get; } = DrawIcon(pen => pen.Stroke(Circle(50, 50, RingRadius), Color.White, RingWidth));

    /// <summary>A round dial whose scale runs 110 degrees to each side of the top.</summary>
    public static Sprite Dial { get; } = Draw(340, 340, overhang: new(16, 8, 16, 28), draw: pen =>
        PaintDial(pen, radius => Circle(170, 170, radius), reach: 110));

    /// <summary>The dial cut off below its hub, which is 170 from the top; its scale runs 85 degrees to each side.</summary>
    public static Sprite HalfDial { get; } = Draw(340, 224, overhang: new(16, 8, 16, 28), draw: pen =>
        PaintDial(pen, radius => Circle(170, 170, radius).Minus(Box(0, 54 + radius, 340, 200)), reach: 85));

    /// <summary>Points up from a hub in the middle of a square as large as the dial.</summary>
    public static Sprite Needle { get; } = Draw(60, 260, pen => pen
        .Inked(Trace("M28 14 H32 L39 130 L36 158 H24 L21 130 Z"), Tone.Red, 5)
        .Inked(Circle(30, 130, 19), new Brush(Tone.Steel.Bottom, Tone.Dark.Bottom), 5)
        .Fill(Circle(26, 125, 6), Shine(0.6f)));

    /// <summary>The first of so many parts of <see cref="RingBand"/>, clockwise from the top.</summary>
    public static Sprite RingSegment(int count) => Shared((nameof(RingSegment), count), () => DrawIcon(pen =>
        pen.Stroke(Arc(50, 50, RingRadius, 2.5f, 360f / count - 5), Color.White, RingWidth, SKStrokeCap.Butt)));

    /// <summary>The ink lines between so many segments.</summary>
    public static Sprite RingDividers(int count) => Shared((nameof(RingDividers), count), () => DrawIcon(pen =>
        pen.Around(50, 50, count, () => pen.Fill(Box(-1.75f, -RingRadius - 6, 3.5f, 12), Ink))));

    /// <summary>A bar's dark hollow in a steel frame.</summary>
    public static Sprite Trough(float height) => Shared((nameof(Trough), height), () =>
        Draw(height + 8, height, border: new(height / 2, 0, height / 2, 0), overhang: new(16, 8, 16, 24), draw: pen => pen
            .Blurred(Pill(0, 8, height + 8, height), Shade(0.35f), 6)
            .Inked(Pill(5, 5, height - 2, height - 10), new Brush(Inset, Tone.Steel.Top), 5)
            .Inked(Pill(15, 15, height - 22, height - 30), new Brush(Ink, Palette.Trough), 4)));

    /// <summary>What fills a bar: striped in one piece, or in several cells.</summary>
    public static Sprite Filling(Brush brush, float width, float height, int cells = 1) =>
        Shared((nameof(Filling), brush, width, height, cells), () => Draw(width, height, pen =>
            pen.Within(Pill(0, 0, width, height), () => pen.Repeat(cells, i =>
            {
                var gap = cells > 1 ? 3 : 0;
                var cell = Box(width * i / cells + gap, 0, width / cells - 2 * gap, height, 2 * gap);
                pen.Fill(cell, brush).Within(cell, () => pen
                    .Repeat(cells > 1 ? 0 : (int)(width / 44) + 2, stripe => pen.At(44 * stripe, 0, degrees: 30, draw: () =>
                        pen.Fill(Box(0, -20, 18, 2 * height + 20), Shine(0.12f))))
                    .Fill(Box(0, height * 0.12f, width, height * 0.26f), Shine(0.22f)));
            }))));

    private static void PaintDial(Pen pen, Func<float, SKPath> disc, float reach)
    {
        uint[] scale = [0xB4C2D4, 0xA3B3C8, 0x93A5BD, 0xC6EC6A, 0x7FE04A, 0x2FA82B];
        var step = 2 * reach / scale.Length;
        pen.At(0, 10, () => pen.Blurred(disc(170), Shade(0.35f), 6))
            .Inked(disc(163), new Brush(Tone.Yellow.Top, Color.Hex(0xEE9C0C)), 7)
            .Stroke(Arc(170, 170, 155, -62, 50), Shine(0.6f), 5)
            .Inked(disc(138), Tone.Light, 5)
            .Repeat(scale.Length, i => pen.Stroke(
                Arc(170, 170, 112 - i * 1.5f, step * i - reach + 1.2f, step - 2.4f),
                Color.Hex(scale[i]), 22 + 3 * i, SKStrokeCap.Butt))
            .Repeat(scale.Length + 1, i => pen.At(170, 170, degrees: step * i - reach, draw: () =>
                pen.Stroke(Trace("M0 -76 V-68"), Tone.Light.Lip, 4)));
    }
}
