namespace Crumple.Content.Vehicles;

/// <summary>What a pose does to a vertex: how far it moves it, and how damaged and creased it makes it look.</summary>
internal readonly record struct Dent(Vector3 Offset, float Damage = 0, float Crease = 0)
{
    public static Dent operator -(Dent a, Dent b) => new(a.Offset - b.Offset, a.Damage - b.Damage, a.Crease - b.Crease);
}
