using Crumple.Content.Art;
using static Crumple.Content.Art.Kit;

namespace Crumple.Content.Screens;

/// <summary>A scenery's picture in an ink frame, cropped to fill it.</summary>
internal static class SceneryWindow
{
    private const float Frame = 8;

    /// <param name="area">No wider than it is high.</param>
    /// <param name="picture">Takes the scenery's sprite.</param>
    /// <param name="covers">Shutters, which are cut off at the frame.</param>
    public static RectNode Build(Area area, out Image picture, params ReadOnlySpan<Entity> covers) =>
        Picture(area.Shrunk(-Frame), Surfaces.Rounded(Palette.Ink, 16)).Named("Window").With(
            Group("Glass", area.Inside.Moved(Frame, Frame), new RectMask(),
                Picture(area.Inside.Shrunk(-area.Width, 0), sprite: null).Out(out picture)).With(covers));
}
