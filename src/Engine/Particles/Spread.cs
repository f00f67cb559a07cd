namespace Crumple.Engine.Particles;

/// <summary>A range that each particle draws its own value from. A single number converts to one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Min == Max ? Min : Chance.Range(Min, Max);
}
