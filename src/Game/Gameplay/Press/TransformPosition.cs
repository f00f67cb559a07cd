namespace Crumple.Game.Gameplay;

/// <summary>
/// Tracks a point on a side arm. The left tracker follows it; the right one keeps the leftmost place it has reached.
/// </summary>
public sealed class TransformPosition(Node trans, bool itsLeftSide)
{
    private Vector3 position = trans.Position;

    public Vector3 Position
    {
        get
        {
            var now = trans.Position;
            if (itsLeftSide ? now.X != position.X : now.X < position.X)
            {
                position = now;
            }

            return position;
        }
    }

    public void ResetPosition() => position = trans.Position;
}
