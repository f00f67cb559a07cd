/*
 * Holds four side views of a hot rod and the coat for each letter, and hands them to a
 * VoxelDesign. The views run from the middle outwards, so all but the first appear on both sides,
 * making the car seven cubes wide. The right-hand end is the front.
 */
namespace Crumple.Content.Vehicles;

/// <summary>A hot rod out of an old video game, with a stripe and a wing.</summary>
internal static class PixelCar
{
    /// <summary>
    /// The empty last row matters: heights count from the bottom, so it lifts the body one cube off
    /// the ground. Without it this slice would sink against the others.
    /// </summary>
    private const string Middle = """
        .....wwwww.......
        o...g.....g......
        ...g.......gss...
        www.........wwww.
        P...............w
        P...............k
        s...............s
        .................
        """;

    private const string Inner = """
        .....PPPPP.......
        o...g.....g......
        k..g.......g.....
        PPP.........PPPP.
        r...............y
        P...............k
        s...............s
        .................
        """;

    private const string Side = """
        .....PPPPP.......
        o...PggPggP......
        ...PgggPgggP.....
        PPPPPPPPPPPPPPPP.
        rP..PPPwwPPPP..Py
        P....PPwwPPP....P
        s....kkkkkkk....s
        .................
        """;

    /// <summary>
    /// One row shorter than the other views, yet its first row meets their second, where the wing
    /// is. The tyres line up with the gaps left in Side, so a moved wheel needs both drawings
    /// changed.
    /// </summary>
    private const string Wheels = """
        oo...............
        .................
        .................
        ..kk.........kk..
        .kssk.......kssk.
        .kssk.......kssk.
        ..kk.........kk..
        """;

    public static VehicleDesign Design { get; } = new VoxelDesign(
        "PixelCar",
        cubeSize: 0.26f,
        [Middle, Inner, Side, Wheels],
        new()
        {
            ['P'] = Coat.Paint,
            ['w'] = Coat.White,
            ['g'] = Coat.Gloss(0x6CCBFA),
            ['k'] = Coat.Black,
            ['s'] = Coat.Gloss(0xC3CCDA),
            ['y'] = Coat.Headlight,
            ['o'] = Coat.Yellow,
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
