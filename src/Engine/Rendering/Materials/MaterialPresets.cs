namespace Crumple.Engine.Rendering;

/// <summary>Makes new materials of the universal shader, set up for the common cases.</summary>
public static class MaterialPresets
{
    /// <summary>Shows vertex colours and finishes; <see cref="Finish.Paint"/> also takes the material's colour.</summary>
    public static Material Lit(string name, string lighting = ShaderKeyword.BlinnPhong) =>
        new Material { Name = name, Color = Color.White }
            .EnableKeyword(lighting)
            .EnableKeyword(ShaderKeyword.VertexColor)
            .EnableKeyword(ShaderKeyword.Color);

    public static Material Unlit(string name) => Lit(name, ShaderKeyword.Unlit);

    public static Material Textured(this Material material, Texture texture) =>
        material.SetTexture(ShaderProperty.MainTexture, texture).EnableKeyword(ShaderKeyword.Texture);

    public static Material TwoSided(this Material material) => material.SetInt(ShaderProperty.TwoSided, 1);

    public static Material WithoutFog(this Material material) => material.SetFloat(ShaderProperty.Fog, 0);

    /// <summary>Lets what lies behind show through, by the alpha of colours, tint and texture.</summary>
    public static Material Faded(this Material material) => material.Blended(BlendFactor.OneMinusSourceAlpha);

    /// <summary>Adds its light to what lies behind.</summary>
    public static Material Additive(this Material material) => material.Blended(BlendFactor.One).WithoutFog();

    private static Material Blended(this Material material, BlendFactor behind)
    {
        material.RenderQueue = Material.TransparentQueue;
        return material
            .EnableKeyword(ShaderKeyword.AlphaBlend)
            .SetInt(ShaderProperty.SourceBlend, (int)BlendFactor.SourceAlpha)
            .SetInt(ShaderProperty.DestinationBlend, (int)behind)
            .SetInt(ShaderProperty.DepthWrite, 0);
    }
}
