namespace Crumple.Engine.Rendering;

/// <summary>How a surface and what lies behind it are weighed, as materials store it.</summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    SourceAlpha = 5,
    OneMinusSourceAlpha = 10,
}
