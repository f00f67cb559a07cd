namespace Crumple.Game.Gameplay;

/// <summary>
/// The pane between the press and the player. It keeps out of the way but for one strike at a time: always solid, it would
/// crack again with every tumble of the same part, and in low gravity with nearly every vehicle.
/// </summary>
public sealed class LensPane : Component, ICollisionHandler
{
    private const float Rebound = 2.5f;

    /// <summary>The camera at rest, which the pane stands square to.</summary>
    public Vector3 eye;

    public Quaternion facing;

    /// <summary>The pane's size, and how far its far face stands from the eye.</summary>
    public Vector3 size;

    public float distance;

    /// <summary>A place on the pane's far face, from -1 to 1 each way.</summary>
    public Vector3 PointAt(float x, float y) =>
        eye + Vector3.Transform(new Vector3(x * size.X / 2, y * size.Y / 2, distance), facing);

    public void AwaitStrike() => Node.Require<Collider>().Enabled = true;

    public void OnCollisionEnter(Collision collision)
    {
        Node.Require<Collider>().Enabled = false;
        collision.Other.Body?.Velocity = (Node.Forward - Vector3.UnitY) * Rebound;
    }
}
