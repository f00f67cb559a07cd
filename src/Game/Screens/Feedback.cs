namespace Crumple.Game.Screens;

/// <summary>The sounds and haptics with which screens answer the player.</summary>
public static class Feedback
{
    public static void Play(SfxClipType clip, float volume = 1, float pitch = 1, float delay = 0) =>
        SfxManager.Instance?.PlaySound(clip, volume, pitch, delay, false);

    public static void Click() => Play(SfxClipType.buttonDown);

    public static void Slide() => Play(SfxClipType.buttonSlide);

    public static void Tap() => VibrationManager.Optional?.PlayVibe(VibrationManager.HapticTypeEnum.Light, false);

    /// <summary>The player cannot afford what they pressed.</summary>
    public static void Refuse(AnimatedObject? shake)
    {
        VibrationManager.Optional?.PlayVibe(VibrationManager.HapticTypeEnum.Heavy, false);
        Play(SfxClipType.buttonInactiveDown);
        shake?.Enable();
    }
}
