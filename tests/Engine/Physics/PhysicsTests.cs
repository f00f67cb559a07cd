/*
 * Runs small scenes through the physics world and checks where bodies end up and what their
 * listeners hear. Most tests let things settle, change one condition, and run on. Floor has its
 * top at height 0 and Crate is a unit box, so a resting crate sits at 0.5. Slide moves a node by
 * its position alone, frame by frame, as game code would.
 */
using Crumple.Engine.Physics;

namespace Crumple.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(60)]
    [InlineData(15)]
    public void A_sleeping_body_falls_through_an_opening_door_and_a_trigger(int framesPerSecond)
    {
        engine.FrameTime = 1f / framesPerSecond;
        var door = new Node("Door")
        {
            new Body { IsKinematic = true },
            new BoxCollider { Center = new(2, -0.25f, 0), Size = new(4, 0.5f, 4) },
        }.At(-2, 0, 0);
        var crate = Crate(0, 1, 0).With(new Listener().As(out var crateEar));
        var pit = new Node("Pit") { new BoxCollider { IsTrigger = true, Size = new(30, 2, 30) }, new Listener().As(out var ear) };
        engine.Show(door, crate, pit.At(0, -9, 0));
        engine.Run(4);
        Assert.Equal(0.5f, crate.Position.Y, 0.03f);
        // A velocity of exactly zero shows that the crate is at rest before the door moves, so the
        // opening door has to wake it.
        Assert.Equal(Vector3.Zero, crate.Require<Body>().Velocity);

        // The door turns at 180 degrees a second whatever the frame rate: 3 degrees a frame at 60
        // frames a second and 12 at 15.
        for (var angle = 0f; angle < 90; angle += 180 * engine.FrameTime)
        {
            door.Turned(0, 0, -angle);
            engine.Step();
        }

        engine.RunUntil(() => crate.Position.Y < -15, withinSeconds: 4);
        Assert.Equal(["enter Crate", "exit Crate"], ear.Heard);
        // Distinct is needed because the crate may hit the turning door more than once; only the
        // order of the different events counts.
        Assert.Equal(["hit Door", "enter Pit", "exit Pit"], crateEar.Heard.Distinct());
    }

    [Fact]
    public void A_kinematic_body_pushes_and_trips_triggers()
    {
        // At height 0.6 the ram clears the floor by 0.1. In two seconds it travels 6 units, from
        // -2 to 4, and so passes the gate at 3.
        var ram = new Node("Ram") { new Body { IsKinematic = true }, new BoxCollider() }.At(-2, 0.6f, 0);
        var crate = Crate(0, 0.5f, 0);
        var gate = new Node("Gate") { new BoxCollider { IsTrigger = true }, new Listener().As(out var ear) }.At(3, 0.6f, 0);
        engine.Show(Floor(), ram, crate, gate);

        Slide(ram, new Vector3(3, 0, 0), seconds: 2);

        // The centres of two touching unit boxes are 1 apart, so this range means that the crate
        // was pushed ahead and neither passed through nor flung away.
        Assert.InRange(crate.Position.X - ram.Position.X, 0.8f, 1.4f);
        Assert.Contains("enter Ram", ear.Heard);
    }

    [Theory]
    [InlineData("ignore")]
    [InlineData("layers")]
    [InlineData("trigger")]
    [InlineData("disable")]
    public void A_floor_that_stops_colliding_lets_a_resting_body_through(string how)
    {
        var (floor, crate) = (Floor(), Crate(0, 0.5f, 0).OnLayer(3));
        var ground = floor.Require<Collider>();
        engine.Show(floor, crate);
        // The crate must have come to rest first, as each change below has to set a resting body
        // moving without any push.
        engine.Run(3);

        switch (how)
        {
            case "ignore": ground.Ignore(crate.Require<Collider>()); break;
            case "layers": PhysicsWorld.SetLayersMeet(0, 3, false); break;
            case "trigger": ground.IsTrigger = true; break;
            default: ground.Enabled = false; break;
        }

        engine.RunUntil(() => crate.Position.Y < -5, withinSeconds: 2);
    }

    [Fact]
    public void Colliders_follow_scale_and_offset_and_may_be_flat()
    {
        // The box reaches from 1 to 3 above the wreck's origin, so the wreck rests at -1. Doubling
        // the proxy's height scale moves the lower face to 2 and the resting place to -2.
        var proxy = new Node("Proxy") { new BoxCollider { Center = new(0, 2, 0), Size = new(2, 2, 2) } };
        var wreck = new Node("Wreck") { new Body { Mass = 1000 }, proxy };
        var sheet = new Node("Sheet") { new Body(), new HullCollider { Mesh = Rendering.Mesh.Quad } }
            .At(5, 1, 0).Turned(80, 0, 0);
        var ball = new Node("Ball") { new Body(), new SphereCollider() }.At(-5, 3, 0).Scaled(2);
        engine.Show(Floor(), wreck, sheet, ball);
        engine.Run(3);
        Assert.Equal(-1, wreck.Position.Y, 0.03f);

        proxy.Scaled(1, 2, 1);
        engine.Run(2);

        Assert.Equal(-2, wreck.Position.Y, 0.03f);
        Assert.Equal(0, sheet.Position.Y, 0.04f);
        Assert.Equal(1, ball.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(15)]
    public void A_load_stays_on_a_parent_that_speeds_off(int framesPerSecond)
    {
        engine.FrameTime = 1f / framesPerSecond;
        var truck = new Node("Truck") { new BoxCollider { Center = new(0, -0.5f, 0), Size = new(3, 1, 3) } };
        var crate = Crate(0, 0.5f, 0);
        engine.Show(truck, crate);
        engine.Run(2);
        // The crate has settled on the truck's top before it becomes a child, so its local
        // position should remain (0, 0.5, 0).
        crate.SetParent(truck);

        // The truck has no body and goes from standing to 20 units a second in one frame, so
        // friction alone could not be relied on to carry the load.
        Slide(truck, new Vector3(0, 0, 20), seconds: 2);
        engine.Run(1);

        Assert.True(Vector3.Distance(crate.LocalPosition, new(0, 0.5f, 0)) < 0.1f, $"It ended at {crate.LocalPosition}.");
    }

    [Fact]
    public void Forces_obey_mass_and_a_fall_is_drawn_smoothly()
    {
        var body = new Body { Mass = 10, UseGravity = false };
        engine.Show(new Node("Weight") { body, new BoxCollider(), new ConstantForce { Force = new(0, -50, 0) } });
        body.AddForce(new Vector3(30, 0, 0), ForceMode.Impulse);
        body.AddTorque(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        engine.Run(1);
        // The impulse gives 30 / 10 = 3 along X, and the constant force gives -50 / 10 = -5 along
        // Y after one second. The velocity change of 100 ignores mass, but the spin is held just
        // under 7.
        Assert.True(Vector3.Distance(body.Velocity, new(3, -5, 0)) < 0.11f, $"It moves at {body.Velocity}.");
        Assert.InRange(body.AngularVelocity.Y, 6.5f, 7);

        for (var frame = 0; frame < 12; frame++)
        {
            var before = body.Node.Position.X;
            engine.Step();
            // A physics step moves the body by 3 × 0.02 = 0.06 at once. Even movement per frame
            // therefore needs the drawn position to be blended between steps.
            Assert.Equal(3 * engine.FrameTime, body.Node.Position.X - before, 0.002f);
        }
    }

    [Fact]
    public void A_ray_sees_solid_colliders_of_its_layers_as_they_are_now()
    {
        var water = new BoxCollider { IsTrigger = true, Size = new(9, 1, 9) };
        engine.Show(Floor(), new Node("Water") { water }.At(0, 2, 0).OnLayer(4));
        float? HeightHit(int mask) =>
            PhysicsWorld.Raycast(new(1, 10, 0), -Vector3.UnitY, out var hit, 50, mask) ? MathF.Round(hit.Point.Y, 2) : null;

        // The water lies nearer to the ray's origin, but as a trigger it is passed over and the
        // floor's top at 0 is hit.
        Assert.Equal(0, HeightHit(PhysicsWorld.AllLayers));
        Assert.Null(HeightHit(1 << 4));
        water.IsTrigger = false;
        // No frame runs after the switch to solid, so the query itself must take up the change.
        // The water's top is at 2 + 0.5 = 2.5.
        Assert.Equal(2.5f, HeightHit(1 << 4));
    }

    [Fact]
    public void The_same_seed_gives_the_same_pile_and_it_comes_to_rest()
    {
        // Crates start 1.1 apart in height, so unit boxes do not overlap at first. Their places
        // are drawn from Chance in a fixed order, which repeats only if Restart brings back the
        // same seed.
        Vector3[] Pile()
        {
            Node[] crates =
                [.. Enumerable.Range(0, 60).Select(i => Crate(Chance.Range(-1f, 1f), 1 + i * 1.1f, Chance.Range(-1f, 1f)))];
            engine.Show([Floor(), .. crates]);
            engine.Run(5);
            return [.. crates.Select(crate => crate.Position)];
        }

        var first = Pile();
        engine.Restart();

        // The positions are compared exactly, without a tolerance, so any change in the order of
        // the simulation's work can break this.
        Assert.Equal(first, Pile());
        engine.Run(10);
        Assert.All(Scenes.FindAll<Body>(), body => Assert.Equal(Vector3.Zero, body.Velocity));
        Assert.All(first, position => Assert.True(position.Y > 0.4f));
    }

    private static Node Floor() => new("Floor") { new BoxCollider { Center = new(0, -2, 0), Size = new(200, 4, 200) } };

    private static Node Crate(float x, float y, float z) => new Node("Crate") { new Body(), new BoxCollider() }.At(x, y, z);

    private void Slide(Node node, Vector3 velocity, float seconds)
    {
        // The node moves before each step, so the frame's physics already sees the new position.
        // Full speed applies from the first frame.
        for (; seconds > 0; seconds -= engine.FrameTime)
        {
            node.Position += velocity * engine.FrameTime;
            engine.Step();
        }
    }

    /// <summary>
    /// Notes the name of the other node for each event in the order of arrival, so one list shows
    /// hits and trigger crossings together.
    /// </summary>
    private sealed class Listener : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Node.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Node.Name}");

        public void OnCollisionEnter(Collision collision) => Heard.Add($"hit {collision.Other.Node.Name}");
    }
}
