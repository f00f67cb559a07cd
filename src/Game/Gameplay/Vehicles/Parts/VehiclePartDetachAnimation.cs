/*
 * Throws a vehicle part off as a rigid body and later shrinks it until its node is destroyed.
 * OnCreate records the rest pose, adds the body and collider to the node and draws a force and a
 * torque in advance; OnDetach launches the part with that pair. OnDestroyPart only starts the
 * shrink, which OnUpdate then carries out frame by frame. ResetPart ends either stage, restores
 * the rest pose and draws a new throw.
 */
namespace Crumple.Game.Gameplay;

/// <summary>A part that is thrown off as a rigid body, and shrinks away in the end. It adds its own body and collider.</summary>
public sealed class VehiclePartDetachAnimation : VehiclePart, ITriggerExitHandler
{
    /// <summary>
    /// Factor per second: a shrink takes 1 / 5 = 0.2 seconds.
    /// </summary>
    private const float ShrinkRate = 5;
    private const float ShrunkEnough = 0.995f;

    public float mass = 10, drag, angularDrag = 0.05f;

    /// <summary>The range of the impulse's strength.</summary>
    public Vector2 strengthMultiplier = new(125, 200);

    /// <summary>The way of the impulse in the world, and the range of Euler angles that it is turned by.</summary>
    public Vector3 direction = -Vector3.UnitZ, directionStartRange = new(0, -45, 0), directionEndRange = new(45, 45, 0);

    public Vector2 torqueMultiplier = Vector2.One;
    public Vector3 torqueStartRange = new(-45), torqueEndRange = new(45);
    public Curve destroyCurve = Curve.EaseInOut(0, 0, 1, 1);

    private readonly Body rigid = new() { IsKinematic = true, Continuous = true };
    private readonly HullCollider meshCollider = new() { Enabled = false };
    private Vector3 defLocPos, defLocScale;
    private Quaternion defLocRot;
    private Vector3 forceToAdd, torqueToAdd;
    /// <summary>
    /// True from the launch until the part first leaves the vehicle's trigger; meanwhile it passes
    /// through the vehicle's colliders.
    /// </summary>
    private bool enableCollisionOnExit;
    private bool isDestroyAnimation;
    private Vector3 destroyScale = Vector3.One;
    private float destroyFactor;

    public void RandomizeDirection()
    {
        torqueToAdd = DebrisThrow.DrawTorque(torqueStartRange, torqueEndRange, torqueMultiplier);
        forceToAdd = DebrisThrow.DrawForce(direction, directionStartRange, directionEndRange, strengthMultiplier);
    }

    public void ResetPart()
    {
        enableCollisionOnExit = isDestroyAnimation = false;
        DebrisThrow.Freeze(rigid, meshCollider);
        vehicleShapes?.SetCollision(meshCollider, false);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (defLocPos, defLocRot, defLocScale);
        RandomizeDirection();
    }

    public override void OnDestroyPart()
    {
        // A second call during the shrink would start it over from the scale already reached.
        if (!isDestroyAnimation)
        {
            DebrisThrow.Freeze(rigid, meshCollider);
            (destroyFactor, destroyScale, isDestroyAnimation) = (0, Node.LocalScale, true);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (enableCollisionOnExit && LayerHelper.VehicleTriggerLayerParams.Holds(other))
        {
            enableCollisionOnExit = false;
            vehicleShapes?.SetCollision(meshCollider, true);
        }
    }

    protected override void OnDetach()
    {
        if (skinnedMesh is not null)
        {
            // Bakes the shape as it is bent now, because the mesh set in OnCreate is not posed.
            meshCollider.Mesh = skinnedMesh.PosedMesh.Bake();
        }

        // The part starts inside the vehicle's colliders, which would fling it out.
        enableCollisionOnExit = true;
        vehicleShapes?.SetCollision(meshCollider, false);
        DebrisThrow.Launch(rigid, meshCollider, forceToAdd, torqueToAdd);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (defLocPos, defLocRot, defLocScale) = (Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
        (rigid.Mass, rigid.Drag, rigid.AngularDrag) = (mass, drag, angularDrag);
        // A plain renderer on the node comes first, then the skinned mesh; with neither, the
        // collider has no mesh.
        meshCollider.Mesh = (Node.Get<MeshRenderer>() ?? skinnedMesh)?.Mesh;
        Node.With(rigid, meshCollider);
        RandomizeDirection();
    }

    protected override void OnUpdate()
    {
        if (!isDestroyAnimation)
        {
            return;
        }

        destroyFactor = Maths.Clamp01(destroyFactor + Time.DeltaTime * ShrinkRate);
        Node.LocalScale = Maths.Lerp(destroyScale, Vector3.Zero, destroyCurve.Evaluate(destroyFactor));
        // Tests the factor and not the curve's value, so a curve that ends below 1 still lets the
        // part go.
        if (destroyFactor >= ShrunkEnough)
        {
            isDestroyAnimation = false;
            Node.Destroy();
        }
    }
}
