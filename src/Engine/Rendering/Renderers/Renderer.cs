namespace Crumple.Engine.Rendering;

/// <summary>Something that cameras draw while it is enabled on an active node.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Live = [];

    private int liveIndex = -1;

    /// <summary>One for each slot of the mesh. They are shared: copy one before changing it for this renderer alone.</summary>
    public Material?[] Materials { get; set; } = [];

    /// <summary>The material of the first slot.</summary>
    public Material? Material
    {
        get => MaterialOf(0);
        set => Materials = [value, .. Materials.Skip(1)];
    }

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>The box around what it draws, in the world.</summary>
    public virtual Bounds Bounds => new(Node.Position, Node.Position);

    internal static List<Renderer> All => Live;

    public Material? MaterialOf(int slot) => slot < Materials.Length ? Materials[slot] : null;

    /// <summary>Adds what it shows to a view. Equal meshes with equal materials end up in one draw.</summary>
    protected internal abstract void Submit(RenderView view);

    /// <summary>The renderers that a tree would show, whether or not it is in a scene.</summary>
    internal static IEnumerable<Renderer> VisibleUnder(Node node) =>
        node.ActiveSelf
            ? node.Components.OfType<Renderer>().Where(renderer => renderer.Enabled)
                .Concat(node.Children.SelectMany(VisibleUnder))
            : [];

    protected override void OnEnable()
    {
        liveIndex = Live.Count;
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        if (liveIndex < 0)
        {
            return;
        }

        var last = Live[^1];
        Live[liveIndex] = last;
        last.liveIndex = liveIndex;
        Live.RemoveAt(Live.Count - 1);
        liveIndex = -1;
    }

    [ProcessReset]
    private static void ResetStatics() => Live.Clear();
}
