namespace Crumple.Engine.Rendering;

/// <summary>The keywords of the universal shader. With no lighting keyword a surface is unlit.</summary>
public static class ShaderKeyword
{
    public const string Unlit = "LIGHTING_UNLIT";

    /// <summary>Diffuse light worked out at the vertices, without shadows or patterns: for things far away.</summary>
    public const string VertexLit = "LIGHTING_VERTEXLIT";

    /// <summary>Diffuse light with shadows and patterns, but no highlight or rim.</summary>
    public const string Lambert = "LIGHTING_LAMBERT";
    public const string BlinnPhong = "LIGHTING_BLINNPHONG";
    public const string OrenNayar = "LIGHTING_ORENNAYAR";

    /// <summary>Uses the material's colour. Together with vertex colours, only <see cref="Finish.Paint"/> takes it.</summary>
    public const string Color = "USE_COLOR";
    public const string VertexColor = "USE_VC";
    public const string Texture = "USE_TEXTURE";
    public const string NormalMap = "USE_BUMPMAP";
    public const string Reflections = "USE_REFLECTIONS";
    public const string SkyReflections = "USE_SKYBOX";
    public const string AlphaTest = "_ALPHATEST_ON";
    public const string AlphaBlend = "_ALPHABLEND_ON";
    public const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";
}
