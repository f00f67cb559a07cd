namespace Crumple.Engine.Physics;

/// <summary>
/// Makes its node a rigid body, shaped by the colliders on and below it. A dynamic body moves its node and rides along
/// with a moving parent; a kinematic one follows its node and pushes what is in the way.
/// </summary>
public sealed class Body : Component
{
    private Vector3 impulse;
    private Vector3 angularImpulse;

    /// <summary>In kilograms.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that the body loses per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Where two bodies touch, the higher friction and the higher bounciness apply.</summary>
    public float Friction { get; set; } = 0.6f;

    public float Bounciness { get; set; }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Sweeps the body along its path, so that it cannot skip through thin things. Costly: for thrown parts.</summary>
    public bool Continuous { get; set; }

    /// <summary>In radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7;

    public Vector3 Velocity { get; set; }

    /// <summary>In radians per second, about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal Actor? Actor { get; set; }

    /// <summary>Pushes the centre of mass, in world space. A kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
        {
            impulse += PerStep(force, mode) * (IgnoresMass(mode) ? Mass : 1);
        }
    }

    /// <summary>Twists the body about the world's axes. A kinematic body ignores it.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
        {
            return;
        }

        if (IgnoresMass(mode))
        {
            AngularVelocity += PerStep(torque, mode);
        }
        else
        {
            angularImpulse += PerStep(torque, mode);
        }
    }

    public void AddLocalTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Node.Rotation), mode);

    internal (Vector3 Linear, Vector3 Angular) TakeImpulses()
    {
        var taken = (impulse, angularImpulse);
        impulse = angularImpulse = Vector3.Zero;
        return taken;
    }

    protected override void OnEnable() => PhysicsWorld.Simulation.Add(this);

    protected override void OnDisable() => PhysicsWorld.Simulation.Remove(this);

    private static bool IgnoresMass(ForceMode mode) => mode is ForceMode.VelocityChange or ForceMode.Acceleration;

    private static Vector3 PerStep(Vector3 amount, ForceMode mode) =>
        mode is ForceMode.Force or ForceMode.Acceleration ? amount * Time.FixedDeltaTime : amount;
}
