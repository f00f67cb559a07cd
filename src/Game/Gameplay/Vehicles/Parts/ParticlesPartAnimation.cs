using Crumple.Engine.Particles;

namespace Crumple.Game.Gameplay;

/// <summary>A part that shatters: the renderer on its parent node is replaced by a burst of particles in its colour.</summary>
public sealed class ParticlesPartAnimation : VehiclePart, IParticleCollisionHandler
{
    private const float SoundInterval = 0.5f;

    /// <summary>By default the emitter on the part's node.</summary>
    public ParticleEmitter? particles;

    /// <summary>Which of the parent's materials colours the particles.</summary>
    public int materialIndex;

    public SfxClipType[] particleCollisionClips = [];
    public int maxPlayedCollisionCount = 10;

    private Renderer? materialContainer;
    private float timeToPlayCollisionClip;
    private int allowedCollisionCount;

    public void OnParticleCollision(Collider other)
    {
        if (isDetached && allowedCollisionCount > 0 && Time.GameSeconds >= timeToPlayCollisionClip)
        {
            allowedCollisionCount--;
            timeToPlayCollisionClip = Time.GameSeconds + SoundInterval;
            SfxManager.Instance?.PlaySound(Chance.Pick(particleCollisionClips));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        particles ??= Node.Get<ParticleEmitter>();
        if (particles is null)
        {
            Destroy();
            return;
        }

        materialContainer = Node.Parent?.Get<Renderer>();
        if (materialContainer is not null)
        {
            materialIndex = Math.Max(0, Math.Min(materialIndex, materialContainer.Materials.Length - 1));
            TakeColor();
        }
    }

    protected override void OnDetach()
    {
        // The vehicle may have been painted since the part was created.
        TakeColor();
        materialContainer?.Enabled = false;
        allowedCollisionCount = particleCollisionClips.Length > 0 ? maxPlayedCollisionCount : -1;
        timeToPlayCollisionClip = Time.GameSeconds + SoundInterval;
        particles?.Play();
    }

    private void TakeColor()
    {
        if (materialContainer?.MaterialOf(materialIndex) is { } material)
        {
            particles?.StartColor = material.Color;
        }
    }
}
