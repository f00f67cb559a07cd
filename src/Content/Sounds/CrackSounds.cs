/*
 * Composes the sound of each material by laying strikes, thumps, groans, noise and scattered
 * grains into the given Take. Many times are fractions of the take's length, so those layers
 * stretch with it, while short attacks keep fixed times. Force raises counts and gains and lowers
 * pitches, and counts are cut to whole numbers. Crackle supplies the shared bed of fine cracks;
 * Corn and Fruit do without it.
 */
using static Crumple.Content.Sounds.Envelopes;

namespace Crumple.Content.Sounds;

/// <summary>Materials giving way under the press. Force runs up to 1: more of it means more, lower and longer cracks.</summary>
internal static class CrackSounds
{
    /// <summary>Thin foil crinkling.</summary>
    public static void Can(Take take, float force)
    {
        // Force 1 gives 60 cracks and 0.5 gives 30; below 1/60 the cast leaves none, and the
        // strike and noise carry the sound.
        Crackle(take, (int)(60 * force), ringing: 0.035f, 900, 3200, Body.Tin);
        // Falls from 560 at no force to 380 at full force.
        take.Strike(0, 0.13f, 0.8f, 560 - 180 * force, Body.Tin);
        take.Noise(0, take.Length * 0.8f, 0.14f, 4200, 2600, Puff);
    }

    /// <summary>A drum buckling, one hollow dent after another.</summary>
    public static void Drum(Take take, float force)
    {
        take.Thump(0, 0.2f, 0.5f * force, 190, 85);
        // The added 2 guarantees two dents however light the press; full force gives 6. Each dent
        // draws its own pitch.
        take.Scatter(0, take.Length * 0.55f, 2 + (int)(4 * force),
            (at, gain) => take.Strike(at, 0.3f, gain * 1.5f, take.Between(170, 380), Body.Sheet));
        take.Groan(0.03f, take.Length * 0.7f, 0.35f, 150, 70, 420, Body.Tin);
        Crackle(take, (int)(24 * force), ringing: 0.05f, 600, 2000, Body.Tin);
    }

    /// <summary>Dry kernels popping.</summary>
    public static void Corn(Take take, float force)
    {
        // Up to 110 pops with no minimum; the deeper thumps that follow keep at least 2 and reach
        // 10.
        take.Scatter(0, take.Length * 0.8f, (int)(110 * force),
            (at, gain) => take.Snap(at, gain, take.Between(1200, 5000), take.Between(0.004f, 0.012f)));
        take.Scatter(0, take.Length * 0.7f, 2 + (int)(8 * force),
            (at, gain) => take.Thump(at, 0.035f, gain * 0.7f, take.Between(600, 1000), 280));
    }

    public static void Bottle(Take take, float force)
    {
        take.Strike(0, 0.16f, 0.9f, 1500 - 600 * force, Body.Glass);
        take.Thump(0, 0.06f, 0.4f * force, 520, 260);
        take.Noise(0, take.Length * 0.6f, 0.4f * force, 6000, 4000, Hit);
        // The longest ringing passed to Crackle, which is what makes these splinters sound like
        // glass.
        Crackle(take, (int)(40 * force), ringing: 0.11f, 2300, 6000, Body.Glass);
    }

    /// <summary>Steel that groans, then cracks.</summary>
    public static void Metal(Take take, float force)
    {
        var length = take.Length;
        // Full force turns 150, 75 and 290 into 100, 40 and 160, so the whole groan sinks.
        take.Groan(0, length * 0.85f, 0.9f, 150 - 50 * force, 75 - 35 * force, 290 - 130 * force, Body.Sheet);
        take.Groan(length * 0.15f, length * 0.55f, 0.35f * force, 260, 390, 610, Body.Girder);
        // One to five cracks. The thump and the strike share the same moment and so are heard as
        // one blow.
        take.Scatter(0, length * 0.6f, 1 + (int)(4 * force), (at, gain) =>
        {
            // Scaled by force as well as by the grain's gain, so a light press leaves mostly the
            // strike.
            take.Thump(at, 0.18f, gain * 0.8f * force, 150, 60);
            take.Strike(at, 0.35f, gain * 1.2f, take.Between(120, 260), Body.Sheet);
        });
        Crackle(take, (int)(30 * force), ringing: 0.06f, 450, 1800, Body.Tin);
    }

    /// <summary>A screen splintering over shorting circuits.</summary>
    public static void Phone(Take take, float force)
    {
        take.Strike(0, 0.06f, 1, 900 - 250 * force, Body.Plastic);
        Crackle(take, (int)(38 * force), ringing: 0.025f, 2400, 5600, Body.Glass);
        // One to four shorts: force 0.5 gives 1 + (int)1.5 = 2. The pitch sags from 150 towards
        // 110 as p rises to 1.
        take.Scatter(0.06f, take.Length * 0.55f, 1 + (int)(3 * force),
            (at, gain) => take.Tone(at, 0.06f, gain * 0.5f, p => 150 - 40 * p, Hold, buzz: 0.93f));
    }

    /// <summary>Fibres tearing, with juice.</summary>
    public static void Fruit(Take take, float force)
    {
        take.Thump(0, 0.14f, 0.5f, 210, 90);
        take.Noise(0, take.Length * 0.8f, 0.35f, 1900, 480, Puff, sharpness: 3);
        take.Scatter(0, take.Length * 0.6f, (int)(55 * force),
            (at, gain) => take.Snap(at, gain * 0.8f, take.Between(700, 2600), 0.012f));
        // Three to fifteen bubbles.
        take.Scatter(0.04f, take.Length * 0.7f, 3 + (int)(12 * force), (at, gain) =>
        {
            // Drawn once per bubble, outside the pitch function; drawn inside, the pitch would
            // jump at each evaluation. From 500 it glides to 1000 as p reaches 1.
            var bubble = take.Between(350, 1100);
            take.Tone(at, 0.04f, gain * 0.5f, p => bubble * (1 + p), Puff, buzz: 0);
        });
    }

    public static void Plastic(Take take, float force)
    {
        // Full force lowers the strike from 520 to 330.
        take.Strike(0, 0.08f, 1.1f, 520 - 190 * force, Body.Plastic);
        take.Groan(0.02f, take.Length * 0.6f, 0.35f, 230, 90, 760, Body.Plastic);
        Crackle(take, (int)(30 * force), ringing: 0.03f, 600, 2300, Body.Plastic);
    }

    /// <summary>A thick casing that creaks, splits and spills its springs and buttons.</summary>
    public static void Casing(Take take, float force)
    {
        take.Groan(0, take.Length * 0.45f, 0.6f, 45, 140, 380, Body.Plastic);
        // This thump, the snap and the next strike all start at 0.05, so that they merge into one
        // split after the creak has begun.
        take.Thump(0.05f, 0.15f, 0.7f * force, 230, 95);
        take.Snap(0.05f, 1.3f, 2300, 0.03f);
        take.Strike(0.05f, 0.11f, 1.2f, 340 - 100 * force, Body.Plastic);
        // The spring comes at 35% of the take, well after the split, and vanishes at zero force.
        take.Strike(take.Length * 0.35f, 0.25f, 0.25f * force, 1250, Body.Girder);
        Crackle(take, (int)(24 * force), ringing: 0.04f, 450, 1700, Body.Plastic);
    }

    /// <summary>
    /// Lays count short cracks between the two pitches, each a snap with a strike of the given
    /// body. A count of 0 lays none.
    /// </summary>
    private static void Crackle(Take take, int count, float ringing, float lowest, float highest, Body body)
    {
        take.Scatter(0, take.Length * 0.75f, count, (at, gain) =>
        {
            var hertz = Take.Slide(lowest, highest, take.Between(0, 1));
            // An octave above the strike but held to 6500, so the cap takes hold for pitches over
            // 3250.
            take.Snap(at, gain * 0.7f, Math.Min(hertz * 2, 6500), 0.01f);
            // Varies the ringing from crack to crack: 0.11 becomes anything from 0.066 to 0.165.
            take.Strike(at, ringing * take.Between(0.6f, 1.5f), gain * 0.8f, hertz, body);
        });
        // Stands outside the scatter, so it runs once per call, even with no cracks. Each material
        // calls Crackle at most once, and a second call would apply it again.
        take.Room(0.3f, 0.15f);
    }
}
