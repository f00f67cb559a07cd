using Crumple.Engine.Physics;

namespace Crumple.Engine.Particles;

/// <summary>
/// Emits and moves particles, in world space and game time, whether or not they are seen. A <see cref="ParticleRenderer"/>
/// on the same node draws them.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // Slower than this, a particle is lying on the surface and not striking it.
    private const float LeastImpactSpeed = 1;
    private const float Clearance = 0.02f;

    private Particle[] particles = [];
    private bool hasStarted;
    private bool isEmitting;
    private float cycleTime;
    private float owed;
    private Vector3 lastPosition;

    public bool PlayOnStart { get; set; } = true;

    /// <summary>The length of one cycle of emission, in seconds.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    public float SimulationSpeed { get; set; } = 1;

    public int MaxParticles { get; set; } = 100;

    /// <summary>Gates the two rates and the bursts, but not <see cref="Emit"/>.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles per metre that the node moves.</summary>
    public float RateOverDistance { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere(0);

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; } = 1;

    public Spread Size { get; set; } = 1;

    /// <summary>The angle that a particle starts at, in degrees.</summary>
    public Spread Angle { get; set; }

    /// <summary>In degrees per second.</summary>
    public Spread Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle's start colour is multiplied by a colour drawn from this.</summary>
    public ColorRamp? Tints { get; set; }

    public ColorRamp? ColorOverLife { get; set; }

    /// <summary>A factor on the start size, over 0..1 of a particle's life.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>The share of the world's gravity that pulls on the particles; negative makes them rise.</summary>
    public float GravityScale { get; set; }

    /// <summary>The share of its speed that a particle loses per second.</summary>
    public float Drag { get; set; }

    public ParticleCollisions? Collisions { get; set; }

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>True from <see cref="Play"/> until emission has ended and the last particle has died.</summary>
    public bool IsPlaying => isEmitting || Count > 0;

    /// <summary>Starts this emitter and those below it. One that is already emitting carries on.</summary>
    public void Play() => ForEachBelow(Node, static emitter => emitter.Begin());

    /// <summary>Ends emission here and below. Live particles live out their time.</summary>
    public void Stop() => ForEachBelow(Node, static emitter => emitter.isEmitting = false);

    /// <summary>Removes the live particles here and below.</summary>
    public void Clear() => ForEachBelow(Node, static emitter => emitter.Count = 0);

    /// <summary>Adds particles at once, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count, in EmitOverrides overrides = default)
    {
        EnsureRoom();
        for (; count > 0 && Count < MaxParticles; count--)
        {
            var direction = Vector3.Transform(EmitterShape.DrawDirection(Shape.Direction, Shape.Angle), Node.Rotation);
            ref var particle = ref particles[Count++];
            particle = new Particle
            {
                Position = overrides.Position ?? Vector3.Transform(Shape.DrawPoint(), Node.LocalToWorld),
                Velocity = overrides.Velocity ?? direction * Speed.Draw(),
                Axis = Chance.OnUnitSphere,
                Angle = float.DegreesToRadians(Angle.Draw()),
                Spin = float.DegreesToRadians(Spin.Draw()),
                StartSize = overrides.Size ?? Size.Draw(),
                StartColor = overrides.Color ?? StartColor * (Tints?.Evaluate(Chance.Value) ?? Color.White),
                Lifetime = overrides.Lifetime ?? Lifetime.Draw(),
            };
            Shade(ref particle);
        }
    }

    protected override void OnCreate() => EnsureRoom();

    protected override void OnEnable()
    {
        // A first enabling leaves it to the start step, so that other components can still call it off.
        if (hasStarted)
        {
            OnStart();
        }
    }

    protected override void OnStart()
    {
        hasStarted = true;
        if (PlayOnStart)
        {
            Begin();
        }
    }

    protected override void OnDisable() => (isEmitting, Count) = (false, 0);

    protected override void OnLateUpdate()
    {
        var seconds = Time.DeltaTime * SimulationSpeed;
        if (seconds <= 0 || !IsPlaying)
        {
            return;
        }

        var struck = MoveParticles(seconds);
        if (isEmitting)
        {
            RunCycle(seconds);
        }

        if (struck is not null)
        {
            Node.Notify<IParticleCollisionHandler, Collider>(
                struck, static (handler, other) => handler.OnParticleCollision(other));
        }
    }

    private static void ForEachBelow(Node node, Action<ParticleEmitter> act)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
        {
            act(emitter);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            ForEachBelow(node.Children[i], act);
        }
    }

    private static Collider? Bounce(ref Particle particle, float seconds, ParticleCollisions collisions)
    {
        var reach = particle.Velocity.Length() * seconds + Clearance;
        if (!PhysicsWorld.Raycast(particle.Position, particle.Velocity, out var hit, reach, collisions.LayerMask))
        {
            particle.Position += particle.Velocity * seconds;
            return null;
        }

        var impact = -Vector3.Dot(particle.Velocity, hit.Normal);
        particle.Position = hit.Point + hit.Normal * Clearance;
        particle.Velocity = (particle.Velocity + hit.Normal * impact) * collisions.Slide
            + hit.Normal * (impact * collisions.Bounce);
        particle.Spin *= collisions.Slide;
        return impact >= LeastImpactSpeed ? hit.Collider : null;
    }

    private void EnsureRoom()
    {
        if (particles.Length < MaxParticles)
        {
            Array.Resize(ref particles, MaxParticles);
        }
    }

    private void Begin()
    {
        if (!isEmitting && Node.ActiveInHierarchy)
        {
            (isEmitting, cycleTime, owed, lastPosition) = (true, 0, 0, Node.Position);
        }
    }

    private void RunCycle(float seconds)
    {
        var (from, to) = (cycleTime, cycleTime + seconds);
        if (EmissionEnabled)
        {
            owed += RateOverTime * seconds + RateOverDistance * Vector3.Distance(lastPosition, Node.Position);
            var count = (int)owed;
            owed -= count;
            foreach (var burst in Bursts)
            {
                var isDue = burst.Time >= from ? burst.Time < to : Loop && burst.Time + Duration < to;
                count += isDue ? burst.Count : 0;
            }

            Emit(count);
        }

        lastPosition = Node.Position;
        isEmitting = Loop || to < Duration;
        cycleTime = to % Duration;
    }

    private Collider? MoveParticles(float seconds)
    {
        Collider? struck = null;
        var pull = PhysicsWorld.Gravity * (GravityScale * seconds);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--Count];
                continue;
            }

            particle.Velocity = (particle.Velocity + pull) / (1 + Drag * seconds);
            particle.Angle += particle.Spin * seconds;
            if (Collisions is null)
            {
                particle.Position += particle.Velocity * seconds;
            }
            else
            {
                struck = Bounce(ref particle, seconds, Collisions) ?? struck;
            }

            Shade(ref particle);
        }

        return struck;
    }

    private void Shade(ref Particle particle)
    {
        var share = particle.Age / particle.Lifetime;
        particle.Size = particle.StartSize * (SizeOverLife?.Evaluate(share) ?? 1);
        particle.Color = particle.StartColor * (ColorOverLife?.Evaluate(share) ?? Color.White);
    }
}
