namespace Crumple.Engine.Rendering;

/// <summary>One draw: the copies of a mesh's slot that a view holds. Batches are reused from frame to frame.</summary>
public sealed class DrawBatch
{
    private const int LastOpaqueQueue = 2500;

    private int queue;
    private int arrival;
    private float nearest;

    public DrawKey Key { get; private set; }

    public List<DrawInstance> Instances { get; } = [];

    /// <summary>False when all its copies are out of the camera's sight and only their shadows matter.</summary>
    public bool InSight { get; private set; }

    public bool IsTransparent => queue > LastOpaqueQueue;

    /// <summary>Opaque things go near to far, so that hidden pixels are never shaded; transparent ones far to near.</summary>
    internal static int Compare(DrawBatch a, DrawBatch b)
    {
        if (a.queue != b.queue)
        {
            return a.queue.CompareTo(b.queue);
        }

        var byDepth = a.IsTransparent ? b.nearest.CompareTo(a.nearest) : a.nearest.CompareTo(b.nearest);
        return byDepth != 0 ? byDepth : a.arrival.CompareTo(b.arrival);
    }

    internal void Start(in DrawKey key, int order)
    {
        (Key, arrival, nearest, InSight) = (key, order, float.MaxValue, false);
        queue = key.Material.RenderQueue == Material.ShaderQueue ? Material.OpaqueQueue : key.Material.RenderQueue;
    }

    internal void Add(in DrawInstance instance, float depth, bool inSight)
    {
        Instances.Add(instance);
        nearest = MathF.Min(nearest, depth);
        InSight |= inSight;
    }

    internal void Clear()
    {
        Key = default;
        Instances.Clear();
    }
}
