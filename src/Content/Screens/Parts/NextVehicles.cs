/*
 * Builds the widgets that count down to the next vehicles. The two level widgets share Indicator,
 * which adds the rings, the picture and a VehicleUnlockIndicator, while the clock tile gets a
 * VehicleUnlockTimer instead. Each builder lays out its parts first, catches them in out variables
 * and hands them to the controller, and then binds clicks to it. The tiles send taps to Clicked
 * and the small button to TryClicked; the bar binds neither.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.Meters;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>The vehicles that the player gets next, by level and by the clock, each inside a ring that fills.</summary>
internal static class NextVehicles
{
    /// <summary>
    /// Rings are built for 1 to 8 segments, so index 0 of the array holds the ring with one segment
    /// and index 7 the one with eight.
    /// </summary>
    private const int LongestGap = 8;

    /// <summary>
    /// Centred in a tile 200 wide: 38 + 124 / 2 = 100. A change of tile width needs a new x here.
    /// </summary>
    private static readonly Area TileRing = (38, 12, 124, 124);

    public static RectNode ByLevelTile(float x, float y)
    {
        var tile = Plate("NextVehicle", (x, y, 200, 312), Tone.Light).Dips().With(
            Caption((10, 130, 180, 92), Ink(32).Wrapped(), Gapped("levels_to_unlock").As(out var levels)));
        var indicator = Indicator(tile, TileRing, levels);
        return tile.With(TryButton(y: 220).OnClick(indicator.TryClicked)).OnClick(indicator.Clicked);
    }

    public static RectNode ByLevelBar(Area area)
    {
        var bar = Plate("NextVehicle", area, Tone.Dark).With(
            Caption((200, 18, area.Width - 240, 60), White(50).Left(), Caps("new_vehicle")),
            Caption((200, 76, area.Width - 240, 52), White(40).Left().Tinted(Palette.Inset),
                Gapped("levels_to_unlock").As(out var levels)));
        Indicator(bar, (30, 4, 144, 144), levels);
        return bar;
    }

    public static RectNode ByClockTile(float x, float y)
    {
        // The counting group and the "new" caption overlap, from y 150 down to 230, so they are
        // alternatives. The timer receives both, as timerContent and newUnlockedContent.
        var tile = Plate("RareVehicle", (x, y, 200, 268), Tone.Light).Dips().With(
            Ring(TileRing, Palette.Boost, out var ring),
            Picture(TileRing.Shrunk(-4), sprite: null).Out(out Image picture),
            Group("Counting", Area.Sized(200, 268),
                Caption((12, 132, 176, 44), Ink(36), Plain().As(out var time)),
                TryButton(y: 176).As(out var tryButton)).As(out var counting),
            Caption((12, 150, 176, 80), Ink(48).Tinted(Tone.Green.Lip), Caps("new")).As(out var unlocked));
        var timer = tile.Add(new VehicleUnlockTimer
        {
            vehicleIcons = [picture],
            timerContent = counting,
            timerTxts = [time],
            timerImages = [ring],
            newUnlockedContent = unlocked,
        });
        // Bound this late because the timer needs the counting group, and that group already
        // contains this button.
        tryButton.OnClick(timer.TryClicked);
        return tile.OnClick(timer.Clicked);
    }

    private static RectNode TryButton(float y) => VideoButton("Try", (8, y, 184, 72), Caps("try"));

    private static VehicleUnlockIndicator Indicator(RectNode widget, Area ring, UiText levels)
    {
        // Each ring starts inactive; the indicator gets the array in order of segment count, so
        // keep that order.
        Node[] rings = [.. Enumerable.Range(1, LongestGap).Select(gap => Segments(ring, Tone.Green.Top, gap).Inactive())];
        widget.With([EmptyRing(ring), .. rings, Picture(ring.Shrunk(-4), sprite: null).Out(out Image picture)]);
        // Singular and plural are both the bare placeholder, so 1 and 3 read "1" and "3" with no
        // word added.
        return widget.Add(new VehicleUnlockIndicator
        {
            title = levels,
            LevelsToUnlockSingular = "{0}",
            LevelsToUnlockPlural = "{0}",
            vehicleIcon = picture,
            indicatorObjects = rings,
        });
    }
}
