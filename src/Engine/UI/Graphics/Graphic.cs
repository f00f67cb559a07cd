namespace Crumple.Engine.UI;

/// <summary>Something drawn in a node's rectangle, behind the node's children. A node shows one.</summary>
public abstract class Graphic : UiComponent
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer within its rectangle, even where it is transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The width that a <see cref="SizeFitter"/> gives it.</summary>
    public virtual float PreferredWidth => 0;

    public virtual float PreferredHeight => 0;

    internal abstract void Draw(in UiPainter painter);
}
