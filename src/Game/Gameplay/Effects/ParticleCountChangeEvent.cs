using Crumple.Engine.Particles;

namespace Crumple.Game.Gameplay;

/// <summary>
/// Turns births and deaths in the emitter on its node into scene events: a bolt of lightning into thunder, say.
/// </summary>
public sealed class ParticleCountChangeEvent : Component
{
    /// <summary>
    /// Holds the emitter back for a delay drawn from <see cref="playDelayTime"/>, so that several do not run in step.
    /// </summary>
    public bool manuallyPlayParticles;

    public Vector2 playDelayTime = new(0, 1);
    public bool logCount, logCountUp, logCountDown;

    private ParticleEmitter? particle;
    private int lastCount;

    public EventClass defaultEvents { get; } = new();

    public IntEventClass intEvents { get; } = new();

    protected override void OnCreate()
    {
        particle = Node.Get<ParticleEmitter>();
        if (particle is null)
        {
            Destroy();
        }
        else if (manuallyPlayParticles)
        {
            particle.PlayOnStart = particle.EmissionEnabled = false;
            particle.Stop();
            particle.Clear();
            Invoke(Play, Chance.Range(playDelayTime.X, playDelayTime.Y));
        }
    }

    protected override void OnUpdate()
    {
        if (particle is not { Count: var count } || count == lastCount)
        {
            return;
        }

        if (count > lastCount)
        {
            defaultEvents.OnCountChangeUpEvent.Invoke();
            intEvents.OnCountChangeUpEvent.Invoke(count - lastCount);
        }
        else
        {
            defaultEvents.OnCountChangeDownEvent.Invoke();
            intEvents.OnCountChangeDownEvent.Invoke(lastCount - count);
        }

        defaultEvents.OnCountChangeEvent.Invoke();
        intEvents.OnCountChangeEvent.Invoke(count);
        lastCount = count;
    }

    private void Play()
    {
        particle!.EmissionEnabled = true;
        particle.Play();
    }

    /// <summary>The count changed, rose or fell.</summary>
    public sealed class EventClass
    {
        public Signal OnCountChangeEvent { get; } = new();

        public Signal OnCountChangeUpEvent { get; } = new();

        public Signal OnCountChangeDownEvent { get; } = new();
    }

    /// <summary>The new count, or by how much it rose or fell.</summary>
    public sealed class IntEventClass
    {
        public OnCountChangeClass OnCountChangeEvent { get; } = new();

        public OnCountChangeClass OnCountChangeUpEvent { get; } = new();

        public OnCountChangeClass OnCountChangeDownEvent { get; } = new();
    }

    /// <summary>A scene event that carries a number of particles.</summary>
    public sealed class OnCountChangeClass : Signal<int>;
}
