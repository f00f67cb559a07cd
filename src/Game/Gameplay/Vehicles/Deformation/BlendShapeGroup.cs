/*
 * Init collects the meshes, SetBlend passes one weight to each, and IgnoreVehiclePart takes a mesh
 * out for good. Until Init has run, the other calls do nothing.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Deforms all the morphing meshes on and below its node together, except those that have fallen off.</summary>
public sealed class BlendShapeGroup : Component
{
    private MorphRenderer[] skinnedMeshRenderers = [];
    /// <summary>
    /// Runs parallel to skinnedMeshRenderers by index. A flag once set stays set until Init builds
    /// both arrays anew.
    /// </summary>
    private bool[] ignoreBlendShapes = [];

    public void Init()
    {
        skinnedMeshRenderers = [.. Node.GetAllInChildren<MorphRenderer>()];
        ignoreBlendShapes = new bool[skinnedMeshRenderers.Length];
    }

    public void SetBlend(int blendID, float value)
    {
        for (var i = 0; i < skinnedMeshRenderers.Length; i++)
        {
            // Checked before the weight is set, so a destroyed mesh is not touched.
            ignoreBlendShapes[i] |= skinnedMeshRenderers[i].IsDestroyed;
            if (!ignoreBlendShapes[i])
            {
                skinnedMeshRenderers[i].SetWeight(blendID, value);
            }
        }
    }

    public void IgnoreVehiclePart(VehiclePart part)
    {
        for (var i = 0; i < skinnedMeshRenderers.Length; i++)
        {
            ignoreBlendShapes[i] |= skinnedMeshRenderers[i] == part.skinnedMesh;
        }
    }
}
