using Crumple.Engine.UI;
using static Crumple.Content.Art.Kit;

namespace Crumple.Content.Art;

/// <summary>The widgets that show an amount: bars, rings and the gauge. Fills start full.</summary>
public static class Meters
{
    private const float BarFrame = 17;

    public static Brush Heat { get; } = new(Tone.Yellow.Top, Tone.Red.Bottom, BrushDirection.Right);

    public static Brush Charge { get; } = new(Color.Hex(0xB8F3FF), Color.Hex(0x22B8F5));

    /// <summary>A trough with a bright fill, in one piece or in cells. A marker goes under the fill's node.</summary>
    public static RectNode Bar(Area area, Brush brush, out Image fill, int cells = 1)
    {
        var inner = area.Inside.Shrunk(BarFrame);
        var filling = Picture(inner, MeterArt.Filling(brush, inner.Width, inner.Height, cells)).Named("Fill").Out(out fill);
        fill.Fill = ImageFill.FromLeft;
        var bar = Picture(area, MeterArt.Trough(area.Height)).Named("Bar");
        if (cells > 1)
        {
            bar.Add(Picture(inner, MeterArt.Filling(Tone.Dark.Top, inner.Width, inner.Height, cells), Palette.Shine(0.4f)));
        }

        return bar.With(filling);
    }

    /// <summary>A steel-rimmed socket with an icon, for the end of a bar.</summary>
    public static RectNode Socket(Area area, Sprite icon) => Picture(area, Surfaces.Disc, Tone.Steel.Top).Named("Socket").With(
        Picture(area.Inside.Shrunk(area.Width * 0.12f), Surfaces.Disc, Tone.Dark.Top),
        Picture(area.Inside.Shrunk(area.Width * 0.2f), icon).Named("Icon"));

    /// <summary>An arc that fills clockwise around a pale middle.</summary>
    public static RectNode Ring(Area area, Color color, out Image fill)
    {
        var band = Picture(area.Inside, MeterArt.RingBand, color).Named("Fill").Out(out fill);
        fill.Fill = ImageFill.Clockwise;
        return EmptyRing(area).With(band);
    }

    /// <summary>Segments to lay over an <see cref="EmptyRing"/>. They are the node's children, in clockwise order.</summary>
    public static RectNode Segments(Area area, Color color, int count)
    {
        var segments = Picture(area, MeterArt.RingDividers(count)).Named("Segments");
        segments.Add(Enumerable.Range(0, count)
            .Select(i => Picture(area.Inside, MeterArt.RingSegment(count), color).Tilted(360f * i / count)));
        return segments;
    }

    /// <summary>The dark track of a ring around a pale middle.</summary>
    public static RectNode EmptyRing(Area area) => Group("Ring", area,
        Picture(area.Inside.Shrunk(area.Width * 0.08f), Surfaces.Disc, Tone.Light.Bottom),
        Picture(area.Inside, MeterArt.RingTrack));

    /// <summary>The power gauge, round or cut off below its hub. The needle points up until it is turned about z.</summary>
    public static RectNode Gauge(float x, float y, float width, out RectNode needle, bool half = false)
    {
        var dial = half ? MeterArt.HalfDial : MeterArt.Dial;
        var scale = width / dial.Size.X;
        var size = MeterArt.Needle.Size * scale;
        needle = Picture(Area.Around(width / 2, width / 2, size.X, size.Y), MeterArt.Needle).Named("Needle");
        return Picture((x, y, width, dial.Size.Y * scale), dial).Named("Gauge").With(needle);
    }

    /// <summary>The gauge's dark display.</summary>
    public static RectNode ReadOut(Area area, UiText value) =>
        Picture(area, Surfaces.Rounded(new(Palette.Ink, Palette.Trough), 26, ink: 6)).Named("ReadOut").With(Caption(
            area.Inside.Shrunk(14, 4), TextStyle.White((int)(area.Height * 0.66f)).Tinted(Color.Hex(0x52FF4A)), value));
}
