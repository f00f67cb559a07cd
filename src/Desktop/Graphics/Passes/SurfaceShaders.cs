/*
 * Picks the shader program for a draw by packing its features into a bit mask, bit i standing for
 * Defines[i]. For combines the material's keywords with traits of the mesh, and looks the mask up
 * among the compiled programs. On a miss, Compile turns the bits back into defines and fixes the
 * texture units.
 */
using Crumple.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>The variants of the universal shader. Each is compiled when first needed, with only the features in use.</summary>
internal sealed class SurfaceShaders(GL gl)
{
    public const int MainTextureUnit = 0;
    public const int NormalMapUnit = 1;
    public const int ReflectionUnit = 2;

    private const string Shadowed = "SHADOWED";
    private const string Damaged = "DAMAGED";
    private const string Patterned = "PATTERNED";
    private const string Mirroring = "MIRRORING";

    /// <summary>A variant is a set of these, one bit for each.</summary>
    private static readonly string[] Defines =
    [
        ShaderKeyword.VertexLit, ShaderKeyword.Lambert, ShaderKeyword.BlinnPhong, ShaderKeyword.OrenNayar,
        ShaderKeyword.Color, ShaderKeyword.VertexColor, ShaderKeyword.Texture, ShaderKeyword.NormalMap,
        ShaderKeyword.Reflections, ShaderKeyword.SkyReflections,
        ShaderKeyword.AlphaTest, ShaderKeyword.AlphaBlend, ShaderKeyword.AlphaPremultiply,
        Shadowed, Damaged, Patterned, Mirroring,
    ];

    /// <summary>
    /// Static fields are initialized in textual order and Bits reads Defines, so this and Plain
    /// must stay below it. Lambert, BlinnPhong and OrenNayar are bits 1 to 3, which makes 2 + 4 + 8
    /// = 14.
    /// </summary>
    private static readonly int PixelLit = Bits(ShaderKeyword.Lambert, ShaderKeyword.BlinnPhong, ShaderKeyword.OrenNayar);
    private static readonly int Plain = Bits(ShaderKeyword.BlinnPhong, ShaderKeyword.Color);

    private readonly Dictionary<int, ShaderProgram> programs = [];

    public ShaderProgram For(in DrawKey draw)
    {
        // Materials of other shaders are drawn as plain BlinnPhong with a colour, whatever their
        // keywords.
        var variant = draw.Material.ShaderName == Shaders.Universal ? KeywordsOf(draw.Material) : Plain;
        // The extra features are added just to variants lit per pixel, which keeps the others from
        // multiplying. Lambert with Color is 2 + 16 = 18, and receiving shadows adds bit 13: 18 +
        // 8192 = 8210.
        if ((variant & PixelLit) != 0)
        {
            // Whatever can be crumpled has its shader from the start, so that none is compiled in the middle of a crush.
            variant |= (draw.ReceivesShadows ? Bits(Shadowed) : 0)
                | (draw.Mesh.IsDamaged || draw.Mesh.BlendShapes.Count > 0 ? Bits(Damaged) : 0)
                | (draw.Mesh.Uses(Finish.Hazard, Finish.Tread, Finish.Ground) ? Bits(Patterned) : 0)
                | (draw.Mesh.Uses(Finish.Soft, Finish.Chrome, Finish.Glass) ? Bits(Mirroring) : 0);
        }

        return programs.TryGetValue(variant, out var program) ? program : programs[variant] = Compile(variant);
    }

    private static int KeywordsOf(Material material)
    {
        var variant = 0;
        for (var i = 0; i < Defines.Length; i++)
        {
            variant |= material.IsKeywordEnabled(Defines[i]) ? 1 << i : 0;
        }

        return variant;
    }

    private static int Bits(params ReadOnlySpan<string> defines)
    {
        var bits = 0;
        foreach (var define in defines)
        {
            // Each name must be in Defines: a missing one has index -1, and 1 << -1 sets bit 31,
            // which stands for no define.
            bits |= 1 << Array.IndexOf(Defines, define);
        }

        return bits;
    }

    private ShaderProgram Compile(int variant)
    {
        var program = new ShaderProgram(gl, "surface.vert", "surface.frag", Defines.Where((_, i) => (variant & (1 << i)) != 0));
        program.Use();
        // Sampler units are stored in the program, so setting them once here is enough. They must
        // match the units that ScenePass and ShadowPass bind to.
        program.Set("uMainTexture", MainTextureUnit);
        program.Set("uNormalMap", NormalMapUnit);
        program.Set("uReflection", ReflectionUnit);
        program.Set("uShadowMap", ShadowPass.MapUnit);
        return program;
    }
}
