/*
 * Lays pictures out row by row in a grid of equal cells, each as large as the widest and the
 * tallest picture plus a gap. At least one picture is needed, as Max throws on none.
 */
using SkiaSharp;

namespace Crumple.Gallery;

/// <summary>Many pictures side by side on one, in the order of their shots.</summary>
internal static class ContactSheet
{
    private const int WidestSheet = 2200;
    private const int Gap = 6;

    public static Texture Of(IReadOnlyList<Texture> pictures)
    {
        var (width, height) = (pictures.Max(picture => picture.Width) + Gap, pictures.Max(picture => picture.Height) + Gap);
        // Pictures 540 wide make cells of 546, so 2200 / 546 gives 4 columns, and one wider than
        // the sheet still gets a column.
        var columns = Math.Clamp(WidestSheet / width, 1, pictures.Count);
        var rows = (pictures.Count + columns - 1) / columns;
        return Texture.Paint(columns * width - Gap, rows * height - Gap, canvas =>
        {
            canvas.Clear(SKColors.White);
            foreach (var (index, picture) in pictures.Index())
            {
                using var image = picture.ToImage();
                canvas.DrawImage(image, index % columns * width, index / columns * height, SKSamplingOptions.Default);
            }
        });
    }
}
