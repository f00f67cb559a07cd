/*
 * Makes wheel centres as actions that draw nothing until they are given a MeshBuilder. Apart from
 * Cap, which puts a dome straight on the dish, they lay a Dish, close its middle with a Boss, then
 * add a pattern, mostly by repeating one shape about the axle. Dish and Boss leave their last coat
 * in use, so a pattern in another colour has to call Use first.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Vehicles;

/// <summary>The middles of wheels, drawn at radius 1 and facing -z.</summary>
internal static class Hubs
{
    /// <summary>
    /// Shared by the dish's rim and floor, so that their edges meet point for point.
    /// </summary>
    private const int Sides = 18;

    private static readonly Vector3 Out = -Vector3.UnitZ;

    /// <summary>A painted dish under a bright dome.</summary>
    public static Action<MeshBuilder> Cap(Coat dish, Coat dome, float size = 0.62f) => mesh => Dish(mesh, dish, dish)
        .Use(dome).Lathe(default, Out, [new(size, -0.12f), new(size * 0.85f, 0.1f), new(size * 0.45f, 0.22f), new(0, 0.25f)], 12);

    /// <summary>
    /// A spoke runs from 0.1 to 0.9 of the radius: its inner end is hidden in the boss and its
    /// outer end runs into the sloping rim. Its back, at z = 0.11, just clears the floor at 0.12.
    /// </summary>
    public static Action<MeshBuilder> Spokes(int count, float width, Coat coat, Coat? middle = null) => mesh =>
        Boss(Dish(mesh, coat, Coat.Shadow), middle ?? coat, 0.28f)
            .Use(coat).Around(Out, count, () => mesh.Box(new(0, 0.5f, 0.04f), new(width, 0.8f, 0.14f)));

    /// <summary>Pressed steel with a ring of holes.</summary>
    public static Action<MeshBuilder> Holes(int count, Coat coat, Coat middle) => mesh =>
        Boss(Dish(mesh, coat, coat), middle, 0.34f)
            .Use(Coat.Shadow).Around(Out, count, () => mesh.Disc(new(0, 0.58f, 0.1f), Out, MathF.Min(0.17f, 1f / count), 8));

    /// <summary>A lorry's hub, with its nuts on show.</summary>
    public static Action<MeshBuilder> Nuts(int count, Coat coat, Coat middle) => mesh =>
        Boss(Dish(mesh, coat, coat.Shaded(0.88f)), middle, 0.36f)
            .Use(middle).Around(Out, count, () => mesh.Bolt(new(0, 0.58f, 0.09f), Out, 0.12f));

    /// <summary>
    /// The star lies at z = 0.02, in front of the floor, while the boss reaches z = -0.16 and so
    /// shows through its middle.
    /// </summary>
    public static Action<MeshBuilder> Star(int points, Coat star, Coat dish, float waist = 0.36f) => mesh =>
        Boss(Dish(mesh, star, dish), dish, 0.17f).Use(star).Polygon(Outline.Star(points, waist, 0.86f), z: 0.02f);

    /// <summary>Swept blades in two colours, like a boiled sweet or a turbine.</summary>
    public static Action<MeshBuilder> Swirl(int count, Coat blades, Coat dish) => mesh =>
        Boss(Dish(mesh, blades, dish), blades, 0.2f).Around(Out, count, () => mesh.Polygon(
            [Vector2.Zero, new(0.2f, 0.42f), new(0, 0.85f), new(2.6f / count, 0.72f), new(0.2f + 1.1f / count, 0.28f)],
                z: 0.04f));

    private static MeshBuilder Dish(MeshBuilder mesh, Coat rim, Coat floor) => mesh
        .Use(rim).Lathe(default, Out, [new(1.03f, -0.02f), new(0.93f, 0.08f), new(0.8f, -0.12f)], Sides)
        .Use(floor).Disc(new(0, 0, 0.12f), Out, 0.8f, Sides);

    /// <summary>
    /// Starts at the depth of the dish's floor, so no gap shows beneath it. Swirl relies on this
    /// coat staying in use for its blades.
    /// </summary>
    private static MeshBuilder Boss(MeshBuilder mesh, Coat coat, float radius) =>
        mesh.Use(coat).Lathe(default, Out, [new(radius, -0.12f), new(radius * 0.8f, 0.12f), new(0, 0.16f)], 10);
}
