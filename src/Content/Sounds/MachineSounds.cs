/*
 * Layers tones, noise and struck metal into the Take that each method receives, at times counted
 * in seconds from its start. Latch and Slam are the clank and the crash that several of the sounds
 * share, placed at a chosen moment. Where a sound has an echo, Room comes last, because it works
 * only on what has been laid down so far. Gains matter relative to one another within a sound,
 * since mastering sets the final level.
 */
using static Crumple.Content.Sounds.Envelopes;

namespace Crumple.Content.Sounds;

/// <summary>The press, its doors and its magnet.</summary>
internal static class MachineSounds
{
    /// <summary>
    /// A motor, the whine of its pump, piston beats and rushing oil. Every tone fits the loop a whole number of times.
    /// </summary>
    public static void HydraulicDrone(Take take)
    {
        var length = take.Length;
        // Steady has no fade, so the end of each tone must meet its own start in phase. In a loop
        // of 2 s, 62, 124.5 and 434 Hz make 124, 249 and 868 cycles; 124.3 Hz would make 248.6 and
        // click at the seam.
        take.Tone(0, length, 0.55f, _ => 62, Steady, buzz: 0.8f);
        take.Tone(0, length, 0.2f, _ => 124.5f, Steady, buzz: 0.6f);
        take.Tone(0, length, 0.11f, p => 434 + 3 * MathF.Sin(MathF.Tau * 3 * p),
            p => 1 + 0.25f * MathF.Sin(MathF.Tau * 31 * p), buzz: 0.4f);
        // Two full-length swells half a loop apart: the second wraps round and is loudest where
        // the first is silent. As sine and cosine, their squares add up to 1, so the noise keeps
        // an even strength across the seam.
        for (var half = 0; half < 2; half++)
        {
            take.Noise(half * length / 2, length, 0.1f, 700, 700, Swell);
            take.Noise(half * length / 2, length, 0.03f, 3200, 3200, Swell, sharpness: 2);
        }
        const int Beats = 31;
        for (var beat = 0; beat < Beats; beat++)
        {
            // The beats keep step with the 31 pulses in the whine above, and 186 Hz is three times
            // the motor's 62.
            take.Strike(beat * length / Beats, 0.07f, take.Between(0.16f, 0.24f), 186, Body.Girder);
        }
    }

    public static void PressStart(Take take)
    {
        Latch(take, 0, 0.8f);
        take.Thump(0.01f, 0.25f, 0.5f, 130, 55);
        // The motor runs up from 26 Hz to nearly 64, quickly at first, and the whine below from
        // 140 to about 438 Hz. Both end close to the tones of HydraulicDrone.
        take.Tone(0.04f, 0.7f, 0.45f, p => 64 - 38 * MathF.Exp(-5 * p), Hold, buzz: 0.85f);
        take.Tone(0.04f, 0.7f, 0.12f, p => 440 - 300 * MathF.Exp(-5 * p), Hold, buzz: 0.4f);
        take.Noise(0.02f, 0.5f, 0.25f, 4500, 2200, Puff);
        take.Room(0.4f, 0.2f);
    }

    public static void PressHit(Take take)
    {
        take.Thump(0, 0.45f, 1, 150, 46);
        take.Snap(0, 1.2f, 1900, 0.05f);
        take.Strike(0, 0.7f, 1.1f, 112, Body.Sheet);
        take.Strike(0.004f, 0.6f, 0.6f, 263, Body.Girder);
        take.Scatter(0.03f, 0.3f, 7, (at, gain) => take.Strike(at, 0.09f, gain * 0.35f, take.Between(500, 1300), Body.Tin));
        take.Room(0.6f, 0.25f);
    }

    public static void DoorOpen(Take take)
    {
        Latch(take, 0, 1);
        take.Noise(0.02f, 0.45f, 0.3f, 5200, 2400, Puff);
        take.Groan(0.06f, 0.5f, 0.5f, 70, 170, 310, Body.Girder);
        take.Strike(0.52f, 0.3f, 0.5f, 150, Body.Sheet);
        take.Thump(0.52f, 0.2f, 0.4f, 110, 60);
        take.Room(0.5f, 0.2f);
    }

    public static void DoorClose(Take take)
    {
        take.Groan(0, 0.3f, 0.4f, 160, 80, 290, Body.Girder);
        take.Noise(0, 0.27f, 0.14f, 1200, 3000, Rise);
        // The crash comes before the groan has quite ended at 0.3 s, so no gap opens between
        // moving and shutting.
        Slam(take, 0.25f, 135);
        Latch(take, 0.37f, 0.5f);
        take.Room(0.5f, 0.25f);
    }

    /// <summary>Heavy shutters rolling along their rails and meeting.</summary>
    public static void Shutters(Take take)
    {
        take.Noise(0, 0.62f, 0.3f, 160, 330, Hold);
        take.Noise(0, 0.58f, 0.14f, 900, 2200, Rise, sharpness: 2);
        // The rattle speeds up and grows as the shutters roll: the gap shrinks from 0.06 s to
        // about 0.03, and the gain doubles from 0.2 to 0.4. The gap must stay above zero for the
        // loop to end.
        for (var at = 0f; at < 0.52f; at += 0.06f - at * 0.055f)
        {
            take.Strike(at, 0.08f, 0.2f + at * 0.4f, take.Between(330, 390), Body.Tin);
        }

        Slam(take, 0.55f, 98);
        take.Room(0.7f, 0.3f);
    }

    public static void MagnetDown(Take take)
    {
        Latch(take, 0, 0.5f);
        // The sine takes radians, so 70 over one second makes the hum flutter about 11 times a
        // second.
        take.Tone(0, 1, 0.35f, _ => 100, p => Hold(p) * (1 + 0.25f * MathF.Sin(70 * p)), buzz: 0.75f);
        take.Tone(0, 1, 0.15f, p => Take.Slide(520, 300, p), Hold, buzz: 0.5f);
        for (var at = 0.05f; at < 0.9f; at += take.Between(0.05f, 0.075f))
        {
            take.Strike(at, 0.07f, take.Between(0.15f, 0.3f), take.Between(1100, 1500), Body.Tin);
        }

        take.Room(0.4f, 0.2f);
    }

    public static void MagnetDrop(Take take)
    {
        Latch(take, 0, 1);
        take.Tone(0, 0.45f, 0.55f, p => Take.Slide(210, 42, p), Puff, buzz: 0.85f);
        take.Scatter(0, 0.14f, 12, (at, gain) => take.Snap(at, gain * 0.7f, 5200, 0.006f));
        take.Strike(0.02f, 0.45f, 0.45f, 205, Body.Girder);
        take.Room(0.4f, 0.2f);
    }

    /// <summary>A valve blows, steam escapes, the motor dies and a klaxon sounds.</summary>
    public static void Overheat(Take take)
    {
        Slam(take, 0, 170);
        take.Noise(0.01f, 1.9f, 0.5f, 6000, 2600, Puff, sharpness: 1.2f);
        // A sharpness of 30 narrows this noise to a whistle, heard over the broad hiss of the line
        // above.
        take.Noise(0.05f, 1.2f, 0.12f, 2700, 2100, Puff, sharpness: 30);
        take.Tone(0, 1.5f, 0.5f, p => Take.Slide(90, 22, p), Puff, buzz: 0.85f);
        // Blasts start at 0.2, 0.62 and 1.04 s with 0.14 s between them. Both horns sag by about 7
        // percent, which keeps the interval between them.
        for (var blast = 0; blast < 3; blast++)
        {
            take.Tone(0.2f + blast * 0.42f, 0.28f, 0.22f, p => 440 - 30 * p, Hold, buzz: 0.6f);
            take.Tone(0.2f + blast * 0.42f, 0.28f, 0.16f, p => 523 - 35 * p, Hold, buzz: 0.5f);
        }
        take.Room(0.6f, 0.2f);
    }

    private static void Latch(Take take, float at, float gain)
    {
        take.Snap(at, gain * 0.7f, 3200, 0.012f);
        take.Strike(at, 0.08f, gain * 0.7f, 820, Body.Tin);
        take.Strike(at + 0.028f, 0.14f, gain, 410, Body.Girder);
    }

    private static void Slam(Take take, float at, float hertz)
    {
        take.Snap(at, 0.8f, 1600, 0.04f);
        take.Thump(at, 0.32f, 0.8f, 135, 52);
        take.Strike(at, 0.5f, 1, hertz, Body.Sheet);
    }
}
