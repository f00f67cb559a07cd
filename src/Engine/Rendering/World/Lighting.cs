namespace Crumple.Engine.Rendering;

/// <summary>The light that falls on a view: a sun, and ambient light from above and below. The default is a fine day.</summary>
public readonly record struct Lighting()
{
    public Vector3 TowardsSun { get; init; } = Vector3.Normalize(new(-0.48f, 0.66f, -0.62f));

    public Color Sun { get; init; } = new(0.96f, 0.89f, 0.78f, 1);

    public Color SkyAmbient { get; init; } = new(0.69f, 0.73f, 0.88f, 1);

    public Color GroundAmbient { get; init; } = new(0.63f, 0.54f, 0.55f, 1);

    /// <summary>The middle of the ball within which things cast shadows.</summary>
    public Vector3 ShadowCenter { get; init; } = new(-2, -1, 3);

    public float ShadowRadius { get; init; } = 12;

    /// <summary>Takes the world to the shadow map, as the sun sees it.</summary>
    public Matrix4x4 ShadowTransform
    {
        get
        {
            var reach = ShadowRadius * 3;
            var up = MathF.Abs(TowardsSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            return Matrix4x4.CreateLookAtLeftHanded(ShadowCenter + TowardsSun * reach, ShadowCenter, up)
                * Matrix4x4.CreateOrthographicLeftHanded(ShadowRadius * 2, ShadowRadius * 2, 0, reach * 2);
        }
    }
}
