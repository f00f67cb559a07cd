using Crumple.Content.Art;

namespace Crumple.Content.Vehicles;

/// <summary>
/// What a design draws a vehicle of sheet metal on: hulls, axles, and the pieces that come off. Measures are metres from the
/// middle of the platform; a vehicle stays within 4.6 by 2.1 and a height of 2.85, and is at least 1.35 high.
/// </summary>
internal sealed class Coachwork
{
    private const float ArchGap = 0.07f;

    /// <summary>All that ends up in the bale.</summary>
    public Piece Shell { get; } = new("Shell");

    public MeshBuilder Trim => Shell.Trim;

    /// <summary>The first is the body, which gives the sill and the beltline.</summary>
    public List<Hull> Hulls { get; } = [];

    public List<Axle> Axles { get; } = [];

    public List<Piece> Pieces { get; } = [];

    /// <summary>The door from behind which an airbag bursts.</summary>
    public Piece? AirbagDoor { get; set; }

    /// <summary>What sprays out beside the sparks, in place of flakes of paint.</summary>
    public Debris? Spill { get; set; }

    public Hull Body => Hulls[0];

    public Hull Add(Hull hull)
    {
        Hulls.Add(hull);
        return hull;
    }

    public Piece Add(Piece piece)
    {
        Pieces.Add(piece);
        return piece;
    }

    /// <summary>
    /// Axles under arches in the body, each with a lip that the wheels stand <paramref name="stance"/> proud of.
    /// </summary>
    public void Wheels(Wheel wheel, Coat lip, float back, float front, float lipWidth = 0.05f, float stance = 0.02f)
    {
        foreach (var x in (float[])[back, front])
        {
            var side = Body.Surface(Face.Far, new(x, (Body.Min.Y + Body.Max.Y) / 2)).Position.Z;
            var lips = Add(new Piece("Lips") { At = 40, Vanishes = true });
            var axle = new Axle(x, side + stance + lipWidth, wheel) { Arch = wheel.Radius + ArchGap, Lips = lips };
            var rise = float.RadiansToDegrees(MathF.Asin((Body.Min.Y + 0.08f - wheel.Radius) / axle.Arch));
            var path = Array.ConvertAll(
                Outline.Arc(new(x, wheel.Radius), axle.Arch + lipWidth / 2, rise, 180 - rise, steps: 10),
                point => new Vector3(point, Body.Surface(Face.Far, point with { Y = Body.Max.Y - 0.3f }).Position.Z));
            lips.Trim.Use(lip).MirrorZ(() => lips.Trim.Tube(path, lipWidth, sides: 5));
            Axles.Add(axle);
        }

        Trim.Use(Coat.Shadow).BoxBetween(
            new(back - wheel.Radius, Body.Min.Y + 0.02f, -0.4f), new(front + wheel.Radius, wheel.Radius * 1.5f, 0.4f));
    }

    /// <summary>A pane on each side between each pair of edges.</summary>
    public void Windows(Hull hull, (float From, float To) height, params (float From, float To)[] panes)
    {
        foreach (var pane in panes)
        {
            Glaze(hull, new(Face.Sides, pane, height), Glazing("Side windows", at: 38, count: 2));
        }
    }

    /// <summary>The windscreen, the rear window or both, across all but the pillars.</summary>
    public void Screens(Hull hull, (float From, float To) height, Face faces = Face.Ends)
    {
        var across = (hull.Min.Z + hull.Radius * 0.8f, hull.Max.Z - hull.Radius * 0.8f);
        if (faces.HasFlag(Face.Front))
        {
            Glaze(hull, new(Face.Front, across, height), Glazing("Windscreen", at: 11));
        }

        if (faces.HasFlag(Face.Back))
        {
            Glaze(hull, new(Face.Back, across, height), Glazing("Rear window", at: 22));
        }
    }

    /// <summary>The piece of glass of that name. Panes that share a name shatter together.</summary>
    public Piece Glazing(string name, int at, int count = 1) => Pieces.Find(piece => piece.Name == name) ?? Add(new Piece(name)
    {
        At = at,
        Debris = Debris.Glass,
        Sounds = Piece.Shatter,
        Mission = MissionEnumType.window,
        MissionCount = count,
    });

    /// <summary>A door on each side, with a seat behind it.</summary>
    /// <param name="badge">Drawn on the middle of each door.</param>
    /// <returns>The near door.</returns>
    public Piece Doors(
        Hull hull, (float From, float To) x, (float From, float To) y, int at = 50, Action<MeshBuilder>? badge = null)
    {
        const float Depth = 0.3f;
        var (middle, seat) = ((x.From + x.To) / 2, hull.Max.Z - Depth);
        Trim.Use(Coat.Leather).MirrorZ(() => Trim
            .BoxBetween(new(x.From + 0.1f, y.From, seat - 0.1f), new(middle + 0.15f, y.From + 0.15f, seat + 0.1f), 0.04f)
            .Beam(new(x.From + 0.18f, y.From + 0.1f, seat), new(x.From + 0.1f, y.To - 0.1f, seat), 0.14f, 0.2f, 0.04f));
        Hang(Face.Far, Flight.Away, at + 22);
        return Hang(Face.Near, Flight.Forward, at);

        Piece Hang(Face face, Flight flight, int when)
        {
            var door = Add(new Piece("Door") { At = when, Flight = flight, Mission = MissionEnumType.doors });
            hull.Openings.Add(new(new(face, x, y), Depth, Coat.Shadow) { Lid = door });
            hull.Fit(door.Trim, face, x.From + 0.18f, y.To - 0.1f, mesh => mesh.Slab(Coat.Steel, 0.18f, 0.05f, 0.04f));
            hull.Fit(door.Trim, face, middle, (y.From + y.To) / 2 - 0.03f, mesh => badge?.Invoke(mesh));
            return door;
        }
    }

    /// <summary>A lid in the body's top, with an engine under it.</summary>
    public Piece Bonnet(float from, float to, Hull? hull = null)
    {
        hull ??= Body;
        var middle = (from + to) / 2;
        var bonnet = Add(new Piece("Bonnet")
        {
            Side = middle < 0 ? PressSideEnum.LEFT : PressSideEnum.RIGHT,
            At = 30,
            Flight = Flight.Lob,
            Mission = MissionEnumType.hood,
        });
        var across = (hull.Min.Z + hull.Radius, hull.Max.Z - hull.Radius);
        hull.Openings.Add(new(new(Face.Top, (from, to), across), 0.14f, Coat.Plastic) { Lid = bonnet });
        hull.Fit(Trim, Face.Top, middle, 0, mesh => mesh
            .Use(Coat.Steel).Box(new(0, 0, 0.13f), new((to - from) * 0.6f, across.Item2, 0.1f))
            .Use(Coat.Red).Cylinder(new(0, 0, 0.1f), new(0, 0, 0.065f), 0.13f, sides: 8));
        return bonnet;
    }

    /// <summary>A bar across each end, which wraps round the corners and is the first thing that a plate meets.</summary>
    public void Bumpers(Coat coat, float y, float thickness = 0.09f, Face faces = Face.Ends)
    {
        foreach (var face in ((Face[])[Face.Back, Face.Front]).Where(face => faces.HasFlag(face)))
        {
            var end = Body.Surface(face, new(0, y)).Position.X;
            var way = MathF.Sign(end);
            var side = Body.Surface(Face.Far, new(end - way * 0.25f, y + 0.1f)).Position.Z;
            Vector3[] half =
            [
                new(end - way * 0.27f, y, side), new(end - way * 0.04f, y, side - 0.07f), new(end + way * 0.03f, y, side - 0.35f),
            ];
            Vector3[] path = [.. half, .. half.Reverse().Select(point => point with { Z = -point.Z })];
            Add(new Piece("Bumper") { Side = SideOf(end), At = 14, Flight = Flight.Sideways(way) })
                .Trim.Use(coat).Tube(path, thickness, sides: 7, smoothing: 2);
        }
    }

    /// <summary>
    /// Something that keeps its shape until it flies off. One that stands above the roof goes at the first touch.
    /// </summary>
    public Piece Prop(string name, int at, Flight flight, SfxClipType[] sounds, Action<MeshBuilder> build)
    {
        var prop = Add(new Piece(name) { At = at, IsRigid = true, Flight = flight, Sounds = sounds });
        build(prop.Trim);
        return prop;
    }

    /// <summary>Something that keeps its shape until it bursts.</summary>
    public Piece Burst(string name, int at, Debris debris, SfxClipType[] sounds, Action<MeshBuilder> build)
    {
        var burst = Add(new Piece(name) { At = at, IsRigid = true, Debris = debris, Sounds = sounds });
        build(burst.Trim);
        return burst;
    }

    /// <summary>Builds a fitting on an end of the body, <paramref name="z"/> to either side of the middle.</summary>
    public void Pair(Face end, float z, float y, Action<MeshBuilder> build) =>
        Trim.MirrorZ(() => Body.Fit(Trim, end, z, y, build));

    public void Mirrors(Coat coat, float x, float y, float height = 0.13f)
    {
        Mirror(Trim, 1);

        // The near one goes late in the crush, when little else is left to come off.
        Prop("Mirror", at: 80, Flight.Forward, Piece.Clatter, mesh => Mirror(mesh, -1));

        void Mirror(MeshBuilder mesh, int way)
        {
            using var side = mesh.At(x, y, way * Body.Surface(Face.Far, new(x, Body.Max.Y - Body.Radius)).Position.Z);
            mesh.Use(coat).Box(new(0, 0, way * 0.03f), new(0.11f, height, 0.17f), 0.04f)
                .Use(Coat.Plastic).Beam(new(0, -0.03f, 0), new(0.04f, -0.1f, way * -0.2f), 0.05f, 0.05f);
        }
    }

    public static PressSideEnum SideOf(float x) => x < 0 ? PressSideEnum.LEFT : PressSideEnum.RIGHT;

    private static void Glaze(Hull hull, HullArea area, Piece glass) =>
        hull.Openings.Add(new(area, 0.07f, Coat.Shadow) { Lid = glass, CornerRadius = 0.09f });
}
