/*
 * Checks what comes off a vehicle while it is crushed: parts, windows, small cubes and sparks.
 * Most tests build a car from Workshop, mount it in the engine and push the left arm to a given X,
 * which raises the crush value that triggers a detachment. The car's left side starts to yield at
 * X -2, and its value is the mean of two shapes that each take half a unit. Thrown pieces leave
 * the car's node, so the tests look at parents, existence and particle counts.
 */
using Crumple.Engine.Particles;

namespace Crumple.Game.Tests.Gameplay;

public sealed class DebrisTests : IDisposable
{
    /// <summary>
    /// Its half side of 0.1 sets the faces that the arm positions below are worked out from.
    /// </summary>
    private static readonly Mesh Cube = Workshop.Box(new(-0.1f), new(0.1f));

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    private static Node CubeAt(float x) => new Node("Cube") { new MeshRenderer(Cube), new Body(), new BoxCollider() }.At(x, 1, 0);

    [Fact]
    public void A_part_falls_at_its_trigger_with_its_relations_and_stops_deforming()
    {
        var door = new VehiclePart { pressSide = PressSideEnum.LEFT, detachTriggerStart = 25 };
        var mirror = new VehiclePart { pressSide = PressSideEnum.TOP, relatedDetachParts = [door] };
        // The two parts name each other, so detaching one must not send the other back round in an
        // endless circle.
        door.relatedDetachParts = [mirror];
        var trim = new Node("Trim") { new BlendShapeGroup(), new Node("Door") { Workshop.Slab(-2, -1).As(out var panel), door } };
        var car = Workshop.Car(trim, new Node("Mirror") { mirror });
        // Ties the panel's group to the first shape, so the panel takes that shape's weight for as
        // long as its door is attached.
        car.blendShapes[0].mainBlendShapes[0].relatedBlendShapeGroups = [new(trim.Require<BlendShapeGroup>(), 0)];
        engine.Mount(car);

        // At -1.8 the first shape is at 40 and the second at 0, a mean of 20, which is below the
        // trigger of 25.
        engine.PushLeftArmTo(-1.8f);
        Assert.False(door.isDetached);
        // At -1.75 the first shape is at 50, so the mean is exactly 25 and the door goes. The
        // further push to -1.5 would bring the panel to 100, but it must stay at 50.
        engine.PushLeftArmTo(-1.75f);
        engine.PushLeftArmTo(-1.5f);

        Assert.Equal([door.Node, mirror.Node], VehicleDetachedPartParent.PartParent.Children);
        Assert.Equal(50, panel.GetWeight(0));
    }

    [Fact]
    public void A_thrown_part_passes_through_its_vehicle_until_it_has_left_it_and_shrinks_away_later()
    {
        var wheel = new VehiclePartDetachAnimation { timeToDestroy = 2 };
        // The trigger box reaches 1.5 units from the wheel's starting place in each direction; it
        // marks the space the wheel has to leave before it may collide with the car.
        var zone = new Node("Zone") { new BoxCollider { IsTrigger = true, Center = Vector3.UnitY, Size = new(3) } };
        var car = Workshop.Car(zone, new Node("Wheel") { new MeshRenderer(Cube), wheel }.At(0, 1, 0));
        zone.Layer = LayerHelper.VehicleTriggerLayerParams.layer;
        engine.Mount(car);
        var (hull, body) = (wheel.Node.Require<Collider>(), car.blendShapes[0].blendColliders[0].colliders[0]);

        wheel.DetachPart();
        Assert.True(hull.Ignores(body));
        engine.RunUntil(() => !hull.Ignores(body), withinSeconds: 0.5f);
        Assert.True(wheel.Node.Position.Z < -0.5f);

        // At most 0.5 + 1.5 = 2 seconds have passed since the detachment, so the wheel must still
        // exist.
        engine.Run(1.5f);
        Assert.True(wheel.Exists());
        engine.RunUntil(() => !wheel.Exists(), withinSeconds: 0.8f);
    }

    [Fact]
    public void Parts_without_a_vehicle_can_detach_and_the_65th_evicts_the_oldest()
    {
        // With a timeToDestroy of 0 the other 64 parts outlast the run, so the one that vanishes
        // does so because of the limit and not of its age.
        VehiclePart[] parts = [.. Enumerable.Range(0, 65).Select(_ => new VehiclePartDetachAnimation { timeToDestroy = 0 })];
        engine.Show([.. parts.Select((part, i) => new Node("Part") { new MeshRenderer(Cube), part }.At(i, 0, 0))]);

        Array.ForEach(parts, part => part.DetachPart());
        engine.Run(0.3f);

        Assert.Equal([parts[0]], parts.Where(part => !part.Exists()));
    }

    [Fact]
    public void A_window_bursts_in_its_own_colour()
    {
        // PlayOnStart is off, so the 12 particles can only come from the detachment. The
        // materialIndex of 7 lies beyond the pane's single material, and the shards must still get
        // the paint's colour.
        var shards = new ParticleEmitter { PlayOnStart = false, Loop = false, Bursts = [new(12)] };
        var window = new Node("Window")
        {
            new MeshRenderer(Cube, Workshop.Paint).As(out var pane),
            new Node("Shards") { shards, new ParticlesPartAnimation { materialIndex = 7, detachTriggerStart = 10 } },
        };
        engine.Mount(Workshop.Car(window));

        engine.PushLeftArmTo(-1.8f);

        Assert.Equal((false, 12, Workshop.Paint.Color), (pane.Enabled, shards.Count, shards.Particles[0].Color));
    }

    [Fact]
    public void Cubes_fly_as_an_arm_reaches_them_and_the_rest_at_the_end()
    {
        Node[] cubes = [CubeAt(-1.8f), CubeAt(-1.4f), CubeAt(0)];
        var car = engine.Mount(Workshop.Car(new Node("Cubes") { new VoxelPartDetach { timeToDestroy = 4 }, cubes }));
        int Thrown() => cubes.Count(cube => !cube.IsUnder(car.Node));

        // The first cube's left face is at -1.8 - 0.1 = -1.9. An arm at -1.91 stops just short of
        // it and one at -1.89 is just past it.
        engine.PushLeftArmTo(-1.91f);
        Assert.Equal(0, Thrown());
        engine.PushLeftArmTo(-1.89f);
        Assert.Equal(1, Thrown());
        car.CrushingDone();
        Assert.Equal(3, Thrown());

        // Thrown cubes no longer hang under the car, so they must outlive it and go by their own
        // timer.
        car.Node.Destroy();
        engine.Run(2.4f);
        Assert.All(cubes, cube => Assert.True(cube.Exists()));
        engine.RunUntil(() => cubes.All(cube => !cube.Exists()), withinSeconds: 3.5f);
    }

    [Theory]
    [InlineData(PressSideEnum.LEFT, -0.24f)]
    [InlineData(PressSideEnum.RIGHT, 0.2f)]
    public void A_cube_flies_when_a_side_arm_stands_exactly_on_its_face(PressSideEnum side, float x)
    {
        var cube = CubeAt(x);

        // The first cube, at the middle, gives every cube its half side of exactly 0.1.
        var car = engine.Mount(Workshop.Car(new Node("Cubes") { new VoxelPartDetach(), CubeAt(0), cube }));
        // The left arm meets the face with the smaller X, -0.24 - 0.1, and the right arm the one
        // with the larger, 0.2 + 0.1. Standing level with the face has to count as reaching it.
        var face = side == PressSideEnum.LEFT ? x - 0.1f : x + 0.1f;
        Workshop.ArmOf(side).Node.At(face, 0, 0);
        engine.Step(2);

        Assert.False(cube.IsUnder(car.Node));
    }

    [Fact]
    public void Sparks_fly_only_during_contact()
    {
        // Sixty particles a second that live 0.2 seconds give about 12 at a time, hence the range
        // of 10 to 13 below.
        var sparks = new ParticleEmitter { RateOverTime = 60, Lifetime = 0.2f };
        engine.Mount(Workshop.Car(new Node("Sparks") { sparks, new VehicleCrushParticles() }));
        engine.Run(0.5f);
        Assert.Equal(0, sparks.Count);

        // Contact takes both a held touch and an arm that has reached the metal, so the sparks
        // stop at the release although the arm stays where it is.
        engine.Pointer.Hold(0.5f, 0.3f);
        engine.PushLeftArmTo(-1.9f);
        engine.Run(0.5f);
        Assert.InRange(sparks.Count, 10, 13);

        engine.Pointer.Release();
        engine.Run(0.3f);
        Assert.False(sparks.IsPlaying);
    }
}
