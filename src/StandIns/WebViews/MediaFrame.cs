using Crumple.Content.Art;
using Crumple.Engine.Rendering;
using Crumple.Engine.UI;
using Crumple.StandIns.Video;

namespace Crumple.StandIns.WebViews;

/// <summary>The pieces that every view of an ad's media is made of.</summary>
internal static class MediaFrame
{
    /// <summary>
    /// Plays a file as large as fits the area, in its own proportions. The picture appears with its first frame.
    /// </summary>
    public static RectNode Create(Area area, VideoPlayer player, string path, bool loop, Action clicked)
    {
        var screen = new RenderTexture((int)area.Width, (int)area.Height);
        var picture = Kit.Group("Media", area, new RawImage { Texture = screen }, new Button()).OnClick(clicked).Inactive();
        player.Started += frame =>
        {
            var size = frame.Size * Math.Min(area.Width / frame.Width, area.Height / frame.Height);
            picture.Place(area.X + (area.Width - size.X) / 2, area.Y + (area.Height - size.Y) / 2, size.X, size.Y);
            picture.SetActive(true);
        };
        player.Play(path, screen, loop);
        return picture;
    }
}
