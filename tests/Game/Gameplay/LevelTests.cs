/*
 * Plays whole levels, from the start of play through crushing, falling wrecks and the next car to
 * the result page. BareLevel supplies the running scene with its game, press, doors, meter and
 * pointer, and each test disposes of its own. A test adjusts the parts it needs, starts the level,
 * holds the pointer and runs until a state is reached within a time limit. Those limits are checks
 * as well, because a step that comes too late fails the test. Much of the state is reached through
 * static members such as Instance and inGameplay.
 */
using Crumple.Engine.Animation;
using Crumple.Engine.Audio;
using static Crumple.Game.Gameplay.GameManager;

namespace Crumple.Game.Tests.Gameplay;

public sealed class LevelTests
{
    [Theory]
    [InlineData(GameplayType.classic, 60)]
    [InlineData(GameplayType.classic, 15)]
    [InlineData(GameplayType.power, 60)]
    [InlineData(GameplayType.powerAndBoost, 60)]
    [InlineData(GameplayType.powerAndOverheat, 60)]
    [InlineData(GameplayType.powerAndOverheadAndBoost, 60)]
    [InlineData(GameplayType.overheat, 60)]
    public void A_held_touch_crushes_both_cars_and_ends_the_level(GameplayType type, int framesPerSecond)
    {
        // The frame rate varies so that the outcome cannot depend on the length of a frame; at 15
        // frames a second one step covers four times the time of one at 60.
        using var level = new BareLevel(type) { FrameTime = 1f / framesPerSecond };
        level.Game.StartGameplay();
        // The second start must have no effect: the attempts counter below has to be 1.
        level.Game.StartGameplay();
        level.Hold();

        level.RunUntil(() => level.Board == Board.resultPage, withinSeconds: 10);
        // The board changes first and the page follows between 2.4 and 2.7 seconds later, so both
        // sides of the delay are checked.
        level.Run(2.4f);
        Assert.False(ResultPageController.Instance.resultPageIsShowed);
        level.Run(0.3f);

        Assert.True(ResultPageController.Instance.resultPageIsShowed);
        Assert.Equal((2, 1, false), (ResultPageController.Instance.currentLevelCars, level.Game.AttemptsCounter, inGameplay));
        Assert.Equal([100, 100], Scenes.FindAll<VehicleShapes>().Select(car => car.GetBlendShapesValue(PressSideEnum.LEFT)));
    }

    /// <summary>
    /// The level runs as power. A chosen 5 is taken over as overheat, 9 ends as classic and -1
    /// leaves power in place.
    /// </summary>
    [Theory]
    [InlineData(9, GameplayType.classic)]
    [InlineData(-1, GameplayType.power)]
    [InlineData(5, GameplayType.overheat)]
    public void A_type_chosen_during_play_waits_for_the_next_load(int chosen, GameplayType expected)
    {
        using var level = new BareLevel(GameplayType.power).Start();

        level.Game.SetGameplayType(chosen, force: true);
        // Even a forced choice must not change the rules in the middle of play; it is only taken
        // over by the restart.
        Assert.Equal(GameplayType.power, level.Game.gameplayType);
        level.Game.RestartLevel();
        level.Step(2);

        Assert.Equal((expected, (int)expected), (level.Game.gameplayType, Preferences.GetInt(GAMEPLAY_TYPE)));
        Assert.Equal((false, Board.playMenu), (inGameplay, level.Board));
    }

    [Fact]
    public void The_current_type_is_applied_and_stored_again_only_when_forced()
    {
        using var level = new BareLevel(GameplayType.power);
        var changes = 0;
        level.Game.OnGameplayTypeChange += () => changes++;
        // A value that differs from the current type's 1 is written straight into the store, so
        // that any later write by the game can be seen.
        Preferences.SetInt(GAMEPLAY_TYPE, 3);

        level.Game.SetGameplayType((int)GameplayType.power, force: false);
        Assert.Equal((0, 3), (changes, Preferences.GetInt(GAMEPLAY_TYPE)));

        level.Game.SetGameplayType((int)GameplayType.power, force: true);
        Assert.Equal((1, 1), (changes, Preferences.GetInt(GAMEPLAY_TYPE)));
    }

    [Fact]
    public void The_press_moves_only_for_a_low_touch_and_labours_in_contact()
    {
        using var level = new BareLevel().Start();
        // The touches at 0.66 and 0.64 lie on either side of the height below which the press
        // obeys.
        level.Pointer.Hold(0.5f, 0.66f);
        level.Run(0.5f);
        Assert.Equal(0, level.Press.currentMoveFactor);

        level.Pointer.MoveTo(0.5f, 0.64f);
        level.RunUntil(() => level.Press.IsAnyArmCrushing, withinSeconds: 0.7f);
        // Lets the press settle into its slower pace, so that the next tenth of a second measures
        // only movement in contact: 0.07, or 0.7 a second.
        level.Run(0.3f);
        var before = level.Press.currentMoveFactor;
        level.Run(0.1f);
        Assert.Equal(0.07f, level.Press.currentMoveFactor - before, 0.005f);

        level.Pointer.Release();
        level.RunUntil(() => level.Press.currentMoveFactor < 0.01f, withinSeconds: 1.5f);
        Assert.False(level.Press.IsAnyArmCrushing);
    }

    [Fact]
    public void The_press_can_be_driven_before_a_vehicle_exists()
    {
        using var level = new BareLevel().Start();
        VehicleShapesController.Instance.CurrentVehicle!.Node.Destroy();
        // The press is told that there is no vehicle and no longer has the old one, yet holding
        // must still lead to a counted crush.
        level.Press.VehicleObjectLoaded(null, null);

        level.Hold();

        level.RunUntil(() => LevelManager.Instance.crushedCars == 1, withinSeconds: 4);
    }

    [Fact]
    public void A_crush_can_wait_for_the_release()
    {
        using var level = new BareLevel().Start();
        var crushes = 0;
        PressArmController.CrushingDoneEvent += () => crushes++;
        level.Press.crushingDoneOnRelease = true;

        level.Hold();
        // Long enough for the press to reach its end, so the count of 0 means that the crush is
        // waiting and not still under way.
        level.Run(4);
        Assert.Equal((0, false), (crushes, level.Press.isBlocked));
        level.Pointer.Release();
        level.Run(0.2f);

        Assert.Equal((1, true), (crushes, level.Press.isBlocked));
    }

    [Fact]
    public void A_crush_finishes_once_even_if_time_stops_just_then()
    {
        using var level = new BareLevel().Start();
        var crushes = 0;
        // The handler stops time from inside the event. The press then stays at its end, where a
        // check repeated in each frame would report the crush again.
        PressArmController.CrushingDoneEvent += () => (crushes, Time.Scale) = (crushes + 1, 0);

        level.Hold();
        level.Run(4);

        Assert.Equal(1, crushes);
    }

    [Fact]
    public void Slow_doors_close_between_cars_but_stay_open_after_the_last()
    {
        using var level = new BareLevel().Start();
        var closings = 0;
        // Doors this slow let the wreck drop through before they are fully open, so the end of the
        // opening must never be reported.
        level.Doors.speed = 0.8f;
        level.Doors.OnCloseEvent.Add(() => closings++);
        level.Doors.OnOpenEndEvent.Add(() => Assert.Fail("The wreck should have fallen first."));

        level.Hold();
        level.RunUntil(() => !inGameplay, withinSeconds: 10);
        level.Run(2);

        Assert.Equal(1, closings);
        // The doors turn up to 80 degrees. A value between 10 and 79 two seconds after play has
        // ended shows that they stopped partway and did not close.
        Assert.InRange(level.Doors.platforms[0].rotate.Z, 10, 79);
    }

    [Fact]
    public void A_stuck_wreck_counts_after_the_time_out_and_old_wrecks_are_hidden()
    {
        // The box is 4 high and centred at -6, so its top at -4 catches the wreck before it can
        // fall clear.
        static Node Ledge() => new Node("Ledge") { new BoxCollider { Size = new(20, 4, 20) } }.At(0, -6, 0);
        using var level = new BareLevel(scenery: Ledge);
        var opened = 0f;
        // With this at 1 the first wreck stays visible after its own crush and is hidden by the
        // time the second is done.
        level.Start().Doors.doneCarsCount4 = 1;
        level.Doors.OnOpenEndEvent.Add(() => opened = Time.GameSeconds);
        var first = VehicleShapesController.Instance.CurrentVehicle!;

        level.Hold();
        level.RunUntil(() => LevelManager.Instance.crushedCars == 1, withinSeconds: 6);
        // Nothing falls clear, so the count can only come from the time-out, 2 seconds after the
        // doors are fully open.
        Assert.Equal(2, Time.GameSeconds - opened, 0.02f);
        Assert.True(first.Node.ActiveSelf);

        level.RunUntil(() => !inGameplay, withinSeconds: 8);
        Assert.False(first.Node.ActiveSelf);
    }

    [Fact]
    public void The_truck_knows_the_upgrades_and_carries_the_wrecks_off()
    {
        // The truck drives in from Z 20 to 0 within one second and out from 0 to 30 within two.
        var truck = new SceneTruck
        {
            inAnimPosZ = Curve.EaseInOut(0, 20, 1, 0),
            outAnimPosZ = Curve.EaseInOut(0, 0, 2, 30),
            inAnimRotX = Curve.Constant(0),
            outAnimRotX = Curve.Eased((0, 0), (0.5f, -4), (2, 0)),
            inAnimLength = 1,
            outAnimLength = 2,
        };
        // The solid box ends at the truck's own height and carries the wrecks. The trigger box
        // fills the 4 units above it, where the wrecks come to lie.
        using var level = new BareLevel(scenery: () => new Node("Truck")
        {
            truck,
            new BoxCollider { Center = new(0, -2, 0), Size = new(4) },
            new BoxCollider { Center = new(0, 2, 0), Size = new(4), IsTrigger = true },
        }.At(0, -8, 0));
        level.Run(0.1f);
        // Read before the level starts: the upgraded speeds are already applied and the truck
        // still waits at the beginning of its way in.
        Assert.Equal((1.1f, 3, 20), (truck.speed, level.Doors.speed, truck.Node.Position.Z));
        Assert.Equal(4, VehicleFeeder.Instance.speed);

        level.Start();
        level.Hold();
        level.RunUntil(() => ResultPageController.Instance.resultPageIsShowed, withinSeconds: 10);

        // About half of the 30 units, so the truck is on its way out when the result page appears.
        Assert.InRange(truck.Node.Position.Z, 15, 16);
        // Both wrecks must have become children of the truck and must not have slid along it. The
        // comparison also fails if there are more or fewer than two.
        Assert.Equal([true, true], truck.Node.Children.Select(wreck => MathF.Abs(wreck.LocalPosition.Z) < 0.5f));
    }

    [Fact]
    public void A_steady_crushing_frame_allocates_nothing()
    {
        using var level = new BareLevel(GameplayType.powerAndOverheadAndBoost).Start();
        var click = new AudioClip("click", 0.3f, () => []);
        // Fills every clip type, so that whichever sound the press asks for is found.
        level.Spawn(new SfxManager { clips = [.. Enumerable.Repeat(click, (int)SfxClipType.length)] });
        level.Labour();
        // Slows the press so that the crush lasts through all the counted frames.
        level.Press.pressSpeed = 0.05f;
        level.Run(1.5f);
        var weight = VehicleShapesController.Instance.CurrentVehicle!.GetBlendShapesValue(PressSideEnum.LEFT);

        // A slow disk can put off the write of the level's start until now.
        Assert.InRange(level.CountAllocatingFrames(90), 0, 1);
        // Proves that the counted frames really deformed the car; an idle press would allocate
        // nothing either.
        Assert.True(VehicleShapesController.Instance.CurrentVehicle!.GetBlendShapesValue(PressSideEnum.LEFT) > weight);
    }

    [Fact]
    public void Gears_and_door_animations_follow_the_press_and_come_back_to_rest()
    {
        using var level = new BareLevel().Start();
        var (gear, latch) = (level.Press.Node.Add(new Node("Gear")), level.Doors.Node.Add(new Node("Latch")));
        var slide = new ClipTrack(latch, TrackChannel.Position, Vector3.Zero, Vector3.UnitX, Curve.Linear(0, 0, 1, 1));
        // The clip slides X from 0 to 1, so the latch's X is the played fraction. With a speed of
        // 0 the player does not advance by itself, and any movement must come from the doors.
        var player = new AnimationPlayer(new AnimationClip(PlatformDoors.AnimationClipName, 1, slide));
        (player.PlayOnStart, player.Speed) = (false, 0);
        level.Doors.animations = [latch.Add(player)];
        level.Press.gearsControllers =
            [new() { firstGearRotationY0 = 10, firstGearRotationY1 = 50, gears = [gear], gearFactors = [2] }];

        level.Hold();
        level.RunUntil(() => level.Doors.platforms[0].rotate.Z > 40, withinSeconds: 5);
        level.Pointer.Release();
        // The angle is the gear's factor times the blend from 10 to 50: 2 * (10 + 40 * m) = 20 +
        // 80 * m.
        Assert.Equal(20 + 80 * level.Press.currentMoveFactor, gear.LocalEulerAngles.Y, 0.01f);
        // The fraction played equals the door's share of its 80 degrees.
        Assert.Equal(level.Doors.platforms[0].rotate.Z / 80, latch.LocalPosition.X, 0.001f);

        level.RunUntil(() => level.Doors is { openingDoors: false, isAnimating: false }, withinSeconds: 3);
        Assert.Equal((Vector3.Zero, false), (latch.LocalPosition, player.IsPlaying));
    }

    [Fact]
    public void Centring_pulls_the_vehicle_between_the_tracked_points_only_while_it_is_pressed()
    {
        // The middle between -1 and 0.4 is -0.3, the place the car is drawn towards. If the right
        // point's later move to 5 counted, the middle would be at 2 and the car would go the other
        // way.
        var (left, right) = (new Node("Left").At(-1, 0, 0), new Node("Right").At(0.4f, 0, 0));
        var press = new PressArmController { centerVehiclePosition = true, leftPosTrans = left, rightPosTrans = right };
        using var level = new BareLevel(press: press).Start();
        var car = VehicleShapesController.Instance.CurrentVehicle!;

        // The right tracker keeps the leftmost place that it has seen.
        right.At(5, 0, 0);
        // Without a touch the car must stay where it is, although it is off the middle.
        level.Run(0.3f);
        Assert.Equal(Vector3.Zero, car.Position);

        level.Hold();
        level.RunUntil(() => car.Position.X < -0.25f, withinSeconds: 2);
        Assert.Equal((0, 0), (car.Position.Y, car.Position.Z));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_tilts_after_a_crush_until_the_next_vehicle_is_loaded_or_has_landed(bool waitsForLanding)
    {
        using var level = new BareLevel().Start();
        var rig = level.Spawn(new CameraTiltOnCrush { endLocRot = new(10, 0, 0), tiltOutOnReady = waitsForLanding }).Node;
        // Slows the feeding so that loading and landing are far enough apart to be told apart.
        VehicleFeeder.Instance.speed = 1;

        level.Hold();
        level.RunUntil(() => LevelManager.Instance.crushedCars == 1, withinSeconds: 5);
        level.Pointer.Release();
        Assert.InRange(rig.LocalEulerAngles.X, 9, 10.01f);

        level.RunUntil(() => !level.Press.isBlocked, withinSeconds: 3);
        // The press is free again while the next vehicle is still coming down. Only the variant
        // that waits for the landing may still be tilted here; both are level 1.5 seconds later.
        Assert.Equal(waitsForLanding, rig.LocalEulerAngles.X > 9);
        level.Run(1.5f);
        Assert.Equal(Quaternion.Identity, rig.LocalRotation);
    }
}
