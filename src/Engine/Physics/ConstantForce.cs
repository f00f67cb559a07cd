namespace Crumple.Engine.Physics;

/// <summary>Pushes the <see cref="Body"/> on its node at every physics step.</summary>
public sealed class ConstantForce : Component
{
    private Body? body;

    /// <summary>In newtons, in world space.</summary>
    public Vector3 Force { get; set; }

    protected override void OnFixedUpdate()
    {
        body ??= Node.Get<Body>();
        body?.AddForce(Force);
    }
}
