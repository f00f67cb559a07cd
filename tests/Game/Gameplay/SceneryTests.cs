/*
 * Runs small physics scenes and checks what contact, particles or time set off in them: splashes,
 * released props, destroyed vehicles, light flashes, a camera and a spinner. Each test builds its
 * nodes, shows them on the engine and then lets simulated time pass before it looks at the result.
 * Nothing moves until the engine runs, so settings made before Show are what the components start
 * with.
 */
using Crumple.Engine.Particles;

namespace Crumple.Game.Tests.Gameplay;

public sealed class SceneryTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Things_splash_on_the_surface_as_long_as_the_pool_lasts()
    {
        var splash = new Template(() => new Node("Splash")
        {
            new ParticleEmitter { PlayOnStart = false, Loop = false, Bursts = [new(3)] }.As(out var drops),
            new Effect { effectType = EffectTypeEnum.LavaSmallSplash, particles = [drops] },
        }).Build();
        var pool = new Node("Pool") { splash, new EffectMaker { effects = [new(splash.Require<Effect>(), 2)] } };
        var lava = new Node("Lava") { new BoxCollider { Size = new(20, 2, 20) }, new ParticleTriggerSpawn() };
        lava.Layer = LayerHelper.WaterLayerParams.layer;
        // The lava box is 2 high around height 0, so its surface is at 1, where both splashes are
        // expected. The pieces start at heights 3, 4 and 5 and land in that order. The pool holds
        // two effects, so the third piece gets no splash.
        engine.Show(pool, lava, Falling(-3), Falling(0).At(0, 4, 0), Falling(3).At(3, 5, 0));
        var effects = pool.GetAllInChildren<Effect>();

        engine.Run(1);
        Assert.Equal(
            [(-3, 1), (0, 1)],
            effects.Where(e => e.IsUsed)
                .Select(e => (MathF.Round(e.Node.Position.X), MathF.Round(e.Node.Position.Y, 2))));
        // The emitter does not loop, so each effect has to end and become free again by itself.
        engine.RunUntil(() => effects.TrueForAll(effect => !effect.IsUsed), withinSeconds: 2);
    }

    /// <summary>
    /// The prop and the sheep follow different rules: a trigger on VehiclePart releases the prop
    /// but not the sheep, while a trigger on DraggablePart releases neither. Solid hits from
    /// Vehicle and DraggablePart release both.
    /// </summary>
    [Theory]
    [InlineData("Vehicle", false, true, true)]
    [InlineData("VehiclePart", true, true, false)]
    [InlineData("DraggablePart", false, true, true)]
    [InlineData("DraggablePart", true, false, false)]
    [InlineData("Default", false, false, false)]
    public void Props_and_animals_fall_when_the_right_thing_hits_them(
        string layer, bool isTrigger, bool propFalls, bool sheepFalls)
    {
        var prop =
            new Node("Prop") { new Body(), new HullCollider { Mesh = Workshop.Box(new(-1), new(1)) }, new DisableKinematic() };
        var sheep = new Node("Sheep") { new Body(), new BoxCollider(), new Sheep() }.At(5, 0, 0);
        Node Missile(float x) => Falling(x, isTrigger).OnLayer(Layers.Named(layer));
        engine.Show(prop, sheep, Missile(0), Missile(5));

        engine.Run(2);

        // There is no floor, so a released body is far below -1 after two seconds, while one still
        // held stays near height 0.
        Assert.Equal((propFalls, sheepFalls), (prop.Position.Y < -1, sheep.Position.Y < -1));
    }

    [Fact]
    public void A_destroy_volume_takes_a_vehicle_as_a_whole()
    {
        // The pit is 9 high around -9, so its top is at -4.5. The car's box starts with its bottom
        // at 0, and falling 4.5 at 9.81 takes about 0.96 s, just inside the one second allowed
        // below. The collider sits on a child node, yet the whole vehicle must go.
        var pit = new Node("Pit") { new BoxCollider { IsTrigger = true, Size = new(9) }, new DestroyTrigger() }.At(0, -9, 0);
        var car = engine.Mount(Workshop.Car(), pit);
        car.CrushingDone();
        engine.RunUntil(() => !car.Exists(), withinSeconds: 1);
    }

    [Fact]
    public void Born_particles_set_off_a_flash_that_fades()
    {
        var lightning = new LightingEffect { useMinMaxValues = true };
        var relay = new ParticleCountChangeEvent { manuallyPlayParticles = true };
        // This event is the only link between emitter and light: four born particles raise the
        // count, and the relay then calls SetLightUp.
        relay.intEvents.OnCountChangeUpEvent.Add(lightning.SetLightUp);
        engine.Show(
            new Node("Sun") { new SunLight().As(out var sun), lightning },
            new Node("Bolts") { new ParticleEmitter { Loop = false, Bursts = [new(4)] }, relay });

        engine.RunUntil(() => sun.Intensity > 1, withinSeconds: 1.1f);
        Assert.Equal(1 + 1.625f, sun.Intensity, 0.1f);
        // The intensity must come back to exactly 1, where it began, and not merely close to it.
        engine.RunUntil(() => sun.Intensity == 1, withinSeconds: 0.4f);
    }

    [Fact]
    public void The_crack_camera_runs_only_while_a_crack_shows()
    {
        var crack = new GlassCrack { cameraToEnableDisable = new Camera(), crackParticles = [new() { PlayOnStart = false }] };
        engine.Show(new Node("Glass") { crack, crack.cameraToEnableDisable, crack.crackParticles });
        Assert.False(crack.cameraToEnableDisable.Enabled);

        // The emitter does not play on start, so the two particles counted below can only come
        // from this call. The camera is still on after 0.9 s and must go off before 1.2 s.
        crack.ShowCrack(Vector3.One, 2);
        engine.Run(0.9f);
        Assert.Equal((true, 2), (crack.cameraToEnableDisable.Enabled, crack.crackParticles[0].Count));
        engine.RunUntil(() => !crack.cameraToEnableDisable.Enabled, withinSeconds: 0.3f);
    }

    private static Node Falling(float x, bool isTrigger = false) =>
        new Node("Scrap") { new Body(), new BoxCollider { IsTrigger = isTrigger } }.At(x, 3, 0);

    [Fact]
    public void A_spinner_waits_to_be_enabled_and_then_turns_about_its_own_axis_at_its_limit()
    {
        var body = new Body { UseGravity = false };
        var spinner = new AddRigidbodyRotation
        {
            disableAtAwake = true,
            addLocalTorque = true,
            torqueToAdd = new(0, 20, 0),
            maxAngularVelocity = 2,
        };
        // Turned 90 degrees about X, the node has its own Y axis along the world's Z axis. A
        // torque wrongly applied about the world's Y axis would leave Forward where it is, and the
        // angle check below would fail.
        engine.Show(new Node("Dish") { body, new BoxCollider(), spinner }.Turned(90, 0, 0));
        engine.Run(0.5f);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        spinner.Enabled = true;
        engine.Run(1);
        var before = body.Node.Forward;
        engine.Run(0.5f);
        // At the limit of 2 radians per second, half a second turns the node by 1 radian, so the
        // dot product is cos(1), about 0.54. The second before it gives the torque time to reach
        // the limit.
        Assert.Equal(MathF.Cos(2 * 0.5f), Vector3.Dot(before, body.Node.Forward), 0.05f);
        Assert.Equal(0, body.Node.Forward.Z, 0.001f);
    }
}
