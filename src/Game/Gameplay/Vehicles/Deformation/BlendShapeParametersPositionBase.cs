namespace Crumple.Game.Gameplay;

/// <summary>A weight with the points at which an arm meets the shape: undeformed, and fully deformed.</summary>
public class BlendShapeParametersPositionBase : BlendShapeParametersBase
{
    /// <summary>In the frame of <see cref="BlendShapeParametersBase.blendTrans"/>.</summary>
    public Vector3 startLocalPos, endLocalPos;

    /// <summary>How far apart the two points lie along the arm's axis.</summary>
    public float blendDistance { get; set; }

    /// <summary>It has a mesh, and that mesh has not fallen off the vehicle.</summary>
    public bool canUse { get; set; }

    public Vector3 startPos => blendTrans?.TransformPoint(startLocalPos) ?? startLocalPos;

    public Vector3 endPos => blendTrans?.TransformPoint(endLocalPos) ?? endLocalPos;

    /// <summary>The mesh that the arm presses on. In scale mode it is on the scaled node or on its first child.</summary>
    internal MeshRenderer? Surface => useScaleAsBlend
        ? transScale?.Get<MeshRenderer>() ?? (transScale?.Children is [var child, ..] ? child.Get<MeshRenderer>() : null)
        : blendMesh;

    public override void Init(VehicleShapes vehicleShapes, PressSideEnum pressSide)
    {
        base.Init(vehicleShapes, pressSide);
        canUse = blendMesh.Exists();
        if (pressSide != PressSideEnum.ANY)
        {
            blendDistance = MathF.Abs(Vector3.Dot(endPos - startPos, pressSide.Advance));
        }
    }

    public virtual void IgnoreVehiclePart(VehiclePart part) => canUse &= blendMesh != part.skinnedMesh;

    internal Vector3 ToLocal(Vector3 point) => blendTrans?.InverseTransformPoint(point) ?? point;
}
