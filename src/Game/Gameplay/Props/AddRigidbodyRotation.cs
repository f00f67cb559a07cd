namespace Crumple.Game.Gameplay;

/// <summary>Keeps the body on its node spinning.</summary>
public sealed class AddRigidbodyRotation : Component
{
    /// <summary>Waits for the scene to enable it.</summary>
    public bool disableAtAwake;

    public bool addLocalTorque;
    public Vector3 torqueToAdd = Vector3.One;
    public ForceMode forceMode = ForceMode.Acceleration;

    /// <summary>In radians per second.</summary>
    public float maxAngularVelocity = 7;

    private Body Body => field ??= Node.Require<Body>();

    protected override void OnCreate()
    {
        Body.MaxAngularVelocity = maxAngularVelocity;
        Enabled &= !disableAtAwake;
    }

    protected override void OnUpdate()
    {
        if (addLocalTorque)
        {
            Body.AddLocalTorque(torqueToAdd, forceMode);
        }
        else
        {
            Body.AddTorque(torqueToAdd, forceMode);
        }
    }
}
