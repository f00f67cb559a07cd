namespace Crumple.Game.Gameplay;

/// <summary>A group of meshes, and which of their blend shapes follows a main shape.</summary>
public sealed record RelatedBlendShapeGroup(BlendShapeGroup blendMeshGroup, int blendID)
{
    public void Init() => blendMeshGroup.Init();

    public void SetBlend(float value) => blendMeshGroup.SetBlend(blendID, value);

    public void IgnoreVehiclePart(VehiclePart part) => blendMeshGroup.IgnoreVehiclePart(part);
}
