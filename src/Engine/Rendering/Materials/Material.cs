/*
 * Holds a shader's settings by name, for renderers to read and for batching to compare. Floats,
 * integers, colours and vectors share one dictionary of four-part vectors, so a name has one
 * numeric value however it was set, and the last write wins. Getters return a fallback for names
 * that were never set, and the Set methods return the material itself so that calls can be
 * chained. Materials compare by reference, so two with equal contents still land in separate
 * batches.
 */
namespace Crumple.Engine.Rendering;

/// <summary>A shader's name with the properties, keywords and tags that set it up. See <see cref="Shaders"/>.</summary>
public sealed class Material(string shaderName = Shaders.Universal)
{
    /// <summary>The <see cref="RenderQueue"/> that leaves the choice to the shader.</summary>
    public const int ShaderQueue = -1;
    /// <summary>
    /// Stands in for ShaderQueue when a batch starts, so materials that leave the choice open sort
    /// among the opaque things.
    /// </summary>
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, Vector4> numbers = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, string> tags = [];
    private readonly HashSet<string> keywords = [];

    /// <summary>A copy that can be changed without touching the source.</summary>
    public Material(Material source)
        : this(source.ShaderName)
    {
        (Name, RenderQueue, MainTextureOffset, MainTextureScale) =
            (source.Name, source.RenderQueue, source.MainTextureOffset, source.MainTextureScale);
        // New collections keep later changes apart, but the textures themselves are shared with
        // the source.
        numbers = new(source.numbers);
        textures = new(source.textures);
        tags = new(source.tags);
        keywords = [.. source.keywords];
    }

    public string Name { get; set; } = "";

    public string ShaderName { get; } = shaderName;

    /// <summary>Lower queues are drawn first. Above 2500 things are drawn after the sky, from far to near.</summary>
    public int RenderQueue { get; set; } = ShaderQueue;

    /// <summary>
    /// Reads white until it is set; reading doesn't store the property, so HasProperty stays false.
    /// </summary>
    public Color Color
    {
        get => GetColor(ShaderProperty.Color, Color.White);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// A texture set to null still counts, as its name is stored.
    /// </summary>
    public bool HasProperty(string name) => numbers.ContainsKey(name) || textures.ContainsKey(name);

    public Vector4 GetVector(string name, Vector4 fallback = default) => numbers.GetValueOrDefault(name, fallback);

    /// <summary>
    /// A float fills all four parts, so 0.5 is stored as (0.5, 0.5, 0.5, 0.5) and read back from X.
    /// Read from a name set as a vector, it gives that vector's X.
    /// </summary>
    public float GetFloat(string name, float fallback = 0) => GetVector(name, new Vector4(fallback)).X;

    /// <summary>
    /// The cast drops the fraction, so 2.9 reads as 2. Integers pass through a float and are exact
    /// only up to 2^24.
    /// </summary>
    public int GetInt(string name, int fallback = 0) => (int)GetFloat(name, fallback);

    public Color GetColor(string name, Color fallback = default) =>
        numbers.TryGetValue(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public string GetTag(string name) => tags.GetValueOrDefault(name, "");

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public Material SetVector(string name, Vector4 value) => Set(numbers, name, value);

    public Material SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public Material SetInt(string name, int value) => SetFloat(name, value);

    public Material SetColor(string name, Color value) => SetVector(name, value.Rgba);

    public Material SetTexture(string name, Texture? value) => Set(textures, name, value);

    public Material SetTag(string name, string value) => Set(tags, name, value);

    /// <summary>
    /// Enabling a keyword twice or disabling an absent one changes nothing.
    /// </summary>
    public Material SetKeyword(string keyword, bool enabled)
    {
        _ = enabled ? keywords.Add(keyword) : keywords.Remove(keyword);
        return this;
    }

    public Material EnableKeyword(string keyword) => SetKeyword(keyword, true);

    private Material Set<T>(Dictionary<string, T> values, string name, T value)
    {
        values[name] = value;
        return this;
    }
}
