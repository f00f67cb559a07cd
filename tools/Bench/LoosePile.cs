using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Crumple.Bench;

/// <summary>
/// Bodies stepped by the solver alone, as the game sets it up but with nothing of the game around it: each a box of its
/// size and weight, dropped in rows onto a floor, so that they strike and pile up as a burst's do. They are dropped again
/// every second, before they come to rest, so that every step has work like that of a burst.
/// </summary>
internal sealed class LoosePile : IDisposable
{
    private const float StepSeconds = 1 / 50f;
    private const int StepsPerDrop = 50;
    private const int Rows = 8;
    private const float Gap = 0.1f;

    private readonly World world = new() { SolveMode = SolveMode.Deterministic, SubstepCount = 1 };
    private readonly List<(RigidBody Body, JVector Start)> dropped = [];
    private int steps;

    public LoosePile(IReadOnlyList<(Vector3 Size, float Mass)> bodies)
    {
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(100, 4, 100));
        (floor.Position, floor.MotionType) = (new(0, -2, 0), MotionType.Static);

        var pitch = bodies.Max(body => MathF.Max(body.Size.X, MathF.Max(body.Size.Y, body.Size.Z))) + Gap;
        for (var i = 0; i < bodies.Count; i++)
        {
            var (size, mass) = bodies[i];
            var rigid = world.CreateRigidBody();
            rigid.AddShape(new BoxShape(size.X, size.Y, size.Z));
            rigid.SetMassInertia(mass);
            (rigid.Damping, rigid.DeactivationThreshold) = ((0, 0), (0.15f, 0.1f));
            var (row, column, storey) = (i % Rows, i / Rows % Rows, i / (Rows * Rows));
            rigid.Position = new((row - Rows / 2f) * pitch, (storey + 1) * pitch, (column - Rows / 2f) * pitch);
            dropped.Add((rigid, rigid.Position));
        }
    }

    /// <summary>The size and weight of each body that has a solid collider.</summary>
    public static List<(Vector3 Size, float Mass)> Of(IEnumerable<Body> bodies) =>
    [
        .. from body in bodies
           let colliders = body.Node.GetAllInChildren<Collider>(includeInactive: true).Where(each => !each.IsTrigger).ToList()
           where colliders.Count > 0
           let box = Bounds.Enclosing(colliders.Select(collider => collider.Bounds))
           select (Vector3.Max(box.Size, new Vector3(0.04f)), body.Mass),
    ];

    /// <returns>How long one step took.</returns>
    public double Step()
    {
        if (steps++ % StepsPerDrop == 0)
        {
            foreach (var (body, place) in dropped)
            {
                (body.Position, body.Orientation) = (place, JQuaternion.Identity);
                (body.Velocity, body.AngularVelocity) = (JVector.Zero, JVector.Zero);
                body.SetActivationState(true);
            }
        }

        var start = Stopwatch.GetTimestamp();
        world.Step(StepSeconds, multiThread: false);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose() => world.Dispose();
}
