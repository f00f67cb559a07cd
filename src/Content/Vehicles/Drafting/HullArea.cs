namespace Crumple.Content.Vehicles;

/// <summary>A rectangle on some faces of a hull, in the measures that the hull has before it is shaped.</summary>
internal readonly record struct HullArea(Face Faces, Vector2 Min, Vector2 Max)
{
    public HullArea(Face faces, (float From, float To) across, (float From, float To) up)
        : this(faces, new Vector2(across.From, up.From), new Vector2(across.To, up.To))
    {
    }

    public bool Covers(Face face, Vector2 place) => Faces.HasFlag(face) && Vector2.Clamp(place, Min, Max) == place;
}
