/*
 * Turns the settings of one material into shader keywords and gives up costly features when the
 * material's limit is exceeded. A shared manager holds the state: ReadFeatures works out what the
 * material asks for, OptimizeToLod marks what fits or puts a fallback in its place, and
 * SetAllKeywords writes the outcome to the material. UpdateMaterialInstance makes the material
 * current and does the first two steps, but leaves the keywords to a later SetAllKeywords call.
 * Each read overwrites the results of the one before, so finish one material before reading the
 * next.
 */
namespace Crumple.Game.Screens;

/// <summary>Reads a universal material's feature switches, fits them into a budget, and writes its keywords.</summary>
public static class UniversalShaderUtility
{
    public const string ShaderName = Shaders.Universal;

    private const string FeatureMask = "_FeatureMask";

    /// <summary>
    /// ReadFeatures casts the integer stored on the material to this enum, so moving a member
    /// changes what existing materials mean. The same holds for the three mode enums below.
    /// </summary>
    public enum BlendMode
    {
        Opaque,
        Cutout,
        Fade,
        Transparent,
    }

    public enum LightingMode
    {
        Unlit,
        VertexLit,
        Lambert,
        BlinnPhong,
        OrenNayar,
    }

    public enum ColorMode
    {
        Custom,
        Vertex,
    }

    public enum ReflectionSource
    {
        Cubemap,
        Skybox,
    }

    [Flags]
    public enum FeatureFlags
    {
        None = 0,
        Color = 1,
        MainTexture = 2,
        NormalMap = 4,
        CubeReflection = 8,
    }

    /// <summary>
    /// The five lighting names must stay together and in the order of LightingMode, because
    /// ReadFeatures adds the mode's number to LightingUnlit: BlinnPhong is 3, and 1 + 3 gives
    /// LightingBlinnPhong.
    /// </summary>
    public enum FeatureName
    {
        None,
        LightingUnlit,
        LightingVertexLit,
        LightingLambert,
        LightingBlinnPhong,
        LightingOrenNayar,
        Color,
        VertexColor,
        MainTexture,
        NormalMap,
        CubemapReflection,
        SkyboxReflection,
    }

    public static ShaderFeatureManager FeatureManager => field ??= new();

    /// <summary>
    /// Two names can share one bit: the mask says only that a colour or a reflection is wanted, and
    /// the material's mode picks which kind. Lighting names give None, because the mask has no
    /// switch for them.
    /// </summary>
    public static FeatureFlags NameToFlag(FeatureName name) => name switch
    {
        FeatureName.Color or FeatureName.VertexColor => FeatureFlags.Color,
        FeatureName.MainTexture => FeatureFlags.MainTexture,
        FeatureName.NormalMap => FeatureFlags.NormalMap,
        FeatureName.CubemapReflection or FeatureName.SkyboxReflection => FeatureFlags.CubeReflection,
        _ => FeatureFlags.None,
    };

    public static bool IsUsingMobileUniversalShader(Material? material) => material?.ShaderName == ShaderName;

    /// <summary>
    /// OfType drops renderers without a material. A material that two renderers return is listed
    /// twice.
    /// </summary>
    public static List<Material> FindAllValidMaterials() =>
    [
        .. Scenes.FindAll<Renderer>().Select(renderer => renderer.Material).OfType<Material>()
            .Where(IsUsingMobileUniversalShader),
    ];

    public static bool IsFeatureEnabled(Material material, FeatureFlags flags)
    {
        if (!IsUsingMobileUniversalShader(material))
        {
            EngineLog.Error("This material doesn't use mobile universal shader!");
            return false;
        }

        // One matching bit is enough when several flags are passed, and None gives false.
        return ((FeatureFlags)material.GetInt(FeatureMask) & flags) != 0;
    }

    /// <summary>One switchable part of the shader.</summary>
    /// <param name="shaderKeyword">What switches it.</param>
    /// <param name="lodImpact">What it costs.</param>
    /// <param name="qualityImpact">What is lost without it; a negative one is never given up.</param>
    /// <param name="fallbackFeature">What replaces it when it is given up.</param>
    public sealed record ShaderFeature(
        string shaderKeyword, int lodImpact, int qualityImpact, FeatureName fallbackFeature = FeatureName.None)
    {
        /// <summary>The material asks for it.</summary>
        public bool isEnabled { get; set; }

        /// <summary>It fits the budget.</summary>
        public bool isUsed { get; set; }
    }

    /// <summary>The features of one material at a time.</summary>
    public sealed class ShaderFeatureManager
    {
        /// <summary>
        /// None has no entry: looking it up by index throws, while FallbackOf turns it into null,
        /// which means that nothing replaces the feature.
        /// </summary>
        private readonly Dictionary<FeatureName, ShaderFeature> shaderFeatures = new()
        {
            [FeatureName.LightingUnlit] = new(ShaderKeyword.Unlit, 100, -1),
            [FeatureName.LightingVertexLit] = new(ShaderKeyword.VertexLit, 110, -1),
            [FeatureName.LightingLambert] = new(ShaderKeyword.Lambert, 120, -1),
            [FeatureName.LightingBlinnPhong] = new(ShaderKeyword.BlinnPhong, 130, 70, FeatureName.LightingLambert),
            [FeatureName.LightingOrenNayar] = new(ShaderKeyword.OrenNayar, 140, 70, FeatureName.LightingLambert),
            [FeatureName.Color] = new(ShaderKeyword.Color, 10, -2),
            [FeatureName.VertexColor] = new(ShaderKeyword.VertexColor, 10, -2),
            [FeatureName.MainTexture] = new(ShaderKeyword.Texture, 50, -3),
            [FeatureName.NormalMap] = new(ShaderKeyword.NormalMap, 100, 50),
            [FeatureName.CubemapReflection] = new(ShaderKeyword.Reflections, 50, 30),
            [FeatureName.SkyboxReflection] = new(ShaderKeyword.SkyReflections, 40, 30),
        };

        private FeatureFlags featureFlags;
        private BlendMode blendMode;
        /// <summary>
        /// Set by UpdateMaterialInstance alone; it receives toggle changes and stands in for a null
        /// material.
        /// </summary>
        private Material? currentMaterial;

        /// <summary>The cost of everything that the material asks for.</summary>
        public int MaxCurrentLod => shaderFeatures.Values.Where(feature => feature.isEnabled).Sum(feature => feature.lodImpact);

        public bool GetFeatureToggleValue(FeatureName name) => (featureFlags & NameToFlag(name)) != 0;

        /// <summary>
        /// Changes the mask only, here and on the current material if there is one. isEnabled and
        /// isUsed keep their values until ReadFeatures runs again. A lighting name changes no bit.
        /// </summary>
        public void SetFeatureToggleValue(FeatureName name, bool value)
        {
            featureFlags = value ? featureFlags | NameToFlag(name) : featureFlags & ~NameToFlag(name);
            currentMaterial?.SetInt(FeatureMask, (int)featureFlags);
        }

        public bool IsFeatureEnabled(FeatureName name) => shaderFeatures[name].isEnabled;

        public bool IsFeatureUsed(FeatureName name) => shaderFeatures[name].isUsed;

        public int GetFeatureLodImpact(FeatureName name) => shaderFeatures[name].lodImpact;

        public int GetFeatureQualityImpact(FeatureName name) => shaderFeatures[name].qualityImpact;

        /// <summary>
        /// Ranks the features that are never given up above the others: -1 becomes 100 and -3
        /// becomes 300, while a positive 70 stays 70.
        /// </summary>
        public int GetFeatureQualitySortingValue(FeatureName name) =>
            GetFeatureQualityImpact(name) * (GetFeatureQualityImpact(name) > 0 ? 1 : -100);

        /// <summary>
        /// What giving up the feature saves when something replaces it: 130 - 120 = 10 for
        /// BlinnPhong. Without a fallback the result is 0, not the feature's full cost.
        /// </summary>
        public int GetFallbackLodDifference(FeatureName name) =>
            FallbackOf(shaderFeatures[name]) is { } fallback ? GetFeatureLodImpact(name) - fallback.lodImpact : 0;

        public void SetFeatureEnabled(FeatureName name, bool enabled) =>
            shaderFeatures[name].isEnabled = shaderFeatures[name].isUsed = enabled;

        public void UpdateMaterialInstance(Material material)
        {
            currentMaterial = material;
            // Reading sets isUsed for every feature, so it has to come before the budget;
            // afterwards it would undo the choices made there.
            ReadFeatures(material);
            OptimizeToLod(material.GetInt("_LodLimit"));
        }

        public void ReadFeatures(Material? material)
        {
            material = OrCurrent(material);
            featureFlags = (FeatureFlags)material.GetInt(FeatureMask);
            blendMode = (BlendMode)material.GetInt("_BlendMode");
            var lighting = (LightingMode)material.GetInt("_LightMode");
            var colorMode = (ColorMode)material.GetInt("_ColorMode");
            var reflection = (ReflectionSource)material.GetInt("_ReflMode");
            // Exactly one lighting feature comes on for a known mode, and none for a number
            // outside the enum.
            foreach (var mode in Enum.GetValues<LightingMode>())
            {
                SetFeatureEnabled(FeatureName.LightingUnlit + (int)mode, mode == lighting);
            }

            // A feature needs both its bit in the mask, loaded above, and the settings or texture
            // that give it something to do.
            void Enable(FeatureName name, bool isPossible) => SetFeatureEnabled(name, isPossible && GetFeatureToggleValue(name));
            bool Has(string texture) => material.GetTexture(texture) is not null;

            // A custom colour within a distance of 0.00001 of white counts as no tint, which saves
            // its cost of 10.
            Enable(FeatureName.Color,
                colorMode == ColorMode.Custom && Vector4.DistanceSquared(material.Color.Rgba, Vector4.One) >= 1e-10f);
            Enable(FeatureName.VertexColor, colorMode == ColorMode.Vertex);
            Enable(FeatureName.MainTexture, Has(ShaderProperty.MainTexture));
            // Relies on the order of LightingMode: Unlit and VertexLit come before Lambert and so
            // get no normal map.
            Enable(FeatureName.NormalMap, Has(ShaderProperty.NormalMap) && lighting >= LightingMode.Lambert);
            Enable(FeatureName.CubemapReflection, reflection == ReflectionSource.Cubemap && Has(ShaderProperty.Reflection));
            Enable(FeatureName.SkyboxReflection, reflection == ReflectionSource.Skybox);
        }

        /// <summary>Gives up features, those that matter least first, until the rest cost no more than the budget.</summary>
        public void OptimizeToLod(int maximumLod)
        {
            // Take BlinnPhong 130, texture 50, normal map 100 and cubemap 50, in all 330, with a
            // limit of 175. The cubemap goes first (280), then the normal map (180), and then
            // BlinnPhong gives way to Lambert, which leaves 170. With a limit of 180, BlinnPhong
            // would stay.
            var cost = MaxCurrentLod;
            var wanted = shaderFeatures.Values.Where(feature => feature.isEnabled);
            foreach (var feature in wanted.OrderBy(feature => feature.qualityImpact))
            {
                // Features with a negative quality impact stay even over the limit, so Unlit with
                // a texture costs 150 under a limit of 100.
                feature.isUsed = cost <= maximumLod || feature.qualityImpact < 0;
                if (!feature.isUsed)
                {
                    // The fallback is used without being enabled, so this loop does not visit it
                    // and it is not given up in turn.
                    FallbackOf(feature)?.isUsed = true;
                    cost -= feature.lodImpact - (FallbackOf(feature)?.lodImpact ?? 0);
                }
            }
        }

        /// <summary>
        /// Needs ReadFeatures for the same material first, since the blend mode, the mask and the
        /// used features come from there. Features that are not used have their keywords switched
        /// off. The mask still holds what was asked for, so a higher limit can bring a feature
        /// back.
        /// </summary>
        public void SetAllKeywords(Material? material)
        {
            material = OrCurrent(material);
            SetupMaterialWithBlendMode(material, blendMode);
            foreach (var name in shaderFeatures.Keys)
            {
                SetKeyword(material, name);
            }

            material.SetInt(FeatureMask, (int)featureFlags);
        }

        public void SetKeyword(Material material, FeatureName name) =>
            material.SetKeyword(shaderFeatures[name].shaderKeyword, IsFeatureUsed(name));

        public void SetupMaterialWithBlendMode(Material material, BlendMode mode)
        {
            // Unknown modes are treated as opaque. Fade multiplies the source by its alpha while
            // blending; Transparent takes it as already multiplied, hence the factor One and the
            // premultiply keyword.
            var (renderType, source, destination, queue) = mode switch
            {
                BlendMode.Cutout => ("TransparentCutout", BlendFactor.One, BlendFactor.Zero, 2450),
                BlendMode.Fade =>
                    ("Transparent", BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, Material.TransparentQueue),
                BlendMode.Transparent =>
                    ("Transparent", BlendFactor.One, BlendFactor.OneMinusSourceAlpha, Material.TransparentQueue),
                _ => ("", BlendFactor.One, BlendFactor.Zero, Material.ShaderQueue),
            };
            material.RenderQueue = queue;
            // Depth is written only where the destination factor is Zero, that is for opaque and
            // cutout. At most one of the three alpha keywords is on, and the others are cleared in
            // case the mode has changed.
            material.SetTag("RenderType", renderType)
                .SetInt(ShaderProperty.SourceBlend, (int)source)
                .SetInt(ShaderProperty.DestinationBlend, (int)destination)
                .SetInt(ShaderProperty.DepthWrite, destination == BlendFactor.Zero ? 1 : 0)
                .SetKeyword(ShaderKeyword.AlphaTest, mode == BlendMode.Cutout)
                .SetKeyword(ShaderKeyword.AlphaBlend, mode == BlendMode.Fade)
                .SetKeyword(ShaderKeyword.AlphaPremultiply, mode == BlendMode.Transparent);
        }

        private ShaderFeature? FallbackOf(ShaderFeature feature) => shaderFeatures.GetValueOrDefault(feature.fallbackFeature);

        /// <summary>
        /// Callers resolve the material before they change anything, so this exception leaves the
        /// manager's state as it was.
        /// </summary>
        private Material OrCurrent(Material? material) =>
            material ?? currentMaterial ?? throw new InvalidOperationException("No material is given, and none is current.");
    }
}
