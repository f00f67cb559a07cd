namespace Crumple.Content.Vehicles;

/// <summary>A steam engine of toy bricks, with a puff of smoke over its chimney.</summary>
internal static class PixelTrain
{
    private const string Middle = """
        .........www....
        kkkkkk.....ww...
        .P..g......kk...
        .P..g..o...kk...
        .P..PPoPPoPkkP..
        .P...........ky.
        .P...........k..
        rr...........rr.
        ..............rr
        """;

    private const string Boiler = """
        kkkkkk..........
        .P..g...........
        .P..g...........
        .P..PPoPPoPPP...
        .P..PPoPPoPPPk..
        .P..PPoPPoPPPk..
        rrrrrrrrrrrrrrr.
        ..............rr
        """;

    private const string Side = """
        kkkkkk..........
        .PggP...........
        .PggP...........
        .PPPP...........
        .PooP...........
        .kkk............
        .krkssssss.ssrr.
        .kkk..kk.kk.kk..
        """;

    public static VehicleDesign Design { get; } = new VoxelDesign(
        "PixelTrain",
        cubeSize: 0.28f,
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
