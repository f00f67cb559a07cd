namespace Crumple.Engine.Text;

/// <summary>Everything that decides where the letters of a text go.</summary>
internal readonly record struct TextSettings(string Text, Font Font, float Size, TextAnchor Anchor)
{
    public Vector2 Box { get; init; }
    public FontStyle Style { get; init; }
    public float LineSpacing { get; init; } = 1;
    public float LetterSpacing { get; init; }
    public bool RichText { get; init; }
    public bool Wrap { get; init; }

    /// <summary>The least size to which the text shrinks to fit the box; null keeps the size.</summary>
    public float? MinimumSize { get; init; }
}
