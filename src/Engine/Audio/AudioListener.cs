namespace Crumple.Engine.Audio;

/// <summary>Where all sound goes: the master volume and, when there is a sound device, the mixer that feeds it.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Mixer?.MasterVolume = field;
        }
    } = 1;

    /// <summary>Absent in a silent game. Sources behave the same either way.</summary>
    public static Mixer? Mixer
    {
        get;
        set
        {
            field = value;
            field?.MasterVolume = Volume;
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        Mixer = null;
        Volume = 1;
    }
}
