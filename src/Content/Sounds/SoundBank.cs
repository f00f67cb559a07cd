/*
 * Ties each SfxClipType to a recipe and turns the recipes into the clips that the scene node plays
 * and SaveWavs writes out. Clips is filled once, when the class is initialised, by calling Clip
 * for each enum value in order. Clip asks RecipeOf for length, loudness and performer, then wraps
 * the rendering in a function: a new Take is made, the performer adds its layers, and Mastering
 * brings the result to the wanted level.
 */
using Crumple.Engine.Audio;
using Crumple.Game.Screens;
using static Crumple.Game.Screens.SfxClipType;

namespace Crumple.Content.Sounds;

/// <summary>Every sound of the game: how long it is, how loud, and what makes it.</summary>
public static class SoundBank
{
    private const int CrackLevels = 3;

    /// <summary>
    /// The order must match the order of the crack clips in the enum, because Crack finds the
    /// material by position. The field must also stay above Clips: static initialisers run from top
    /// to bottom, and filling Clips already reads this array through RecipeOf.
    /// </summary>
    private static readonly Action<Take, float>[] CrackMaterials =
    [
        CrackSounds.Can, CrackSounds.Drum, CrackSounds.Corn, CrackSounds.Bottle, CrackSounds.Metal,
        CrackSounds.Phone, CrackSounds.Fruit, CrackSounds.Plastic, CrackSounds.Casing,
    ];

    /// <summary>One clip for each <see cref="SfxClipType"/>, in its order.</summary>
    public static IReadOnlyList<AudioClip> Clips { get; } =
        [.. Enumerable.Range(0, (int)length).Select(i => Clip((SfxClipType)i))];

    /// <summary>The main scene's node that plays the sounds and the haptics.</summary>
    public static Node Node() => new("Sound")
    {
        new SfxManager { clips = [.. Clips] },
        new VibrationManager
        {
            buttonsVibeTypeAndroid = VibrationManager.HapticTypeEnum.Light,
            loopIntervalCurve = Curve.Linear(0, 0.4f, 1, 0.15f),
        },
    };

    /// <summary>
    /// Writes one file per clip, named after it. CreateDirectory accepts a folder that already
    /// exists, so this can be run repeatedly.
    /// </summary>
    public static void SaveWavs(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var clip in Clips)
        {
            clip.SaveWav(Path.Combine(folder, clip.Name + ".wav"));
        }
    }

    /// <summary>
    /// Whatever has no arm of its own is taken for a crack sound and numbered from crack_can_hard.
    /// A new clip of another kind therefore needs an arm here, or it gets a crack's recipe or an
    /// index outside the materials.
    /// </summary>
    internal static Recipe RecipeOf(SfxClipType clip) => clip switch
    {
        pressLoop => new(2, -21, MachineSounds.HydraulicDrone, Loops: true),
        pressStart => new(0.85f, -18, MachineSounds.PressStart),
        pressHit => new(0.8f, -14, MachineSounds.PressHit),
        doorOpen => new(0.9f, -19, MachineSounds.DoorOpen),
        doorClose => new(0.85f, -18, MachineSounds.DoorClose),
        doors1 => new(1.2f, -16, MachineSounds.Shutters),
        magnetDown => new(1.1f, -20, MachineSounds.MagnetDown),
        magnetDrop => new(0.6f, -18, MachineSounds.MagnetDrop),
        overheat => new(2, -15, MachineSounds.Overheat),

        glassBreak1 => new(0.8f, -18, take => WreckSounds.GlassBreak(take, 0.85f)),
        glassBreak2 => new(1, -17, take => WreckSounds.GlassBreak(take, 1.05f)),
        glassBreak3 => new(1.2f, -17, take => WreckSounds.GlassBreak(take, 1.3f)),
        tireExplosion => new(0.8f, -15, take => WreckSounds.TyreBurst(take, 1)),
        tireExplosion2 => new(0.6f, -16, take => WreckSounds.TyreBurst(take, 0.8f)),
        tireExplosion3 => new(0.9f, -15, take => WreckSounds.TyreBurst(take, 1.2f)),
        tireExplosion4 => new(1.1f, -15, take => WreckSounds.TyreBurst(take, 1.45f)),
        smash1 => new(0.8f, -15, take => WreckSounds.Smash(take, 0.8f)),
        smash2 => new(0.9f, -15, take => WreckSounds.Smash(take, 0.95f)),
        smash3 => new(1, -14, take => WreckSounds.Smash(take, 1.15f)),
        smash4 => new(1.2f, -14, take => WreckSounds.Smash(take, 1.35f)),
        woodCrash1 => new(0.7f, -17, take => WreckSounds.WoodCrash(take, 0.9f)),
        woodCrash2 => new(0.9f, -17, take => WreckSounds.WoodCrash(take, 1.25f)),

        buttonDown => new(0.14f, -21, InterfaceSounds.Button),
        buttonInactiveDown => new(0.28f, -22, InterfaceSounds.RefusedButton),
        buttonSlide => new(0.24f, -24, InterfaceSounds.Slide),
        coinsChangeTick => new(0.075f, -19, InterfaceSounds.CoinTick),
        typewriteKey => new(0.12f, -23, InterfaceSounds.TypewriterKey),
        upgradeSfx => new(0.9f, -18, InterfaceSounds.Upgrade),
        powerUp1 => new(0.7f, -18, take => InterfaceSounds.PowerUp(take, 0.07f, 0, 7, 12)),
        powerUp2 => new(0.9f, -18, take => InterfaceSounds.PowerUp(take, 0.06f, 4, 7, 12, 16)),
        powerUp3 => new(1.3f, -17, take => InterfaceSounds.PowerUp(take, 0.08f, 0, 4, 7, 12, 16, 19)),
        powerUp4 => new(1.1f, -18, take => InterfaceSounds.PowerUp(take, 0.04f, 0, 2, 4, 7, 9, 12, 14, 19)),
        powerUp5 => new(1.7f, -17, take => InterfaceSounds.PowerUp(take, 0.1f, -5, 0, 4, 7, 4, 7, 12)),

        rain => new(5, -28, StormSounds.Rain, Loops: true),
        sirens => new(6, -28, StormSounds.Sirens, Loops: true),
        thunderShort => new(2.2f, -18, take => StormSounds.Thunder(take, rolls: 5)),
        thunderLong => new(4.8f, -16, take => StormSounds.Thunder(take, rolls: 12)),

        _ => Crack(clip - crack_can_hard),
    };

    /// <summary>
    /// Crack clips lie in runs of three per material, from hardest to softest. Index 7 gives 7 / 3
    /// = 2, the corn, and 7 % 3 = 1, the middle level: 0.65 s at -19.5 dB, performed with strength
    /// 0.6.
    /// </summary>
    private static Recipe Crack(int index)
    {
        var material = CrackMaterials[index / CrackLevels];
        return (index % CrackLevels) switch
        {
            0 => new(0.9f, -17, take => material(take, 1)),
            1 => new(0.65f, -19.5f, take => material(take, 0.6f)),
            _ => new(0.42f, -22, take => material(take, 0.3f)),
        };
    }

    private static AudioClip Clip(SfxClipType clip)
    {
        var recipe = RecipeOf(clip);
        // The recipe is looked up at once, but the samples are made only when this function is
        // called. The enum value seeds the take, so rendering a clip again repeats its random
        // details, while renumbering the enum changes them.
        return new AudioClip(clip.ToString(), recipe.Seconds, () =>
        {
            var take = new Take(recipe.Seconds, recipe.Loops, seed: (int)clip);
            recipe.Perform(take);
            return Mastering.Finish(take, recipe.Decibels);
        });
    }

    /// <summary>
    /// Seconds also reaches the performers as Take.Length, and many scale their layers by it, so
    /// changing it can reshape a sound as well as cut it. Decibels is the level that Mastering aims
    /// for in the loudest tenth of a second; further below zero is quieter.
    /// </summary>
    internal sealed record Recipe(float Seconds, float Decibels, Action<Take> Perform, bool Loops = false);
}
