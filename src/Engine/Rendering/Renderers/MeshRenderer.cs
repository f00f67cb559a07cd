namespace Crumple.Engine.Rendering;

/// <summary>Draws a mesh at its node. Any number that share a mesh and a material cost one draw.</summary>
public class MeshRenderer : Renderer
{
    public MeshRenderer(Mesh mesh, params Material?[] materials) => (Mesh, Materials) = (mesh, materials);

    /// <summary>The shared mesh, at rest.</summary>
    public Mesh Mesh { get; set; }

    /// <summary>The mesh as it is drawn at present.</summary>
    public virtual Mesh PosedMesh => Mesh;

    /// <summary>Multiplies every colour of this renderer, without the need for a material of its own.</summary>
    public Color Tint { get; set; } = Color.White;

    public override Bounds Bounds => PosedMesh.Bounds.Transformed(Node.LocalToWorld);

    protected internal override void Submit(RenderView view) => view.Add(this, PosedMesh, Node.LocalToWorld, Tint);
}
