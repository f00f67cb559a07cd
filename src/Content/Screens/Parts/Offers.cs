using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The pair of buttons at the foot of a page: a video offer, and the plain way on.</summary>
internal static class Offers
{
    /// <summary>A reward multiplied for a video.</summary>
    public static RectNode Multiplied(out GuiRectAnim slide, out UiText amount, out UiText factor) =>
        VideoButton("Video", Area.Hero, Icon(Icons.Coin), Plain().As(out amount)).Shines()
            .With(Group("Seal", (636, -62, 170, 170), Badge(Area.Sized(170, 170), Plain().As(out factor))).Breathes(0.8f))
            .Slides(down, out slide);

    public static RectNode Collect(out GuiRectAnim slide, out UiText amount) =>
        PushButton("Collect", Area.BelowHero, Tone.Green, Caps("collect"), Icon(Icons.Coin), Plain().As(out amount))
            .Slides(down, out slide);

    public static RectNode Video(string key, out GuiRectAnim slide) =>
        VideoButton("Video", Area.Hero, Caps(key)).Shines().Slides(down, out slide);
}
