using Crumple.Engine.Rendering;

namespace Crumple.Content.Art;

/// <summary>The materials that most things share. Colours and finishes come from the mesh, so a few are enough.</summary>
public static class StockMaterials
{
    /// <summary>For anything near: shadows, highlights, patterns and fog.</summary>
    public static Material Surface { get; } = MaterialPresets.Lit("Surface");

    /// <summary>For the pit under the press, which is no nearer than the yard but should not be hazy.</summary>
    public static Material Unfogged { get; } = MaterialPresets.Lit("Unfogged").WithoutFog();

    /// <summary>For wide, dull ground: shadows, patterns and fog, without the cost of highlights.</summary>
    public static Material Terrain { get; } = MaterialPresets.Lit("Terrain", ShaderKeyword.Lambert);

    /// <summary>As <see cref="Terrain"/>, for the floor and walls of the pit.</summary>
    public static Material Backdrop { get; } = MaterialPresets.Lit("Backdrop", ShaderKeyword.Lambert).WithoutFog();

    /// <summary>For steam and smoke, which are never quite dark on their shaded side.</summary>
    public static Material Vapour { get; } =
        MaterialPresets.Lit("Vapour", ShaderKeyword.VertexLit).SetColor(ShaderProperty.Emission, new(0.3f, 0.3f, 0.32f));

    /// <summary>Unlit and solid: drops, embers, silhouettes.</summary>
    public static Material Luminous { get; } = MaterialPresets.Unlit("Luminous").WithoutFog();

    /// <summary>For sheets that are seen from both sides: leaves, flags, scraps.</summary>
    public static Material Sheet { get; } = MaterialPresets.Lit("Sheet").TwoSided();

    /// <summary>For far scenery, at a fraction of the cost: no shadows, highlights or patterns.</summary>
    public static Material Distant { get; } = MaterialPresets.Lit("Distant", ShaderKeyword.VertexLit);

    /// <summary>Unlit and see-through by the alpha of the vertices: beams, decals, soft shadows.</summary>
    public static Material Veil { get; } = MaterialPresets.Unlit("Veil").Faded().TwoSided();

    /// <summary>Adds its colours to what lies behind: halos, flames.</summary>
    public static Material Light { get; } = MaterialPresets.Unlit("Light").Additive().TwoSided();

    /// <summary>
    /// A new material for bodywork. Its colour goes on <see cref="Finish.Paint"/>; crumpled panels show both sides.
    /// </summary>
    public static Material Paint(Color color) => MaterialPresets.Lit("Paint").TwoSided().SetColor(ShaderProperty.Color, color);
}
