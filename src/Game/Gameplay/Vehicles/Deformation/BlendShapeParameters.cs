namespace Crumple.Game.Gameplay;

/// <summary>A main shape of a side. It passes its weight on to related meshes and nodes.</summary>
public sealed class BlendShapeParameters : BlendShapeParametersPositionBase
{
    /// <summary>A surface that the arm meets first, such as a bumper, for as long as it stays on the vehicle.</summary>
    public BlendShapeParametersPositionBase overrideMainBlendPosition = new();

    public List<RelatedBlendShapeGroup> relatedBlendShapeGroups = [];
    public List<BlendShapeTransform> relatedTransforms = [];

    public Vector3 StartPos => Contact.startPos;

    public Vector3 EndPos => Contact.endPos;

    public float BlendDistance => Contact.blendDistance;

    internal BlendShapeParametersPositionBase? Override =>
        overrideMainBlendPosition is { blendMesh: null, transScale: null } ? null : overrideMainBlendPosition;

    private BlendShapeParametersPositionBase Contact => overrideMainBlendPosition.canUse ? overrideMainBlendPosition : this;

    public override void Init(VehicleShapes vehicleShapes, PressSideEnum pressSide)
    {
        base.Init(vehicleShapes, pressSide);
        Override?.Init(vehicleShapes, pressSide);
        relatedBlendShapeGroups.ForEach(group => group.Init());
        relatedTransforms.ForEach(related => related.Init());
    }

    public override void SetBlend(float value)
    {
        base.SetBlend(value);
        foreach (var group in relatedBlendShapeGroups)
        {
            group.SetBlend(blendValue);
        }

        foreach (var related in relatedTransforms)
        {
            related.SetTrans(blendValue * 0.01f);
        }
    }

    /// <summary>Yields to an arm's pivot, and tells whether the weight rose. A completed shape advances the index.</summary>
    public bool SetBlend(PressSideEnum pressSide, Vector3 pressPosition, ref int currentIndex)
    {
        var weight = Vector3.Dot(pressPosition - StartPos, pressSide.Advance) / BlendDistance * 100;

        // Not a number, and so no rise, while the pivot sits exactly on a shape that has no distance to give.
        var rises = weight > blendValue;
        if (rises)
        {
            SetBlend(weight);
            currentIndex += weight >= 100 ? 1 : 0;
        }

        return rises;
    }

    public override void IgnoreVehiclePart(VehiclePart part)
    {
        Override?.IgnoreVehiclePart(part);
        foreach (var group in relatedBlendShapeGroups)
        {
            group.IgnoreVehiclePart(part);
        }
    }

    /// <summary>Finds the extreme vertex that faces the arm, before and after full deformation.</summary>
    public void PrepareBlendShapePositions(PressSideEnum pressSide, Node vehicleTransform)
    {
        Place(pressSide, vehicleTransform);
        var box = Surface?.Bounds ?? default;
        var foot = box.Center with { Y = box.Min.Y };
        (startLocalPos, overrideMainBlendPosition.startLocalPos) = MeasureAt(0, foot);
        (endLocalPos, overrideMainBlendPosition.endLocalPos) = MeasureAt(100, foot);
    }

    internal override void Place(PressSideEnum side, Node vehicleTransform)
    {
        base.Place(side, vehicleTransform);
        Override?.Place(side, vehicleTransform);
    }

    private (Vector3 Own, Vector3 WithOverride) MeasureAt(float weight, Vector3 foot)
    {
        base.SetBlend(weight);
        Override?.SetBlend(weight);
        var own = FirstMet(Surface);
        var withOverride = MathF.Min(own, FirstMet(Override?.Surface));
        return (ToLocal(PointAt(own)), Override?.ToLocal(PointAt(withOverride)) ?? Vector3.Zero);

        Vector3 PointAt(float way) =>
            float.IsFinite(way) ? foot + pressSide.Advance * (way - Vector3.Dot(foot, pressSide.Advance)) : foot;
    }

    /// <summary>How far along the arm's way the first vertex of a mesh lies.</summary>
    private float FirstMet(MeshRenderer? surface)
    {
        var nearest = float.PositiveInfinity;
        foreach (var vertex in surface?.PosedMesh.Vertices ?? [])
        {
            nearest = MathF.Min(nearest, Vector3.Dot(surface!.Node.TransformPoint(vertex.Position), pressSide.Advance));
        }

        return nearest;
    }
}
