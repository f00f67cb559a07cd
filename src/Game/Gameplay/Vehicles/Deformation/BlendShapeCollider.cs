namespace Crumple.Game.Gameplay;

/// <summary>
/// Shrinks the colliders on and below its node as the vehicle is crushed: z for the side arms, x and y for the top.
/// </summary>
public sealed class BlendShapeCollider : Component
{
    public Vector3 scaleStart = Vector3.One, scaleEnd = new(1, 0.5f, 0.5f);

    /// <summary>The solid ones.</summary>
    public List<Collider> colliders { get; set; } = [];

    /// <summary>Meshes that show the proxy's shape to its author. They are hidden in play.</summary>
    public List<Renderer> renderers { get; set; } = [];

    public void Init()
    {
        colliders = Node.GetAllInChildren<Collider>().FindAll(collider => !collider.IsTrigger);
        renderers = Node.GetAllInChildren<Renderer>();
        renderers.ForEach(renderer => renderer.Enabled = false);
    }

    public void SetCollider(PressSideEnum pressSide, float factor)
    {
        var scale = Maths.Lerp(scaleStart, scaleEnd, factor);
        Node.LocalScale = pressSide switch
        {
            PressSideEnum.LEFT or PressSideEnum.RIGHT => Node.LocalScale with { Z = scale.Z },
            PressSideEnum.TOP => scale with { Z = Node.LocalScale.Z },
            _ => Node.LocalScale,
        };
    }
}
