/*
 * Builds the power gauge and the boost and heat bars and connects them to one PowerIndicator.
 * Parts that the indicator drives are caught in variables while the groups are built, then
 * assigned in one initialiser. The visible node is returned, while the indicator goes out
 * separately, so that GameplayHud can put it where it stays active. The needle's curve is computed
 * from the same tuning curve as the power, which keeps the gauge in step when that curve is
 * retuned.
 */
using Crumple.Content.Art;
using Crumple.Content.Tuning;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.Meters;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>The gauge in the corner and the boost and heat bars along the lower edge, all clear of the truck's bed.</summary>
internal static class PowerMeter
{
    private const float NeedleReach = 78;

    private static readonly Area Whole = Area.Sized(Canvas.Width, 230);

    /// <summary>The needle follows the power: from the left of the scale at its lowest to the right at full.</summary>
    private static readonly Curve Needle = Following(MeterTuning.Power);

    public static RectNode Build(out PowerIndicator meter)
    {
        // All three groups fill the same Whole area, so positions in one can be compared directly
        // with those in another.
        var power = Group("Power", Whole,
            Gauge(784, 0, 280, out var needle, half: true),
            ReadOut((844, 160, 160, 66), Plain().As(out var readOut)),
            Picture((896, 165, 56, 56), Icons.Bolt).Pops().As(out var bolt));
        var boost = Group("Boost", Whole,
            Picture((-80, 40, 300, 300), Backdrops.Glow, Palette.Boost)
                .With(Flourishes.Sparkles((130, 50, 48), (450, 50, 56))).As(out var glow),
            Bar((92, 148, 300, 72), Charge, out var charge, cells: 5),
            Socket((16, 136, 96, 96), Icons.Bolt),
            Caption((90, 80, 280, 72), Outlined(60).Tinted(Palette.Boost), Caps("boost")).Pops().As(out var boostWord));
        // The marker starts at the cold point. Cold and hot, at 499 and 765, each lie 17 inside
        // the ends of the bar, which runs from 482 to 782.
        var heat = Group("Heat", Whole,
            Bar((482, 148, 300, 72), Heat, out var heatFill),
            Picture(Area.Around(499, 146, 36), Icons.Marker).As(out var marker),
            Group("Cold", Area.Around(499, 146, 0)).As(out var cold),
            Group("Hot", Area.Around(765, 146, 0)).As(out var hot),
            Socket((406, 136, 96, 96), Icons.Flame).As(out var flame),
            Picture((950, -124, 110, 110), Icons.Warning, Palette.Shine(0))
                .With(new OverheatMaxIndicator { c1 = Color.White }.As(out var warning)),
            Group("Max", (140, -430, 800, 96),
                Inline(Area.Sized(800, 96), Outlined(64), Icon(Icons.Alarm), Caps("release_to_cool")))
                .Pops().As(out var max));
        // Power comes last and is therefore drawn over the other two groups where they overlap.
        var parts = Group("Parts", Whole, boost, heat, power);

        meter = new PowerIndicator
        {
            angleZCurve = Needle,
            powerMultiplierCurve = MeterTuning.Power,
            gameObjectParent = parts,
            powerContent = power,
            boostContent = boost,
            overheatContent = heat,
            jointTrans = needle,
            text = readOut,
            boostImage = charge,
            overheatImage = heatFill,
            boostObjects = [glow, bolt],
            boostIconTxtObject = boostWord,
            overheatTopObject = marker,
            overheatBottomPos = cold,
            overheatTopPos = hot,
            overheatMaxObject = max,
            overheatRotateAnim = flame.Add(
                new RotateButton { angleZ = Motion.Wiggle, curveDuration = 0.55f, speed = 2, curveMultiplier = 0 }),
            iconWarning = warning,
        }.Tuned();
        // Moves the area down until its lower edge is 6 above the bottom of the canvas.
        return Group("Meter", Whole.Moved(0, Canvas.Height - Whole.Height - 6), parts);
    }

    /// <summary>
    /// Maps a curve of power values to one of needle angles with the same timing. The lowest key
    /// becomes 78 degrees and the highest -78. For keys from 1 to 3, degrees is -156 / 2 = -78, so
    /// a value of 2 gives 78 - 78 = 0, the upright needle.
    /// </summary>
    private static Curve Following(Curve power)
    {
        // The range is read from the keys alone. They must hold at least two different values,
        // because the next step divides by the difference.
        var (least, most) = (power.Keys.Min(key => key.Value), power.Keys.Max(key => key.Value));
        var degrees = -2 * NeedleReach / (most - least);
        // Tangents are slopes, so they take the scale but not the offset; left as they were, the
        // needle would stray from the power between keys.
        return new(power.Keys.Select(key => key with
        {
            Value = NeedleReach + (key.Value - least) * degrees,
            InTangent = key.InTangent * degrees,
            OutTangent = key.OutTangent * degrees,
        }));
    }
}
