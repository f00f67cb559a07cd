namespace Crumple.Content.Vehicles;

/// <summary>A little car out of an old video game.</summary>
internal static class PixelCar
{
    private const string Middle = """
        ...wwwwww.....
        ..g......g....
        ..g.......g...
        PPP.......PPPP
        P............k
        s............s
        ..............
        """;

    private const string Inner = Middle;

    private const string Outer = """
        ...wwwwww.....
        ..wggwgggw....
        ..wggwggggw...
        PPPPPPPPPPPPPP
        rPPPPPsPPPPPPy
        sPPPPPPPPPPPPs
        ..kk......kk..
        """;

    private const string Wheels = """
        .kkk......kkk.
        .ksk......ksk.
        .kkk......kkk.
        """;

    public static VehicleDesign Design { get; } = new VoxelDesign(
        "PixelCar",
        cubeSize: 0.29f,
        [Middle, Inner, Outer.Replace("..kk......kk..", "..k........k..", StringComparison.Ordinal), Wheels],
        new()
        {
            ['P'] = Coat.Paint,
            ['w'] = Coat.White,
            ['g'] = Coat.Gloss(0x6CCBFA),
            ['k'] = Coat.Black,
            ['s'] = Coat.Gloss(0xC3CCDA),
            ['y'] = Coat.Headlight,
            ['r'] = Coat.Amber,
        },
        Paints.Red,
        Paints.Purple,
        Paints.Green,
        Paints.Orange)
    {
        Hardness = -0.04f,
    };
}
