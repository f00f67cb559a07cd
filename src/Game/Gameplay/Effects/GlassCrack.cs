/*
 * Emits cracks from a randomly picked emitter and keeps a list of those in use. ShowCrack switches
 * on both the component and its camera; OnUpdate watches the list and switches both off once no
 * listed emitter is playing. The shorter overloads all end in the one that takes overrides and a
 * count.
 */
using Crumple.Engine.Particles;

namespace Crumple.Game.Gameplay;

/// <summary>Cracks the screen's glass, with particles that a camera of their own draws only while any are showing.</summary>
public sealed class GlassCrack : Component
{
    private static GlassCrack? instance;

    public Camera? cameraToEnableDisable;
    public int defaultCount = 1;

    /// <summary>One of them is drawn for each crack.</summary>
    public ParticleEmitter[] crackParticles = [];

    private readonly List<ParticleEmitter> playingParticles = [];

    public static GlassCrack? Instance => instance.Exists() ? instance : instance = Scenes.Find<GlassCrack>();

    public void ShowCrack() => ShowCrack(1);

    public void ShowCrack(int count) => ShowCrack(default(EmitOverrides), count);

    public void ShowCrack(Vector3 position) => ShowCrack(position, defaultCount);

    public void ShowCrack(Vector3 position, int count) => ShowCrack(new EmitOverrides(Position: position), count);

    public void ShowCrack(EmitOverrides emitParams) => ShowCrack(emitParams, defaultCount);

    public void ShowCrack(EmitOverrides emitParams, int count)
    {
        if (crackParticles.Length == 0)
        {
            return;
        }

        Switch(true);
        var emitter = Chance.Pick(crackParticles);
        // Lists an emitter once however often it is picked, so that a single removal is enough to
        // drop it.
        if (!playingParticles.Contains(emitter))
        {
            playingParticles.Add(emitter);
        }

        emitter.Emit(count, emitParams);
        VibrationManager.Optional?.PlayVibe(VibrationManager.HapticTypeEnum.Heavy, false);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        // An empty list counts as nothing playing, so the camera also goes off on the first update
        // if no crack came before.
        if (!playingParticles.Exists(static emitter => emitter.IsPlaying))
        {
            Switch(false);
        }

        // Drops at most one ended emitter per update. If three end together, one goes now and two
        // stay listed until the next crack switches updates on again.
        if (playingParticles.FindLastIndex(static emitter => !emitter.IsPlaying) is >= 0 and var ended)
        {
            playingParticles.RemoveAt(ended);
        }
    }

    [ProcessReset]
    private static void ResetStatics() => instance = null;

    private void Switch(bool on)
    {
        Enabled = on;
        cameraToEnableDisable?.Enabled = on;
    }
}
