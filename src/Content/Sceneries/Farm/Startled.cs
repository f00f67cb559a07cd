namespace Crumple.Content.Sceneries;

/// <summary>Sends a sheep somersaulting as it is knocked loose. Pushed by the wreck alone, it would only slide.</summary>
internal sealed class Startled : Component
{
    protected override void OnFixedUpdate()
    {
        if (Node.Require<Body>() is { IsKinematic: false } body)
        {
            body.Velocity = new(Chance.Range(-1f, 1f), 5.5f, -1.2f);
            body.AngularVelocity = Node.Forward * 6.5f;
            Enabled = false;
        }
    }

    // The body is dynamic until the sheep has pinned it, at its own start.
    protected override void OnCreate() => Node.Require<Body>().IsKinematic = true;
}
