using Crumple.Engine.UI;

namespace Crumple.Content.Art;

/// <summary>
/// Where a widget goes: canvas units from its parent's top left corner, y down. Written as a tuple:
/// <c>(24, 20, 104, 108)</c>.
/// </summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    public static Area Screen => new(0, 0, Canvas.Width, Canvas.Height);

    /// <summary>The large button of an offer.</summary>
    public static Area Hero => new(170, 1326, 740, 176);

    /// <summary>The offer's plain alternative, below <see cref="Hero"/>.</summary>
    public static Area BelowHero => new(250, 1524, 580, 120);

    /// <summary>The button in the screen's top left corner.</summary>
    public static Area Corner => new(24, 20, 104, 108);

    public static Area Coins => new(772, 28, 284, 92);

    /// <summary>The same size as seen by a child: at the origin.</summary>
    public Area Inside => Sized(Width, Height);

    public static implicit operator Area((float X, float Y, float Width, float Height) area) =>
        new(area.X, area.Y, area.Width, area.Height);

    /// <summary>For a child of a list, which places it.</summary>
    public static Area Sized(float width, float height) => new(0, 0, width, height);

    /// <summary>A square around a point.</summary>
    public static Area Around(float x, float y, float side) => Around(x, y, side, side);

    public static Area Around(float x, float y, float width, float height) => new(x - width / 2, y - height / 2, width, height);

    /// <summary>In the middle of the screen's width.</summary>
    public static Area Centred(float y, float width, float height) => new((Canvas.Width - width) / 2, y, width, height);

    public Area Shrunk(float by) => Shrunk(by, by);

    public Area Shrunk(float sides, float ends) => new(X + sides, Y + ends, Width - 2 * sides, Height - 2 * ends);

    public Area Moved(float right, float down) => this with { X = X + right, Y = Y + down };
}
