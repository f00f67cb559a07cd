/*
 * Makes a voxel of each mesh renderer in its hierarchy and throws it off when a press arm's pivot
 * reaches its face. OnCreate collects the voxels, subscribes to the vehicle's signals and switches
 * updates off until ReadyToCrush has fetched the arms. OnUpdate then tests the cubes, and
 * CrushingDone throws off the rest. Both go through OnDetach, which draws a throw, launches the
 * cube and starts the routine that waits, shrinks the cube and destroys it.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Knocks off each cube below its node as an arm reaches it, and all that remain when the crush is done.</summary>
public sealed class VoxelPartDetach : Component
{
    /// <summary>
    /// Seconds either way, so that cubes thrown together vanish apart: a lifetime of 30 gives 28.5
    /// to 31.5.
    /// </summary>
    private const float RemovalScatter = 1.5f;
    private const float ShrinkRate = 4;
    private const float ShrunkEnough = 0.95f;

    /// <summary>Roughly the seconds from throw to removal, halved in low quality. 0 or less keeps the cubes.</summary>
    public int timeToDestroy = 30;

    public SfxClipType[] randomDetachClips = [];

    /// <inheritdoc cref="VehiclePartDetachAnimation.strengthMultiplier"/>
    public Vector2 strengthMultiplier = new(125, 200);

    /// <inheritdoc cref="VehiclePartDetachAnimation.direction"/>
    public Vector3 direction = -Vector3.UnitZ, directionStartRange = new(0, -45, 0), directionEndRange = new(45, 45, 0);

    public Vector2 torqueMultiplier = Vector2.One;
    public Vector3 torqueStartRange = new(-45), torqueEndRange = new(45);

    private readonly List<Voxel> voxels = [];
    private VehicleShapes? vehicleShapes;
    private PressArm? leftArm, rightArm, topArm;
    /// <summary>
    /// Taken from the first cube's width and used for all, in height too, so the cubes must be of
    /// one size.
    /// </summary>
    private float voxelHalfSide;
    private Vector3 forceToAdd, torqueToAdd;

    public void ReadyToCrush()
    {
        var press = PressArmController.Optional;
        leftArm = press?.GetPressArm(PressSideEnum.LEFT);
        rightArm = press?.GetPressArm(PressSideEnum.RIGHT);
        topArm = press?.GetPressArm(PressSideEnum.TOP);
        Enabled = true;
    }

    public void CrushingDone()
    {
        for (var i = voxels.Count - 1; i >= 0; i--)
        {
            // OnDetach itself doesn't check this: a cube already off would sound again and get a
            // second removal routine.
            if (!voxels[i].IsDetached)
            {
                OnDetach(i);
            }
        }

        Enabled = false;
    }

    public void OnDetach(int voxelID)
    {
        if (randomDetachClips.Length > 0)
        {
            SfxManager.Instance?.PlaySoundIfCan(DebrisThrow.DetachClip(randomDetachClips), 1, 1, 0);
        }

        RandomizeDirection();
        voxels[voxelID].DetachVoxel(forceToAdd, torqueToAdd);
        if (timeToDestroy > 0)
        {
            // On the holder, because the cubes outlive the vehicle.
            VehicleDetachedPartParent.Instance.StartRoutine(OnDestroyPart(voxels[voxelID]));
        }
    }

    public void RandomizeDirection()
    {
        torqueToAdd = DebrisThrow.DrawTorque(torqueStartRange, torqueEndRange, torqueMultiplier);
        forceToAdd = DebrisThrow.DrawForce(direction, directionStartRange, directionEndRange, strengthMultiplier);
    }

    public void ResetPart() => voxels.ForEach(voxel => voxel.ResetVoxel());

    public IEnumerator<Wait> OnDestroyPart(Voxel voxel)
    {
        yield return Wait.Seconds(QualityManager.DebrisLifetime(timeToDestroy) + Chance.Range(-RemovalScatter, RemovalScatter));
        // The node may have been destroyed during the wait.
        if (!voxel.Trans.Exists())
        {
            yield break;
        }

        var scale = voxel.Trans.LocalScale;
        DebrisThrow.Freeze(voxel.rigid, voxel.meshCollider);
        // With frames of 0.02 seconds the factor grows by 0.08, and the loop ends after 12 steps
        // at 0.96, with 4% of the scale left.
        for (var factor = 0f; factor <= ShrunkEnough && voxel.Trans.Exists();)
        {
            factor = Maths.Clamp01(factor + Time.DeltaTime * ShrinkRate);
            voxel.Trans.LocalScale = scale * (1 - factor);
            yield return Wait.EndOfFrame;
        }

        voxel.GO.Destroy();
    }

    protected override void OnCreate()
    {
        vehicleShapes = Node.GetInParent<VehicleShapes>();
        vehicleShapes?.OnReadyToCrushEvent.Add(ReadyToCrush);
        vehicleShapes?.OnCrushDoneEvent.Add(CrushingDone);

        var cubes = Node.GetAllInChildren<MeshRenderer>();
        voxelHalfSide = cubes is [var first, ..] ? first.Bounds.Extents.X : 0;
        foreach (var cube in cubes)
        {
            cube.ReceivesShadows = false;
            voxels.Add(new Voxel());
            voxels[^1].Init(vehicleShapes, this, cube.Node);
        }

        Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (vehicleShapes is not { CanCrushing: true })
        {
            return;
        }

        // Without an arm the value is null, and a comparison with null is false, so a missing arm
        // knocks nothing off.
        var left = leftArm?.PivotPosition.X;
        var right = rightArm?.PivotPosition.X;
        var top = topArm?.PivotPosition.Y;
        var h = voxelHalfSide;

        // The half side goes on the cube, not on the pivot: rounded the other way, a pivot exactly on a face misses it.
        for (var i = voxels.Count - 1; i >= 0; i--)
        {
            // For a cube at x = 2 with a half side of 0.5, the right arm hits at 2.5 or less and
            // the left arm at 1.5 or more.
            if (voxels[i] is { IsDetached: false, Position: var v }
                && (right <= v.X + h || left >= v.X - h || top <= v.Y + h))
            {
                OnDetach(i);
            }
        }
    }
}
