namespace Crumple.Game.Gameplay;

/// <summary>A pool of splashes, made once when the scene loads.</summary>
public sealed class EffectMaker : SceneSingleton<EffectMaker>
{
    public EffectSettings[] effects = [];

    private readonly List<Effect> effectsPool = [];

    /// <summary>Shows a free splash of that kind, if there is one.</summary>
    public void Show(EffectTypeEnum effect, Vector3 position)
    {
        foreach (var pooled in effectsPool)
        {
            if (pooled.effectType == effect && !pooled.IsUsed)
            {
                pooled.Show(position);
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (effect, bufferCount) in effects)
        {
            effectsPool.Add(effect);
            for (var i = 1; i < bufferCount; i++)
            {
                var copy = effect.Node.Copy();
                effectsPool.Add((effects[0].effect.Node.Parent?.Add(copy) ?? Scenes.Spawn(copy)).Require<Effect>());
            }
        }
    }

    protected override void OnUpdate() => effectsPool.ForEach(static effect => effect.UpdateEffect());

    /// <param name="effect">The first of its kind, in the scene on the root of a <see cref="Template"/>'s instance.</param>
    /// <param name="bufferCount">How many of the kind there are, the first included.</param>
    public readonly record struct EffectSettings(Effect effect, int bufferCount);
}
