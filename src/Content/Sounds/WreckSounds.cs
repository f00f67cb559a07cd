/*
 * Builds the sounds of glass, tyres, wrecks and wood breaking, each from a sharp onset, a scatter
 * or rush of debris, and a closing Room that echoes all of it. Size divides most pitches and
 * stretches some of the layers, while the spread of the debris follows the length of the take.
 */
using static Crumple.Content.Sounds.Envelopes;

namespace Crumple.Content.Sounds;

/// <summary>Things that break all at once. A size of 1 is ordinary; a larger thing sounds lower.</summary>
internal static class WreckSounds
{
    public static void GlassBreak(Take take, float size)
    {
        take.Snap(0, 1.3f, 4200 / size, 0.04f);
        take.Thump(0, 0.07f, 0.35f, 420 / size, 190 / size);
        take.Noise(0.004f, 0.35f * size, 0.55f, 6500, 4200, Hit);
        // A larger pane gives more shards as well as lower ones: size 0.85 makes 51.
        take.Scatter(0, take.Length * 0.72f, (int)(60 * size),
            (at, gain) => take.Strike(at, take.Between(0.05f, 0.24f), gain * 0.7f, take.Between(2100, 6400) / size, Body.Glass));
        take.Room(0.35f, 0.15f);
    }

    /// <summary>The bang, a flap of rubber, and the air running out.</summary>
    public static void TyreBurst(Take take, float size)
    {
        take.Snap(0, 2.2f, 1700 / size, 0.07f);
        take.Thump(0, 0.22f * size, 1.1f, 260 / size, 62 / size);
        take.Noise(0.02f, take.Length * 0.85f, 0.28f, 5200 / size, 1900 / size, Puff, sharpness: 1.6f);
        // The flapping slows from 75 to 26 Hz at size 1, and the high buzz adds strong overtones
        // that keep so low a tone audible.
        take.Tone(0.05f, 0.3f * size, 0.3f, p => Take.Slide(75, 26, p) / size, Puff, buzz: 0.9f);
        take.Room(0.45f, 0.25f);
    }

    /// <summary>A wreck landing: it hits, bounces once, and its loose pieces settle.</summary>
    public static void Smash(Take take, float size)
    {
        take.Thump(0, 0.4f, 0.9f, 160 / size, 50 / size);
        take.Noise(0, 0.3f, 1.1f, 2400, 600, Hit, sharpness: 0.6f);
        take.Strike(0, 0.6f, 1.1f, 150 / size, Body.Sheet);
        // The bounce comes at a random moment, and is weaker, shorter and higher than the first
        // hit.
        take.Strike(take.Between(0.13f, 0.2f), 0.4f, 0.6f, 215 / size, Body.Sheet);
        take.Scatter(0.01f, take.Length * 0.65f, 26, (at, gain) =>
        {
            take.Strike(at, take.Between(0.06f, 0.2f), gain * 0.55f, take.Between(350, 1700) / size, Body.Tin);
            take.Snap(at, gain * 0.4f, take.Between(1500, 4500));
        });
        take.Room(0.5f, 0.2f);
    }

    public static void WoodCrash(Take take, float size)
    {
        // The slips quicken from 120 to 380 a second, so these 0.09 s hold about 20 cracks,
        // running into the thump.
        take.Groan(0, 0.09f, 0.5f, 120, 380, 420 / size, Body.Wood);
        take.Thump(0.04f, 0.18f, 0.6f, 190 / size, 85 / size);
        take.Scatter(0.035f, 0.16f, 22, (at, gain) => take.Snap(at, gain * 1.2f, take.Between(1100, 3600), 0.014f));
        take.Scatter(0.04f, take.Length * 0.7f, 15,
            (at, gain) => take.Strike(at, take.Between(0.06f, 0.12f), gain * 1.3f, take.Between(230, 760) / size, Body.Wood));
        take.Room(0.25f, 0.15f);
    }
}
