using Crumple.Content.Art;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>
/// The hidden meshes that contact points are measured on. Measured on the body, every pose would start from the body's end,
/// and the second would jump in part of the way through.
/// </summary>
internal static class Gauges
{
    /// <summary>A cube of side 1 with a corner at the origin, for gauges that work by scale.</summary>
    public static Mesh Bar { get; } = MeshBuilder.Make("Bar", mesh => mesh.BoxBetween(Vector3.Zero, Vector3.One));

    /// <summary>A point that its one blend shape moves from where a plate begins a pose to where it ends it.</summary>
    public static Mesh Between(Vector3 from, Vector3 to)
    {
        var gauge = new Mesh([new(from, Vector3.UnitY, Color.White)], [0, 0, 0]) { Name = "Gauge" };
        gauge.AddBlendShape(new("Travel", [to - from]));
        return gauge;
    }
}
