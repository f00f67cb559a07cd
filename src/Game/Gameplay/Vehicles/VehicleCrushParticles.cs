/*
 * Runs a particle emitter and beats of sound and haptics while a press arm touches the vehicle.
 * OnStart finds the emitter, works out the beat's length and subscribes to the static events of
 * the press. StartCrushing and StopCrushing then switch isCrushing and the emission, and OnUpdate
 * plays a beat each time nextSoundTime is reached. CrushingDone unsubscribes, moves the node to
 * the holder of detached parts and turns the effect off.
 */
using Crumple.Engine.Particles;

namespace Crumple.Game.Gameplay;

/// <summary>Runs the emitter on its node, with a rising beat of sounds and haptics, while an arm works on the vehicle.</summary>
public sealed class VehicleCrushParticles : Component
{
    private const float ShortestBeat = 0.1f;

    public bool allowEnableParticles = true;

    /// <summary>One of them is drawn for each beat.</summary>
    public SfxClipType[] playSfxClip = [];

    /// <summary>Skips a beat whose clip is still playing.</summary>
    public bool playSfxOnlyIfCan;

    /// <summary>The pitch of a contact's first beat, and what each beat adds to it.</summary>
    public float sfxPitch = 1.2f, sfxPitchIncrease = 0.01f;

    public VibrationManager.HapticTypeEnum vibrationHaptic = VibrationManager.HapticTypeEnum.None;

    private ParticleEmitter? particles;
    private bool isCrushing;
    private float currentPitch = 1;
    /// <summary>
    /// In game time; StartCrushing sets it to 0, so that the first beat falls at once.
    /// </summary>
    private float nextSoundTime;
    private float nextSoundDelta = ShortestBeat;

    public Signal OnCrushStartEvent { get; } = new();

    public Signal OnCrushStopEvent { get; } = new();

    public void StartCrushing(PressArm arm)
    {
        // A second arm that joins in leaves the pitch and the beat as they are.
        if (!isCrushing)
        {
            (currentPitch, nextSoundTime, isCrushing) = (sfxPitch, 0, true);
            SetParticlesEnabled(true);
            OnCrushStartEvent.Invoke();
        }
    }

    /// <summary>The first arm to lose contact stops the effect, whatever the others do.</summary>
    public void StopCrushing(PressArm arm)
    {
        if (isCrushing)
        {
            isCrushing = false;
            SetParticlesEnabled(false);
            OnCrushStopEvent.Invoke();
        }
    }

    public void CrushingDone()
    {
        Unsubscribe();
        Node.SetParent(VehicleDetachedPartParent.PartParent);
        AllowEnableParticles(false);
    }

    public void VehicleIsReady(VehicleShapes vehicle, VehicleParams vehicleParams) =>
        VehicleShapesController.VehicleObjectIsReadyEvent -= VehicleIsReady;

    public void SetParticlesEnabled(bool state)
    {
        if (!allowEnableParticles || particles is null)
        {
            return;
        }

        particles.EmissionEnabled = state;
        if (state)
        {
            particles.Play();
        }
        else
        {
            particles.Stop();
        }
    }

    public void AllowEnableParticles(bool state)
    {
        // Set to true for a moment, or SetParticlesEnabled could return early and leave the
        // emitter as it was; the wanted state is stored last.
        allowEnableParticles = true;
        SetParticlesEnabled(state);
        allowEnableParticles = state;
    }

    protected override void OnStart()
    {
        (isCrushing, currentPitch) = (false, sfxPitch);
        particles = Node.Get<ParticleEmitter>();
        if (particles is null)
        {
            EngineLog.Error($"[VORTA] Can't find 'ParticleSystem' on object: {Node.Name}");
            Destroy();
            return;
        }

        particles.EmissionEnabled = false;
        // One beat for each particle emitted, but no shorter than 0.1 seconds: a rate of 4 at
        // speed 1 gives 0.25, and a rate of 50 gives 0.02, which is raised to 0.1.
        nextSoundDelta = MathF.Max(ShortestBeat, 1 / particles.RateOverTime / particles.SimulationSpeed);
        VehicleShapesController.VehicleObjectIsReadyEvent += VehicleIsReady;
        PressArmController.CrushingDoneEvent += CrushingDone;
        PressArm.ArmStartCrashingEvent += StartCrushing;
        PressArm.ArmEndCrashingEvent += StopCrushing;
    }

    protected override void OnUpdate()
    {
        if (!allowEnableParticles || !isCrushing || Time.GameSeconds < nextSoundTime)
        {
            return;
        }

        // Counted from now and not from the time that was due, so a long frame isn't followed by a
        // burst of beats.
        nextSoundTime = Time.GameSeconds + nextSoundDelta;
        if (playSfxClip.Length > 0)
        {
            PlayBeat(Chance.Pick(playSfxClip));
            // Raised after the beat, so the defaults give 1.2, 1.21, 1.22, and raised even if the
            // clip was skipped.
            currentPitch += sfxPitchIncrease;
        }

        if (vibrationHaptic != VibrationManager.HapticTypeEnum.None)
        {
            VibrationManager.Optional?.PlayVibe(vibrationHaptic, false);
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void PlayBeat(SfxClipType clip)
    {
        if (playSfxOnlyIfCan)
        {
            SfxManager.Instance?.PlaySoundIfCan(clip, 1, currentPitch, 0);
        }
        else
        {
            SfxManager.Instance?.PlaySound(clip, 1, currentPitch, 0, false);
        }
    }

    /// <summary>
    /// May run twice, from CrushingDone and then OnDestroy: removing a handler that isn't there
    /// does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        VehicleShapesController.VehicleObjectIsReadyEvent -= VehicleIsReady;
        PressArmController.CrushingDoneEvent -= CrushingDone;
        PressArm.ArmStartCrashingEvent -= StartCrushing;
        PressArm.ArmEndCrashingEvent -= StopCrushing;
    }
}
