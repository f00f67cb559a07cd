/*
 * Paints the icon from outlines on a 128 by 128 canvas, back to front, so each shape covers those
 * before it. GameWindow.SetIcon hands the pixels to SDL.
 */
using Crumple.Content.Art;
using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Desktop.Windowing;

/// <summary>The program's icon: a red car buckling under a striped plate.</summary>
internal static class WindowIcon
{
    private const uint Dark = 0x232A3A;

    public static Texture Paint() => Texture.Paint(128, 128, canvas =>
    {
        Fill(canvas, 0x389EF5, "M28 2H100Q126 2 126 28V100Q126 126 100 126H28Q2 126 2 100V28Q2 2 28 2Z");
        Fill(canvas, 0xE4ECF5, "M52 2H76V30H52Z");
        Fill(canvas, 0xF0352F, "M12 100V80L24 72L32 54H50L62 62L76 54H92L102 74L116 80V100Z");
        Fill(canvas, 0xC9ECFF, "M32 74L38 61H48L59 68V76ZM66 76V67L78 61H87L93 74Z");
        Fill(canvas, 0xFFBA1A, "M20 26H108Q112 26 112 30V50Q112 54 108 54H20Q16 54 16 50V30Q16 26 20 26Z");
        Fill(canvas, Dark, "M23 32h11l12 16h-11zM47 32h11l12 16h-11zM71 32h11l12 16h-11zM95 32h11v15z");
        // A single arc cannot end where it starts, so each wheel is two half circles of radius 15:
        // the first runs from x = 22 to 52 and back, around 37.
        Fill(canvas, Dark, "M22 100a15 15 0 1 0 30 0a15 15 0 1 0-30 0M76 100a15 15 0 1 0 30 0a15 15 0 1 0-30 0");
        Fill(canvas, 0xFFFFFF, "M31 100a6 6 0 1 0 12 0a6 6 0 1 0-12 0M85 100a6 6 0 1 0 12 0a6 6 0 1 0-12 0");
    });

    private static void Fill(SKCanvas canvas, uint rgb, string outline)
    {
        using var path = Figures.Trace(outline);
        // Colours come without alpha, and would be fully transparent as they are; 0x232A3A becomes
        // 0xFF232A3A.
        using var paint = new SKPaint { Color = new(0xFF000000 | rgb), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
