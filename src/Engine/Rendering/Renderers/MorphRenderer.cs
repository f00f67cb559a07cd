namespace Crumple.Engine.Rendering;

/// <summary>
/// Draws a shared mesh deformed by blend-shape weights of its own. The pose is only worked out when somebody looks at it.
/// </summary>
public sealed class MorphRenderer(Mesh mesh, params Material?[] materials) : MeshRenderer(mesh, materials)
{
    private float[] weights = [];
    private Mesh? pose;
    private bool poseIsStale;

    public override Mesh PosedMesh
    {
        get
        {
            if (weights.Length == 0)
            {
                return Mesh;
            }

            if (pose is null || pose.Slots != Mesh.Slots)
            {
                pose = Mesh.Bake(weights);
            }
            else if (poseIsStale)
            {
                Mesh.BakeInto(pose, weights);
            }

            poseIsStale = false;
            return pose;
        }
    }

    public float GetWeight(int shape) => (uint)shape < weights.Length ? weights[shape] : 0;

    /// <summary>Sets a blend shape's weight, from 0 to 100. An index that the mesh does not have is ignored.</summary>
    public void SetWeight(int shape, float weight)
    {
        weight = float.IsNaN(weight) ? 0 : Math.Clamp(weight, 0, BlendShape.FullWeight);
        if ((uint)shape >= Mesh.BlendShapes.Count || weight == GetWeight(shape))
        {
            return;
        }

        Array.Resize(ref weights, Mesh.BlendShapes.Count);
        weights[shape] = weight;
        poseIsStale = true;
    }
}
