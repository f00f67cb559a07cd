/*
 * Checks a scrolling list that rests on whole elements, by index, by its next button and by
 * dragging. Show builds a list of a given length on the canvas and hooks up the two buttons, and
 * must run before the list is used. Each test then compares the element index with the scroll
 * value or the button states.
 */
namespace Crumple.Game.Tests.Screens;

public sealed class PagedListTests : IDisposable
{
    private readonly UiBench bench = new();
    private readonly ScrollRectHelper list = new();
    private readonly Button next = new();
    private readonly Button previous = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// An index past the end is clamped: 7 of 5 elements becomes 4. A vertical list starts at 1 and
    /// runs down to 0, so index 1 of 5 gives 1 - 1/4 = 0.75. A single element stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 7, 4, 1)]
    [InlineData(true, 5, 1, 1, 0.75f)]
    [InlineData(false, 1, 3, 0, 0)]
    public void Going_to_an_element_ends_on_it(bool vertical, int count, int asked, int index, float value)
    {
        Show(count, vertical);
        list.SetPositionIndex(asked, now: false, disableSlider: true);
        bench.Run(2);
        // Scrolling was switched off for the move and has to be on again once it ends.
        Assert.Equal((index, true), (list.ElementIndex, list.ScrollEnabled));
        Assert.Equal(value, list.ScrollValue, 1e-4f);
        Assert.Equal((index > 0, index < count - 1), (previous.Interactable, next.Interactable));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Next_on_the_last_element_wraps_only_if_allowed(bool wrap, int expected)
    {
        Show(3, vertical: false);
        list.SetPositionIndex(2, now: true, disableSlider: false);
        list.SetNextPositionIndex(now: true, wrap);
        Assert.Equal(expected, list.ElementIndex);
    }

    [Fact]
    public void A_drag_comes_to_rest_on_a_whole_element()
    {
        Show(5, vertical: false);
        // The drag covers 0.6 of the view, which is nearer to one whole page than to none. Index 1
        // of 5 is then 1/4 = 0.25.
        bench.Pointer.Drag(new(0.9f, 0.5f), new(0.3f, 0.5f), frames: 60);
        bench.Run(4);
        Assert.Equal(1, list.ElementIndex);
        Assert.Equal(0.25f, list.ScrollValue, 1e-4f);
    }

    [Fact]
    public void A_list_that_loses_the_element_it_is_on_falls_back_to_the_one_before()
    {
        Show(2, vertical: false);
        list.SetPositionIndex(1, now: true, disableSlider: false);
        // The current element disappears, and only the refresh lets the list notice that index 1
        // no longer exists.
        list.Node.Require<ScrollView>().Content.Children[1].SetActive(false);
        list.RefreshScrollInfo();
        Assert.Equal(0, list.ElementIndex);
    }

    private void Show(int count, bool vertical)
    {
        // The content is as many canvases long as there are pages, so one page fills the stretched
        // view.
        var content = new RectNode("Content") { Enumerable.Range(0, count).Select(_ => new RectNode("Page")) }
            .Place(0, 0, Canvas.Width * (vertical ? 1 : count), Canvas.Height * (vertical ? count : 1));
        var view = new RectNode("List") { new Image(), content, new ScrollView { Content = content, Vertical = vertical }, list };
        bench.ShowOnCanvas(view.Stretch());
        list.InitializeButtons(next, previous);
    }
}
