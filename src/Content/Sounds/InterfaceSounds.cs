/*
 * Builds the short sounds of buttons, coins and rewards by adding layers to the Take that each
 * method is given. The plain clicks place their layers directly, while Upgrade and PowerUp leave
 * the melody to Tune. Tune ends by applying the room, which echoes only what the take already
 * holds, so it has to be called last.
 */
using static Crumple.Content.Sounds.Envelopes;

namespace Crumple.Content.Sounds;

/// <summary>Buttons, coins and rewards. All tunes are in C major, so that they agree when they overlap.</summary>
internal static class InterfaceSounds
{
    public static void Button(Take take)
    {
        take.Snap(0, 0.35f, 3400, 0.008f);
        take.Thump(0, 0.05f, 0.5f, 520, 260);
        take.Strike(0.002f, 0.12f, 1.2f, Note(7), Body.Marimba);
    }

    public static void RefusedButton(Take take)
    {
        take.Snap(0, 0.25f, 1300, 0.01f);
        take.Strike(0, 0.12f, 1, Note(-12), Body.Wood);
        take.Strike(0.09f, 0.16f, 1, Note(-17), Body.Wood);
    }

    public static void Slide(Take take)
    {
        take.Noise(0, 0.19f, 0.5f, 650, 2900, Swell, sharpness: 2.5f);
        take.Strike(0.15f, 0.06f, 0.5f, Note(12), Body.Wood);
    }

    public static void CoinTick(Take take)
    {
        take.Snap(0, 0.2f, 6000, 0.004f);
        take.Strike(0, 0.08f, 1, Note(24), Body.Coin);
        take.Strike(0.016f, 0.06f, 0.5f, Note(31), Body.Coin);
    }

    public static void TypewriterKey(Take take)
    {
        take.Strike(0, 0.03f, 0.4f, 950, Body.Plastic);
        take.Snap(0.022f, 1, 3000, 0.018f);
        take.Thump(0.022f, 0.05f, 0.45f, 320, 160);
        take.Strike(0.022f, 0.08f, 0.5f, 1650, Body.Tin);
    }

    /// <summary>A ratchet tightening, then a bright chord.</summary>
    public static void Upgrade(Take take)
    {
        // The teeth fall at 0, 0.03, 0.06 and 0.09 s and climb from 900 to 1290 Hz, so the tune at
        // 0.12 s follows in step.
        for (var tooth = 0; tooth < 4; tooth++)
        {
            take.Snap(tooth * 0.03f, 0.4f, 3500, 0.008f);
            take.Strike(tooth * 0.03f, 0.04f, 0.5f, 900 + tooth * 130, Body.Tin);
        }
        Tune(take, 0.12f, 0.05f, 7, 12, 16, 19);
    }

    /// <summary>A rising tune over a rush of air, ending in sparkles. Notes are semitones above the C of 523 Hz.</summary>
    public static void PowerUp(Take take, float beat, params int[] notes)
    {
        // The last note's start, where sparkles and drone enter: three notes at a beat of 0.07 s
        // give 0.14 s. At least one note is needed.
        var climax = beat * (notes.Length - 1);
        take.Noise(0, climax + 0.08f, 0.12f, 600, 5000, Rise, sharpness: 2);
        // The remainder folds the tune into one octave before lifting it by two, so 16 becomes 4
        // and sparkles as Note(28).
        take.Scatter(climax, take.Length * 0.4f, 9, (at, gain) =>
            take.Strike(at, 0.25f, gain * 0.25f, Note(24 + notes[(int)take.Between(0, notes.Length - 1)] % 12), Body.Coin));
        take.Tone(climax, take.Length * 0.5f, 0.2f, _ => Note(notes[^1] - 24), Puff, buzz: 0.55f);
        Tune(take, 0, beat, notes);
    }

    private static void Tune(Take take, float at, float beat, params int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // The last note rings for 0.8 of the take, and Take drops whatever passes the end.
            take.Strike(at + i * beat, i == notes.Length - 1 ? take.Length * 0.8f : 0.4f, 1, Note(notes[i]), Body.Chime);
            take.Strike(at + i * beat, 0.2f, 0.5f, Note(notes[i] - 12), Body.Marimba);
        }
        take.Room(0.6f, 0.25f);
    }

    private static float Note(int semitones) => 523.25f * MathF.Pow(2, semitones / 12f);
}
