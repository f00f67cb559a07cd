/*
 * Checks how camera and scene answer the device's tilt, a shake and the pointer. xUnit builds a
 * new instance of the class for every test case, so the engine field starts fresh and Dispose ends
 * it afterwards. A test puts its components into that engine, sets the simulated input and
 * advances time with Run or Step before it reads the nodes. Input therefore has to be set before
 * the frames that are meant to see it.
 */
namespace Crumple.Game.Tests.Gameplay;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_camera_leans_from_the_calibrated_rest_and_settles_after_a_shake()
    {
        // Set before the spawn, so this slanted direction becomes the rest. The unturned rotation
        // below (W of 1) shows that the lean is measured from it and not from straight down.
        Device.Acceleration = Vector3.Normalize(new(0, -1, -1));
        var camera = engine.Spawn(new CameraMove { speed = 10 });
        engine.Run(2);
        Assert.Equal(1, camera.Node.Rotation.W, 0.0001f);

        Device.Acceleration = Vector3.UnitX;
        camera.Shake();
        // Waiting for a displacement first gives the later check for zero its meaning; without it,
        // a shake that did nothing would pass too.
        engine.RunUntil(() => camera.Node.Position != Vector3.Zero, withinSeconds: 0.15f);
        engine.Run(2);

        Assert.Equal(Vector3.Zero, camera.Node.Position);
        // The dot product of two unit quaternions reaches 1 only when they are equal, so one
        // number compares the whole rotation.
        Assert.Equal(1, Quaternion.Dot(Rotations.Euler(0, 20, 20), camera.Node.Rotation), 0.0001f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_short_flick_throws_a_body_at_release_unless_time_stands_still(float timeScale, bool flies)
    {
        var body = new Body { UseGravity = false };
        var tilt = new CameraTilt { canDragObjects = true, layerForObjects3D = PhysicsWorld.AllLayers };
        engine.Show(
            new Node("Eye") { new Camera { Orthographic = true }, tilt }.At(0, 0, -9),
            new Node("Scrap") { body, new BoxCollider() });
        Time.Scale = timeScale;

        engine.Pointer.Hold(0.5f, 0.5f);
        engine.Step(3);
        engine.Pointer.MoveTo(0.5f, 0.55f);
        engine.Step(3);
        // Dragging alone must not move the body; the speed may only come with the release.
        Assert.Equal(Vector3.Zero, body.Velocity);
        engine.Pointer.Release();
        engine.Step();
        // Time runs again before the checks, so a throw that was merely held back by the
        // standstill would show up here.
        Time.Scale = 1;
        engine.Step(3);

        Assert.Equal(flies, body.Velocity is { X: 0, Y: > 1, Z: > 1 });
        Assert.Equal(!flies, body.Velocity == Vector3.Zero);
    }

    [Fact]
    public void The_pointer_at_the_bottom_tilts_the_scene_and_letting_go_returns_it()
    {
        var tilt = new CameraTilt { canRotateObject = true, rotateSpeed = 10, rotateReleaseSpeed = 10 };
        engine.Show(new Node("Eye") { new Camera { Orthographic = true } }, new Node("Stage") { tilt });

        engine.Pointer.Hold(0.5f, 0);
        engine.Run(1);
        // The pointer stays at mid-width, so only the X angle is of interest, and it settles at 8
        // degrees.
        Assert.Equal(8, tilt.Node.LocalEulerAngles.X, 0.1f);

        engine.Pointer.Release();
        engine.Run(1);
        Assert.Equal(Quaternion.Identity, tilt.Node.LocalRotation);
    }

    [Fact]
    public void A_touch_is_reported_in_world_units_from_start_to_end()
    {
        engine.Show(new Node("Eye") { new Camera { Orthographic = true }, new InputController() });
        var (ends, moved) = (new List<Vector3>(), Vector2.Zero);
        InputController.OnInputStartEvent += ends.Add;
        InputController.OnInputEndEvent += ends.Add;
        // The deltas are summed because their total has to match the distance between the two
        // reported end points.
        InputController.OnInputDeltaEvent += delta => moved += delta;

        engine.Pointer.Drag(new(0.5f, 0.5f), new(0.5f, 0.75f));
        engine.Step(3);

        Assert.Equal(2, ends.Count);
        Assert.True(moved.Y > 1);
        Assert.Equal(ends[1].Y - ends[0].Y, moved.Y, 0.001f);
    }
}
