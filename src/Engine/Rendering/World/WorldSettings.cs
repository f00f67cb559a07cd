using System.Runtime.CompilerServices;

namespace Crumple.Engine.Rendering;

/// <summary>The sky and the fog. Each scene has its own, and those of the active scene are shown.</summary>
public sealed class WorldSettings
{
    private static readonly ConditionalWeakTable<Scene, WorldSettings> OfScenes = [];

    public static WorldSettings Current => OfScenes.GetOrCreateValue(Scenes.Active);

    /// <summary>A material made by <see cref="Sky.ToMaterial"/>; with none, cameras show their background colour.</summary>
    public Material? Skybox { get; set; }

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = Color.White;

    /// <summary>The distance in front of the camera at which the fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>The distance at which nothing but fog is seen.</summary>
    public float FogEnd { get; set; } = 300;

    [ProcessReset]
    private static void ResetStatics() => OfScenes.Clear();
}
