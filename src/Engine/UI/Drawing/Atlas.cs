using SkiaSharp;

namespace Crumple.Engine.UI;

/// <summary>
/// The textures that hold every painted sprite and glyph, together so that a whole screen takes few draw calls. It starts
/// afresh when the window's size changes, it has grown too large or the graphics device lost a page, and what is still
/// in use is painted again.
/// </summary>
internal static class Atlas
{
    private const int UsualPageLimit = 2;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly Dictionary<Key, TextureRegion> Regions = [];
    private static int pictureWidth;
    private static int pageLimit;
    private static bool isFresh;

    public static int LargestSide => PageSide - 2 * AtlasPage.Gutter;

    /// <summary>Chosen so that one page usually holds the whole game.</summary>
    private static int PageSide => pictureWidth switch { <= 540 => 1536, <= 720 => 2048, _ => 4096 };

    public static void BeginFrame(int width)
    {
        // If one frame alone needs more pages than the limit, starting afresh would only paint it all again.
        if (isFresh)
        {
            pageLimit = Math.Max(UsualPageLimit, 2 * Pages.Count);
        }

        isFresh = width != pictureWidth || Pages.Count > pageLimit || IsAnyLost();
        if (!isFresh)
        {
            return;
        }

        var formerSide = PageSide;
        pictureWidth = width;
        var kept = PageSide == formerSide ? Math.Min(Pages.Count, 1) : 0;
        Regions.Clear();
        for (var i = kept; i < Pages.Count; i++)
        {
            Pages[i].Retire();
        }

        Pages.RemoveRange(kept, Pages.Count - kept);
        Pages.ForEach(page => page.Clear());
    }

    /// <summary>A new graphics device, or one that freed a page, missed what was painted before it.</summary>
    private static bool IsAnyLost()
    {
        foreach (var page in Pages)
        {
            if (page.IsLost)
            {
                return true;
            }
        }

        return false;
    }

    public static bool TryGet(Key key, out TextureRegion region) => Regions.TryGetValue(key, out region);

    public static TextureRegion Add(Key key, Action<SKCanvas> paint)
    {
        for (var i = 0; ; i++)
        {
            if (i == Pages.Count)
            {
                Pages.Add(new(PageSide));
            }

            if (Pages[i].TryAdd(key.Width, key.Height, paint) is { } region)
            {
                return Regions[key] = region;
            }
        }
    }

    /// <summary>What was painted and how many pixels it got, at most <see cref="LargestSide"/> each way.</summary>
    public readonly record struct Key(object Subject, int Width, int Height, float FontSize = 0, float Spread = 0);
}
