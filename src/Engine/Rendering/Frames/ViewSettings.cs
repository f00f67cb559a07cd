namespace Crumple.Engine.Rendering;

/// <summary>Everything about a view besides its camera's place and the things in it.</summary>
public readonly record struct ViewSettings(
    CameraClear Clear, Color Background, WorldSettings World, float SunIntensity, bool Shadows)
{
    public Lighting Lighting { get; init; } = new();
}
