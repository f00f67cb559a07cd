/*
 * Holds three side views of a steam engine and its own coat for each letter, and hands them to a
 * VoxelDesign. The views stand on a shared bottom row, so the taller middle one rises above its
 * neighbours without moving them.
 */
namespace Crumple.Content.Vehicles;

/// <summary>A steam engine of toy bricks, with a puff of smoke over its chimney.</summary>
internal static class PixelTrain
{
    /// <summary>
    /// Eleven rows against nine put this roof one cube above the roofs beside it, which gives an
    /// arch. The smoke is made of ordinary cubes and counts in the vehicle's measured height, 11 *
    /// 0.245 = 2.695, so a taller puff also lengthens the top arm's bar.
    /// </summary>
    private const string Middle = """
        .........www......
        rrrrrr.....www....
        .P..g........oo...
        .P..g...o....kk...
        .P..g...o....kky..
        .P..PPoPPPoPPkkk..
        .P..............k.
        .P..............o.
        .P..............k.
        kk..............rr
        ................rr
        """;

    private const string Boiler = """
        rrrrrr............
        .P..g.............
        .P..g.............
        .P..P.............
        .P..PPoPPPoPPPPk..
        .P..PPoPPPoPPPPkk.
        .P..PPoPPPoPPPPk..
        rrrrrrrrrrrrrrrrr.
        ................rr
        """;

    private const string Side = """
        rrrrrr............
        .PggP.............
        .PggP.............
        .PPPP.............
        .PooP.............
        ..kk..............
        .kssk..kkk..kkk...
        .kssk..ksk..ksk...
        ..kk...kkk..kkk...
        """;

    /// <summary>
    /// Letters have meaning only within this table; 'r' is red here but amber on the pixel car.
    /// </summary>
    public static VehicleDesign Design { get; } = new VoxelDesign(
        "PixelTrain",
        cubeSize: 0.245f,
        [Middle, Boiler, Side],
        new()
        {
            ['P'] = Coat.Paint,
            ['w'] = Coat.White,
            ['g'] = Coat.Gloss(0x9CDDFC),
            ['k'] = Coat.Gloss(0x3A4054),
            ['s'] = Coat.Gloss(0xC3CCDA),
            ['o'] = Coat.Yellow,
            ['y'] = Coat.Headlight,
            ['r'] = Coat.Red,
        },
        Paints.Green,
        Paints.Sky,
        Paints.Purple)
    {
        Kind = null,
        Hardness = 0.02f,
    };
}
