using Crumple.Engine.Particles;

namespace Crumple.Game.Gameplay;

/// <summary>Gives the emitters on and below its node a budget for each quality level.</summary>
public sealed class QualityParticles : Component
{
    /// <summary>Takes only the emitter on its own node or, failing that, those in <see cref="particles"/>.</summary>
    public bool dontFindChilds;

    /// <summary>Low quality first. A level beyond the end gets the emitters' own settings.</summary>
    public ParticlesSettings[] particlesSettings = [new(false, 100, 0, 0), new(false, 200, 0, 0)];

    public ParticleEmitter[] particles = [];

    private ParticleRenderer?[] particleRends = [];
    private ParticlesSettings[] defaultSettings = [];

    public bool DontFindChilds => dontFindChilds;

    /// <summary>Takes effect at the next change of level.</summary>
    public void SetNewParticleSettings(ParticlesSettings[] settings) => particlesSettings = settings;

    protected override void OnStart()
    {
        if (!dontFindChilds)
        {
            particles = [.. Node.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        }
        else if (Node.Get<ParticleEmitter>() is { } own)
        {
            particles = [own];
        }

        if (particles.Length == 0)
        {
            Destroy();
            return;
        }

        particleRends = Array.ConvertAll(particles, emitter => emitter.Node.Get<ParticleRenderer>());
        defaultSettings =
        [
            .. particles.Zip(particleRends, (emitter, renderer) =>
                new ParticlesSettings(
                    renderer is { Enabled: true }, emitter.MaxParticles, emitter.RateOverTime, emitter.RateOverDistance)),
        ];
        QualityManager.QualityLevelChangeEvent += Apply;
        Apply(QualityManager.IsHigh ? Quality.High : Quality.Low);
    }

    protected override void OnDestroy() => QualityManager.QualityLevelChangeEvent -= Apply;

    private void Apply(int level)
    {
        for (var i = 0; i < particles.Length; i++)
        {
            var settings = level < particlesSettings.Length ? particlesSettings[level] : defaultSettings[i];
            particleRends[i]?.Enabled = settings.enableRenderer;
            particles[i].MaxParticles = settings.maxParticles;
            particles[i].EmissionEnabled = settings.maxParticles > 0;
            particles[i].RateOverTime = settings.rateOverTime;
            particles[i].RateOverDistance = settings.rateOverDistance;
        }
    }

    /// <summary>An emitter's budget at one level.</summary>
    public readonly record struct ParticlesSettings(
        bool enableRenderer, int maxParticles, float rateOverTime, float rateOverDistance);
}
