/*
 * Draws lamps, grilles, seats and other small parts as chained calls on a MeshBuilder. Use sets
 * the coat for the shapes after it, so the order of calls decides the colours. Surface fittings
 * work in a local frame where z = 0 is the surface and smaller z is further out, and "proud" is
 * the height above it. Beacon, Seat and SteeringWheel take a position instead and are built around
 * that.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Vehicles;

/// <summary>Small things that stand on a surface at the origin and face -z, as <see cref="Hull.Fit"/> places them.</summary>
internal static class Fittings
{
    // Fittings reach this far into the surface, so that they sit tight on a curved one.
    private const float Root = 0.05f;

    /// <summary>
    /// The axis for lathed parts: a profile point is (radius, distance along Out), so a negative
    /// second number lies inside the surface.
    /// </summary>
    private static readonly Vector3 Out = -Vector3.UnitZ;

    public static MeshBuilder Use(this MeshBuilder mesh, Coat coat) => mesh.Use(coat.Color, coat.Finish);

    /// <summary>
    /// The last BoxBetween argument is 0.025 only when proud exceeds 0.03. Grille's frame passes
    /// 0.031 and gets it; the rim of SquareLamp passes 0.03 and does not.
    /// </summary>
    public static MeshBuilder Slab(
        this MeshBuilder mesh, Coat coat, float width, float height, float proud = 0.02f, float x = 0, float y = 0) =>
        mesh.Use(coat).BoxBetween(
            new(x - width / 2, y - height / 2, Root), new(x + width / 2, y + height / 2, -proud), proud > 0.03f ? 0.025f : 0);

    public static MeshBuilder Dot(
        this MeshBuilder mesh, Coat coat, float radius, float proud = 0.02f, float x = 0, float y = 0) =>
        mesh.Use(coat).Lathe(new(x, y, 0), Out, [new(radius, -Root), new(radius, proud), new(0, proud)], radius > 0.1f ? 16 : 10);

    /// <summary>
    /// Flat and without a root, so only proud keeps it clear of the surface. The default of 0.025
    /// also clears a Slab of default height 0.02.
    /// </summary>
    public static MeshBuilder Decal(this MeshBuilder mesh, Coat coat, ReadOnlySpan<Vector2> outline, float proud = 0.025f) =>
        mesh.Use(coat).Polygon(outline, -proud);

    /// <summary>
    /// A lens given without a rim coats both. The lens starts at 0.05, just below the rim's lip at
    /// 0.06, so no gap shows between them.
    /// </summary>
    public static MeshBuilder RoundLamp(this MeshBuilder mesh, float radius, Coat? lens = null, Coat? rim = null) => mesh
        .Use(rim ?? lens ?? Coat.Chrome)
        .Lathe(default, Out, [new(radius * 1.1f, -0.1f), new(radius * 1.25f, 0.04f), new(radius, 0.06f)], 12)
        .Use(lens ?? Coat.Headlight).Lathe(
            default, Out, [new(radius, 0.05f), new(radius * 0.6f, 0.05f + radius * 0.3f), new(0, 0.05f + radius * 0.4f)], 12);

    public static MeshBuilder SquareLamp(
        this MeshBuilder mesh, float width, float height, Coat? lens = null, Coat? rim = null) => mesh
        .Slab(rim ?? lens ?? Coat.Steel, width + 0.06f, height + 0.06f, 0.03f)
        .Slab(lens ?? Coat.Headlight, width, height, 0.06f);

    /// <summary>A dark mouth in a frame, crossed by level or upright bars.</summary>
    public static MeshBuilder Grille(this MeshBuilder mesh, float width, float height, Coat frame, int level = 0, int upright = 0)
    {
        // The mouth must stand further out than the frame, or the frame would hide it. What
        // remains visible of the frame is a border 0.04 wide, and the bars at 0.05 clear both.
        mesh.Slab(frame, width + 0.08f, height + 0.08f, 0.031f).Slab(Coat.Shadow, width, height, 0.036f);
        return mesh.Use(frame).Slats(width, height, level, upright, proud: 0.05f);
    }

    /// <summary>
    /// Draws in whichever coat is current. Bars divide the opening evenly and none lies on its
    /// edge: two level bars in a height of 0.6 sit at -0.1 and 0.1. A count of zero adds nothing.
    /// </summary>
    public static MeshBuilder Slats(this MeshBuilder mesh, float width, float height, int level, int upright, float proud = 0.02f)
    {
        for (var i = 1; i <= level; i++)
        {
            mesh.Box(new(0, height * (i / (level + 1f) - 0.5f), -proud / 2), new(width, 0.035f, proud));
        }

        for (var i = 1; i <= upright; i++)
        {
            mesh.Box(new(width * (i / (upright + 1f) - 0.5f), 0, -proud / 2), new(0.04f, height, proud));
        }

        return mesh;
    }

    /// <summary>A flashing dome that stands upright on <paramref name="foot"/>.</summary>
    public static MeshBuilder Beacon(this MeshBuilder mesh, Vector3 foot, float radius, Coat lens) => mesh
        .Use(Coat.Chrome).Cylinder(foot - Vector3.UnitY * Root, foot + Vector3.UnitY * 0.04f, radius * 1.15f, sides: 10)
        .Use(lens).Lathe(foot, Vector3.UnitY,
            [new(radius, 0), new(radius * 0.92f, radius * 1.3f), new(radius * 0.55f, radius * 1.8f), new(0, radius * 1.9f)], 10);

    /// <summary>A seat that stands on <paramref name="foot"/> and looks along +x.</summary>
    public static MeshBuilder Seat(this MeshBuilder mesh, Vector3 foot, float width, float height, Coat coat) => mesh.Use(coat)
        .Box(foot + new Vector3(0.22f, 0.08f, 0), new(0.46f, 0.16f, width), 0.06f)
        .Beam(foot, foot + new Vector3(-0.12f, height, 0), 0.18f, width, 0.07f);

    /// <summary>
    /// The column's offset is the ring's axis times -0.3, which keeps it square to the wheel;
    /// change the two together.
    /// </summary>
    public static MeshBuilder SteeringWheel(this MeshBuilder mesh, Vector3 middle, Coat coat) => mesh
        .Use(coat).Torus(middle, new(-1, 0.7f, 0), 0.16f, 0.03f, sides: 10, tubeSides: 4)
        .Use(Coat.Plastic).Beam(middle, middle + new Vector3(0.3f, -0.21f, 0), 0.05f, 0.05f);
}
