/*
 * Checks anchors, layout groups, scroll positions and text measuring against sizes worked out by
 * hand. Tests that depend on a frame use a UiFixture, whose Step or Do lets the layout run; the
 * anchor and text tests read their results without one.
 */
using Crumple.Engine.UI;
using static Crumple.Engine.Tests.UI.UiFixture;

namespace Crumple.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void Rectangles_follow_their_anchors_however_late_the_parent_gets_its_size()
    {
        var corner = Box(10, 20, 100, 50);
        var inset = new RectNode("Inset") { corner }.Stretch(40, 60, 40, 0);
        var canvas = Canvas.Create("Canvas").With(inset);
        // The insets are left, top, right and bottom: 1080 - 40 - 40 = 1000 and 1920 - 60 - 0 =
        // 1860.
        Assert.Equal(new(1000, 1860), inset.Size);
        // Positions are those of the centre, measured from the middle of the canvas with y
        // upwards. The corner's centre lies 10 + 50 = 60 from the left and 20 + 25 = 45 below the
        // top of its parent.
        Assert.Equal(new(-540 + 40 + 60, 960 - 60 - 45, 0), corner.Position);

        // A move by LocalPosition must carry over into the anchored position, or the resize below
        // would undo it.
        corner.LocalPosition += new Vector3(5, 0, 0);
        canvas.SizeDelta = new(500, 500);
        Assert.Equal(new(65, -45), corner.AnchoredPosition);
        Assert.Equal(new(-250 + 40 + 65, 250 - 60 - 45, 0), corner.Position);
    }

    [Fact]
    public void Nested_groups_fit_their_active_children_in_one_frame_and_then_leave_them_alone()
    {
        using var ui = new UiFixture();
        RectNode hidden = Box(0, 0, 30, 30).Inactive(), last = Box(0, 0, 50, 20);
        var row = Box(0, 0, 0, 0, new HorizontalLayout { Spacing = 10 }, Fitter(), Box(0, 0, 100, 40), hidden, last);
        var column = ui.Root.Add(Box(0, 0, 0, 0, new VerticalLayout { Padding = new(5) }, Fitter(), row, Box(0, 0, 10, 60)));
        ui.Step();
        // The row is 100 + 10 + 50 = 160 wide and 40 high, as the hidden box takes neither width
        // nor spacing. The padding of 5 on each side makes the column 170 wide and 40 + 60 + 10 =
        // 110 high.
        Assert.Equal(new(170, 110), column.Size);
        Assert.Equal(new(135, -20), last.AnchoredPosition);

        // Moving a child by hand does not start a new layout, so it stays put. Activating its
        // sibling does, and the last box lands at 100 + 10 + 30 + 10 + 25 = 175.
        ui.Do(() => last.AnchoredPosition = default);
        Assert.Equal(default, last.AnchoredPosition);
        ui.Do(() => hidden.SetActive(true));
        Assert.Equal(new(175, -20), last.AnchoredPosition);

        static SizeFitter Fitter() => new() { Horizontal = true, Vertical = true };
    }

    [Fact]
    public void A_list_that_is_scrolled_while_hidden_opens_at_that_place()
    {
        using var ui = new UiFixture();
        var content = Box(0, 0, 100, 100, new HorizontalLayout(), new SizeFitter { Horizontal = true }, Box(0, 0, 500, 100));
        var view = new ScrollView { Content = content };
        var list = ui.Root.Add(Box(0, 0, 100, 100, view, content).Inactive());
        // The content is still 100 wide at this point and grows to 500 only once it is active, so
        // the fraction has to be kept until then. It becomes 0.75 * (500 - 100) = 300 units.
        view.NormalizedPosition = 0.75f;
        ui.Do(() => list.SetActive(true));
        Assert.Equal(-300, content.LocalPosition.X + content.Rect.X - list.Rect.X);
    }

    /// <summary>A tag is markup by the invariant rules, whatever the culture, or it would show as text.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("fa-IR")]
    public void A_size_tag_reads_the_same_under_every_culture(string culture)
    {
        using var system = new SystemCulture(culture);
        var label = new UiText { Text = "<size=+40>a</size>", FontSize = 20, RichText = true };
        new RectNode("Text") { label }.Place(0, 0, 50, 50);
        // The sign belongs to the number: the size is 40, not 20 + 40, and a letter is half as
        // wide.
        Assert.Equal(20, label.DrawnSize.X, 0.01f);
    }

    // Without a typeface a letter is half as wide as the font size, a space a quarter, and a line 1.15 times as tall.
    [Theory]
    [InlineData("aaaa bb", false, false, 65, 1, 20)]
    [InlineData("aaaa bb", true, false, 40, 2, 20)]
    [InlineData("aaaaaaa", true, false, 50, 2, 20)]
    [InlineData("aaaaaaaaaa", true, true, 50, 1, 10)]
    [InlineData("a\n\n<b>b</b><x>", false, false, 40, 3, 20)]
    public void Text_wraps_and_shrinks_to_its_box(string text, bool wrap, bool bestFit, float width, int lines, float size)
    {
        // Six letters and a space take 6 * 10 + 5 = 65. Wrapping drops the space at the break, and
        // a word too long for the box is split after five letters. Best fit halves the size of ten
        // letters sooner than split them, though two lines would fit the height. An unknown tag
        // such as <x> is drawn as text, so the last line has four characters.
        var label = new UiText { Text = text, FontSize = 20, Wrap = wrap, BestFit = bestFit, RichText = true };
        new RectNode("Text") { label }.Place(0, 0, 50, 50);
        Assert.Equal(width, label.DrawnSize.X, 0.01f);
        Assert.Equal(lines * size * 1.15f, label.DrawnSize.Y, 0.01f);
    }
}
