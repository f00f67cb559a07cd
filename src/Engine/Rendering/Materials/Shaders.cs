namespace Crumple.Engine.Rendering;

/// <summary>The names of the shaders that the renderer has. A material of any other is drawn plain, in its colour.</summary>
public static class Shaders
{
    /// <summary>
    /// Every surface. <see cref="ShaderKeyword"/> switches its features, <see cref="ShaderProperty"/> tunes them.
    /// </summary>
    public const string Universal = "CustomMobile/Universal";

    /// <summary>The backdrop, described by <see cref="Rendering.Sky"/>.</summary>
    public const string Sky = "Crumple/Sky";
}
