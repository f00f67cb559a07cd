namespace Crumple.Engine.UI;

/// <summary>How an <see cref="Image"/> is uncovered as its fill amount rises.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}
