namespace Crumple.Engine.Rendering;

/// <summary>The properties that the universal shader reads.</summary>
public static class ShaderProperty
{
    public const string Color = "_Color";
    public const string MainTexture = "_MainTex";
    public const string NormalMap = "_BumpMap";

    /// <summary>The surroundings to reflect, as one panorama.</summary>
    public const string Reflection = "_Cube";

    /// <summary>A colour added to the lit surface; black by default.</summary>
    public const string Emission = "_EmissionColor";

    /// <summary>How much of the world's fog the surface takes; 1 by default.</summary>
    public const string Fog = "_Fog";

    /// <summary>A <see cref="BlendFactor"/>; one by default.</summary>
    public const string SourceBlend = "_SrcBlend";

    /// <summary>A <see cref="BlendFactor"/>; zero by default.</summary>
    public const string DestinationBlend = "_DstBlend";

    /// <summary>1 (the default) to hide what is drawn behind it later.</summary>
    public const string DepthWrite = "_ZWrite";

    /// <summary>1 to draw back faces too; 0 by default.</summary>
    public const string TwoSided = "_TwoSided";
}
