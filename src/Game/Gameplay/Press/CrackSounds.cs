/*
 * Plays crackle clips one after another in a routine that runs on the press while an arm is
 * crushing. Start launches it; Stop ends it and fades the recent clips. The routine can also end
 * by itself, but isCrushingSounds stays set, so Stop must be called before Start works again.
 */
namespace Crumple.Game.Gameplay;

/// <summary>The running crackle of a vehicle under load: random clips, none of them again too soon.</summary>
internal sealed class CrackSounds
{
    private const string CrushingSoundsCorName = "CrushingSounds";
    private const int MaxDraws = 10_000;
    private const float FadeSeconds = 0.33f;

    private readonly PressArmController press;
    private readonly SfxClipType[] clips;
    private readonly List<SfxClipType> usedSounds;
    private readonly int usedSoundsCount;
    private bool isCrushingSounds;

    public CrackSounds(PressArmController press, SfxClipType[] clips)
    {
        (this.press, this.clips) = (press, clips);
        // The number of recent clips held back: with 6 clips, the last 3 are barred and 3 remain
        // to choose from.
        usedSoundsCount = Math.Max(1, Maths.RoundToInt(clips.Length / 2f));
        usedSounds = new(usedSoundsCount);
    }

    public void Start()
    {
        if (!isCrushingSounds && clips.Length > 0 && SfxManager.Instance is { } sfx)
        {
            isCrushingSounds = true;
            press.StartRoutine(CrushingSounds(sfx), CrushingSoundsCorName);
        }
    }

    public void Stop()
    {
        if (!isCrushingSounds)
        {
            return;
        }

        isCrushingSounds = false;
        press.StopRoutine(CrushingSoundsCorName);
        foreach (var clip in usedSounds)
        {
            SfxManager.Instance?.StopSoundWithFade(clip, FadeSeconds, -1, 0, -1, -1, 0);
        }
    }

    private IEnumerator<Wait> CrushingSounds(SfxManager sfx)
    {
        do
        {
            var clip = DrawFreshClip();
            var pitch = press.ArmsCrushingCount switch
            {
                1 => Chance.Range(0.85f, 1.2f),
                2 => Chance.Range(0.7f, 1.1f),
                3 => Chance.Range(0.55f, 0.75f),
                _ => Chance.Range(0.85f, 1.15f),
            };
            sfx.PlaySound(clip, 1, pitch, 0, false);
            // The wait scales with pitch: a 1-second clip at pitch 0.6 is followed by the next
            // after about 0.4 to 0.54 seconds.
            yield return Wait.Seconds(pitch * sfx.GetClipLength(clip) * Chance.Range(0.66f, 0.9f));
        }
        while (press.IsAnyArmCrushing);
    }

    private SfxClipType DrawFreshClip()
    {
        var clip = Chance.Pick(clips);
        // The limit ends the search when every clip is barred, as with a single clip, which then
        // simply repeats.
        for (var draws = 1; draws < MaxDraws && usedSounds.Contains(clip); draws++)
        {
            clip = Chance.Pick(clips);
        }

        if (usedSounds.Count == usedSoundsCount)
        {
            usedSounds.RemoveAt(0);
        }

        usedSounds.Add(clip);
        return clip;
    }
}
