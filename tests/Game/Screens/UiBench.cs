namespace Crumple.Game.Tests.Screens;

/// <summary>An engine with a canvas, on which a test lays out the few elements it is about.</summary>
internal sealed class UiBench : TestEngine
{
    public static RectNode Element(params ReadOnlySpan<Entity> members) =>
        new RectNode("Element").Place(100, 100, 200, 100).With(members);

    public static RectNode Sliding(out GuiRectAnim slide) => Element(slide = new GuiRectAnim());

    public void ShowOnCanvas(params ReadOnlySpan<Entity> members) =>
        Show(Canvas.Create("Canvas").With(members), EventSystem.Create());
}
