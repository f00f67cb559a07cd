/*
 * Keeps the body, collider and rest pose of one cube and switches it between held and thrown.
 * VoxelPartDetach calls Init before anything else, since it fills the properties that the other
 * methods use; DetachVoxel then throws the cube, and ResetVoxel freezes it and restores its local
 * pose.
 */
namespace Crumple.Game.Gameplay;

/// <summary>One cube of a vehicle that is built of cubes. Its node holds a renderer, a body and a collider.</summary>
public sealed class Voxel
{
    private Vector3 defLocPos, defLocScale;
    private Quaternion defLocRot;

    public bool IsDetached { get; set; }

    public Collider meshCollider { get; set; } = null!;

    public Body rigid { get; set; } = null!;

    public VehicleShapes? vehicleShapes { get; private set; }

    public VoxelPartDetach? partDetach { get; private set; }

    public Node Trans { get; private set; } = null!;

    public Node GO => Trans;

    public Vector3 Position => Trans.Position;

    public void Init(VehicleShapes? vehicleShapes, VoxelPartDetach partDetach, Node go)
    {
        (this.vehicleShapes, this.partDetach, Trans) = (vehicleShapes, partDetach, go);
        (defLocPos, defLocRot, defLocScale) = (go.LocalPosition, go.LocalRotation, go.LocalScale);
        (rigid, meshCollider) = (go.Require<Body>(), go.Require<Collider>());
        Fix();
    }

    public void DetachVoxel(Vector3 forceToAdd, Vector3 torqueToAdd)
    {
        // A cube that is already off is neither moved to the holder nor launched again.
        if (!IsDetached)
        {
            IsDetached = true;
            Trans.SetParent(VehicleDetachedPartParent.PartParent);
            DebrisThrow.Launch(rigid, meshCollider, forceToAdd, torqueToAdd);
        }
    }

    public void ResetVoxel()
    {
        IsDetached = rigid.Continuous = false;
        Fix();
        (Trans.LocalPosition, Trans.LocalRotation, Trans.LocalScale) = (defLocPos, defLocRot, defLocScale);
    }

    /// <summary>
    /// Needs the body and collider, so Init calls it only after it has fetched both.
    /// </summary>
    private void Fix()
    {
        DebrisThrow.Freeze(rigid, meshCollider);
        meshCollider.IsTrigger = true;
    }
}
