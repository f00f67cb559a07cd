using Crumple.Content.Art;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>What buttons do that no controller does for them.</summary>
internal static class Navigation
{
    /// <summary>For a button whose action makes no sound of its own.</summary>
    public static RectNode Clicks(this RectNode button) => button.OnClick(Feedback.Click);

    /// <summary>Analytics hears of the click under the button's name.</summary>
    public static RectNode Opens(this RectNode button, Board board) => button
        .OnClick(button.Add(new GameStateChanger { boardToChange = board }).ChangeState)
        .With(new EventButtonSender { buttonName = button.Name });

    public static RectNode AnswersBackKey(this RectNode button) => button.With(new EscapeButtonHandler());

    /// <summary>A page over the whole screen, with a header and the way back.</summary>
    public static RectNode FullPage(string titleKey, RectNode back, out GuiRectAnim slide, params ReadOnlySpan<Entity> content) =>
        Page().With(content).With(Header(Caps(titleKey)), back.AnswersBackKey()).Slides(right, out slide, speed: 2);
}
