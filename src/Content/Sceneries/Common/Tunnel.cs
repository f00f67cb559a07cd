using Crumple.Content.Art;
using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>The way out of the pit for a <see cref="Hauler"/>: a lit tunnel that fades into the dark.</summary>
internal static class Tunnel
{
    public const float Mouth = 4, End = 13, HalfWidth = 2.6f;

    /// <param name="mesh">The pit.</param>
    /// <param name="lamps">The colour of the lamps along its wall.</param>
    /// <param name="track">Builds the road or the rails, which darken with the walls.</param>
    public static void AddTunnel(this MeshBuilder mesh, uint lamps, Action track)
    {
        mesh.Use(0x4A566E).Panel(new(0, -1.3f, Mouth), HalfWidth * 2, 2);
        mesh.Use(0xFFBA1A, Finish.Hazard)
            .Box(new(0, -2.3f, Mouth - 0.1f), new(HalfWidth * 2 + 0.3f, 0.35f, 0.2f), 0.03f)
            .MirrorX(() => mesh.Box(new(HalfWidth + 0.08f, PitFloor + 1.2f, Mouth - 0.1f), new(0.36f, 2.4f, 0.3f), 0.05f));
        mesh.Use(lamps, Finish.Glow)
            .Row(4, new(0, 0, 1.9f), () => mesh.Box(new(0.05f - HalfWidth, -4.4f, Mouth + 1.9f), new(0.12f, 0.2f, 0.7f), 0.04f));
        mesh.Shade(point => Color.Lerp(Color.White, Color.Hex(0x38386A), Maths.InverseLerp(Mouth, End, point.Z)), () =>
        {
            track();
            mesh.Use(0x6A76A8).Panel(new(0, -4, End), HalfWidth * 2, 6);
            mesh.Use(0x7C88B8).MirrorX(() => mesh
                .BoxBetween(new(HalfWidth, PitFloor, Mouth + 0.1f), new(HalfWidth + 0.2f, -1, End))
                .Row(4, new(0, 0, 1.9f), () => mesh.Box(new(HalfWidth, -4, Mouth + 1), new(0.2f, 5.2f, 0.25f))));
        });
    }
}
