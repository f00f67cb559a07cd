/*
 * Builds a wheel mesh from a turned rubber profile, an iron disc at the back, an optional wall
 * ring and tread, and a hub drawn by the caller's action. Build() derives its sizes from Radius,
 * Width and HubShare, so one record shape serves slicks and lugged tyres alike.
 */
using Crumple.Content.Art;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>A tyre around one of the <see cref="Hubs"/>. Its outer face looks along -z.</summary>
internal sealed record Wheel(float Radius, Action<MeshBuilder> Hub)
{
    private const int Sides = 18;

    public float Width { get; init; } = 0.32f;

    /// <summary>The hub's share of the radius.</summary>
    public float HubShare { get; init; } = 0.62f;

    /// <summary>A ring on the tyre's wall.</summary>
    public Coat? Wall { get; init; }

    /// <summary>The number of blocks in a coarse tread.</summary>
    public int Lugs { get; init; }

    public Mesh Build() => MeshBuilder.Make("Wheel", mesh =>
    {
        var (half, hub, outer) = (Width / 2, Radius * HubShare, Lugs > 0 ? Radius * 0.94f : Radius);
        // The second limit keeps the shoulder from eating the whole wall when the hub is large. At
        // radius 0.41 and share 0.66 it gives 0.077 instead of 0.082.
        var shoulder = MathF.Min(0.2f * Radius, (outer - hub) * 0.55f);
        // The axis is -z, so a profile height of +half is the outer face at z -half.
        mesh.Use(Coat.Rubber).Lathe(
            default,
            -Vector3.UnitZ,
            [
                new(hub, -half), new(outer - shoulder, -half), new(outer, shoulder - half), new(outer, half - shoulder),
                new(outer - shoulder, half), new(hub, half),
            ],
            Sides);
        mesh.Use(Coat.Iron).Disc(new(0, 0, half), Vector3.UnitZ, hub * 1.04f, Sides / 2);
        if (Wall is { } wall)
        {
            mesh.Use(wall).Lathe(default, -Vector3.UnitZ, [new(outer - shoulder, half + 0.004f), new(hub, half + 0.012f)], Sides);
        }

        // Two rows of Lugs blocks each, staggered and turned opposite ways: 10 gives 20 blocks, 18
        // degrees apart. They span 0.805 to 0.995 of the radius, which is why a lugged tyre's body
        // stops at 0.94. With no lugs the loop never divides by zero.
        for (var lug = 0; lug < Lugs * 2; lug++)
        {
            using (mesh.At(0, 0, 0, roll: 180f * lug / Lugs))
            using (mesh.At(0, Radius * 0.9f, half * (lug % 2 - 0.5f) * 1.04f, yaw: lug % 2 * 36 - 18))
            {
                mesh.Use(Coat.Rubber).Box(default, new(Radius * 2.6f / Lugs, Radius * 0.19f, half));
            }
        }

        // The scale makes 1 the hub's radius, so hub drawings need not know the wheel's size.
        using (mesh.At(0, 0, -half, scale: hub))
        {
            Hub(mesh);
        }
    });
}
