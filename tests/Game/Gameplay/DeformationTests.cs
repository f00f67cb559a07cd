/*
 * Checks how arm positions turn into blend weights and how a vehicle is measured for that. Tests
 * mount a vehicle, place an arm and read the weights, which run from 0 to 100 and only grow. The
 * standard car yields on its left from X -2, first through one shape down to -1.5 and then through
 * a second down to -1. Measuring must come before pressing, since each weight is the arm's depth
 * divided by the measured distance.
 */
using static Crumple.Game.Gameplay.PressSideEnum;

namespace Crumple.Game.Tests.Gameplay;

public sealed class DeformationTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Shapes_yield_in_order_and_never_spring_back()
    {
        var car = engine.Mount(Workshop.Car());
        var (list, arm) = (car.blendShapes[0], Workshop.ArmOf(LEFT));

        // Still 0.1 short of the metal at -2, so nothing may yield yet.
        engine.PushLeftArmTo(-2.1f);
        Assert.Equal(0, car.GetBlendShapesValue(LEFT));

        engine.Pointer.Hold(0.5f, 0.3f);
        // Halfway from -2 to -1.5: the first shape is at 50 and the second must wait until the
        // first is full.
        engine.PushLeftArmTo(-1.75f);
        Assert.Equal((50, 0, true), (list.GetBlendShapeValue(0), list.GetBlendShapeValue(1), arm.isCrushing));

        engine.PushLeftArmTo(-1.25f);
        Assert.Equal(0.625f, list.blendColliders[0].Node.LocalScale.Z, 0.001f);

        engine.Pointer.Release();
        // Drawing the arm back leaves 100 and 50 in place, a mean of 75.
        engine.PushLeftArmTo(-3);
        Assert.Equal((75, false), (car.GetBlendShapesValue(LEFT), arm.isCrushing));
        // An untouched left side gave 0 above, while TOP gives -1; the two answers must stay
        // distinct.
        Assert.Equal(-1, car.GetBlendShapesValue(TOP));
    }

    [Fact]
    public void A_finished_crush_completes_every_shape_and_drops_the_wreck()
    {
        var car = engine.Mount(Workshop.Car());
        var stops = 0;
        car.OnFirstPressStopEvent.Add(() => stops++);

        car.CrushingDone();
        engine.Run(0.6f);

        Assert.Equal(100, car.GetBlendShapesValue(LEFT));
        Assert.Equal([ColorEnumType.BLUE], car.UsedColorTypes);
        Assert.InRange(car.Position.Y, -5.2f, -4.4f);
        // Destroying the car after its crush must not raise the stop event a second time. The step
        // lets the destruction take effect before the count is read.
        car.Node.Destroy();
        engine.Step();
        Assert.Equal(1, stops);
    }

    [Fact]
    public void The_outer_points_lie_on_the_axes_of_the_world_and_then_ride_with_the_vehicle()
    {
        // The car is moved before it is mounted, because mounting fixes the points. PositionRight
        // is then 1 + 2 = 3 on X with Y and Z at 0, not the car's own Z of 3.
        var car = Workshop.Car();
        car.Node.At(1, 0, 3);
        engine.Mount(car);

        Assert.Equal((new(1, 1, 3), new(0, 2, 0), new(3, 0, 0)), (car.PositionCenter, car.PositionUp, car.PositionRight));
        // Raising the car by 5 shifts the stored left point (-1, 0, 0) by the same amount.
        car.Node.At(1, 5, 3);
        Assert.Equal(new(-1, 5, 0), car.PositionLeft);
    }

    [Fact]
    public void Spreading_fills_the_shapes_in_order()
    {
        var car = Workshop.Car();
        // Three quarters of two shapes is one and a half: the first is filled and the second gets
        // the remaining half.
        car.SetBlendShapes(0.75f);
        Assert.Equal([100, 50], car.blendShapes[0].mainBlendShapes.Select(shape => shape.blendValue));
    }

    [Theory]
    [InlineData(LEFT, -2, 0)]
    [InlineData(RIGHT, 2, 0)]
    [InlineData(TOP, 3, 0)]
    public void A_vehicle_that_was_never_measured_is_measured_when_bound(PressSideEnum side, float start, float end)
    {
        engine.Log.ExpectError("Please set up blend shapes positions on vehicle: Safe");
        // The quarter turn swaps X and Z, so the depth of 2 becomes the reach on X. This shows
        // that the measuring uses world positions and not the mesh's own.
        var shell = new Node("Shell") { new MeshRenderer(Workshop.Box(new(-1, 0, -2), new(1, 3, 2))) }.Turned(0, 90, 0);
        var shape = new BlendShapeParameters { useScaleAsBlend = true, transScale = shell };
        var safe = new VehicleShapes { blendShapes = [new() { pressSide = side, mainBlendShapes = [shape] }] };
        _ = new Node("Safe") { safe, shell };

        engine.Mount(safe);

        var axis = side == TOP ? 1 : 0;
        Assert.Equal(start, shape.StartPos[axis], 0.001f);
        Assert.Equal(end, shape.EndPos[axis], 0.001f);
        Assert.Equal(MathF.Abs(start), shape.BlendDistance, 0.001f);
        // Measuring must leave the shell at its full scale.
        Assert.Equal(Vector3.One, shell.LocalScale);
    }

    [Fact]
    public void A_bumper_takes_the_first_contact_until_it_falls_off()
    {
        // The slab from -2 to -1 is shifted by -0.5, so the bumper starts at -2.5. A trigger of
        // 100 keeps it on until the test detaches it by hand.
        var bumper = new Node("Bumper") { Workshop.Slab(-2, -1).As(out var mesh), new VehiclePart { detachTriggerStart = 100 } };
        var car = Workshop.Car(bumper.At(-0.5f, 0, 0));
        var shape = car.blendShapes[0].mainBlendShapes[0];
        shape.overrideMainBlendPosition.blendMesh = mesh;
        // The override was set after the car was built, so the positions have to be measured
        // again.
        car.PrepareBlendShapePositions();
        engine.Mount(car);

        // A quarter of the unit from -2.5 to -1.5, which gives 25.
        engine.PushLeftArmTo(-2.25f);
        Assert.Equal(25, shape.blendValue, 0.01f);

        bumper.Require<VehiclePart>().DetachPart();
        // Without the bumper the shape counts from -2 again. Here that is only 10, so the earlier
        // 25 stays; at -1.8 it is 0.2 of 0.5, or 40, and the weight grows again.
        engine.PushLeftArmTo(-1.95f);
        Assert.Equal(25, shape.blendValue, 0.01f);
        engine.PushLeftArmTo(-1.8f);
        Assert.Equal(40, shape.blendValue, 0.01f);
    }

    [Fact]
    public void A_release_animation_waits_while_time_stands_still()
    {
        var roof = new BlendShapeTransform { locPosEnd = -Vector3.UnitY, useAutoTransAnim = true };
        engine.Show(Workshop.Press(), new Node("Roof") { roof });
        roof.SetTrans(0.6f);
        // A smaller value after a larger one must not pull the roof back; it stays at -0.6.
        roof.SetTrans(0.2f);
        Time.Scale = 0;
        engine.Run(20);

        roof.ArmEndCrashing(Workshop.ArmOf(TOP));
        engine.Run(1);
        Assert.Equal(-0.6f, roof.Node.LocalPosition.Y);

        Time.Scale = 1;
        // Once time runs again, the release carries the roof from -0.6 all the way to its end at
        // -1.
        engine.RunUntil(() => roof.Node.LocalPosition.Y == -1, withinSeconds: 0.5f);
    }
}
