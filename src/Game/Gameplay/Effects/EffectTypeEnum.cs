namespace Crumple.Game.Gameplay;

/// <summary>The kinds of splash.</summary>
public enum EffectTypeEnum
{
    WaterSmallSplash,
    WaterBigSplash,
    LavaSmallSplash,
    LavaBigSplash,
    LENGTH,
}
