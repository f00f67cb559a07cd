namespace Crumple.Content.Sceneries;

/// <summary>
/// Sends a sheep somersaulting away from what knocked it loose, or the wreck would simply land on it. It must come after
/// the <see cref="Sheep"/> on their node, which is what frees the body.
/// </summary>
internal sealed class Startled : Component, ITriggerEnterHandler
{
    private const float LeapUp = 5.6f, LeapAway = 1.1f, Spin = 6.5f;

    public void OnTriggerEnter(Collider other)
    {
        if (Enabled && Node.Require<Body>() is { IsKinematic: false } body)
        {
            Enabled = false;
            var away = ((Node.Position - other.Bounds.Center) with { Y = 0 }).Normalized();
            body.Velocity = away * LeapAway + Vector3.UnitY * LeapUp;
            body.AngularVelocity = Vector3.Cross(Vector3.UnitY, away) * Spin;
        }
    }
}
