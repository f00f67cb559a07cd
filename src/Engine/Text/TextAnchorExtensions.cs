namespace Crumple.Engine.Text;

/// <summary>The geometry of a <see cref="TextAnchor"/>.</summary>
public static class TextAnchorExtensions
{
    /// <summary>The share of the free room that lies left of and above the content.</summary>
    public static Vector2 FromTopLeft(this TextAnchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}
