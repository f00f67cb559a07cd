namespace Crumple.Content.Press;

/// <summary>
/// Keeps the pane out of the way but for one strike at a time. Always solid, it would crack again with every tumble of the
/// same part, and in low gravity with nearly every vehicle.
/// </summary>
internal sealed class LensPane : Component, ICollisionHandler
{
    private const float Rebound = 2.5f;

    public void AwaitStrike() => Node.Require<Collider>().Enabled = true;

    public void OnCollisionEnter(Collision collision)
    {
        Node.Require<Collider>().Enabled = false;
        collision.Other.Body?.Velocity = (Node.Forward - Vector3.UnitY) * Rebound;
    }
}
