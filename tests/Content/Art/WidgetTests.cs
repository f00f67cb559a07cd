/*
 * Draws the ready-made art and runs the button and inline-row widgets in a real engine, then
 * checks pixels and positions. The widget tests build a tree, show it on a canvas and call Step,
 * because layout and pointer input are read back only after a step. The engine belongs to one test
 * instance and is disposed with it.
 */
using Crumple.Content.Art;
using Crumple.Engine.UI;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Kit;

namespace Crumple.Content.Tests.Art;

public sealed class WidgetTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>The system's culture may write a minus or a decimal point that path notation does not take.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    public void Every_ready_made_sprite_paints_under_any_culture(string culture)
    {
        using var system = new SystemCulture(culture);
        Type[] catalogues = [typeof(Icons), typeof(MissionIcons), typeof(Surfaces), typeof(Backdrops), typeof(MeterArt)];
        // Reflection picks up new sprite properties by itself, but a new catalogue class has to be
        // added to the array above. The properties must be static, since GetValue is given no
        // instance.
        var sprites = catalogues.SelectMany(type => type.GetProperties()).Where(member => member.PropertyType == typeof(Sprite));
        Assert.All(sprites, member =>
        {
            var picture = Engine.Rendering.Texture.Paint(32, 32, canvas =>
                ((Sprite)member.GetValue(null)!).Paint(canvas, new(0, 0, 32, 32)));
            Assert.True(picture.Pixels.Any(channel => channel != 0), member.Name);
        });
    }

    [Fact]
    public void A_path_that_does_not_parse_is_refused_where_it_is_made_by_its_text()
    {
        // U+2212 is the typographic minus that some cultures write, so the text reads as "L−5 5"
        // and must not pass for -5.
        var refusal = Assert.Throws<FormatException>(() => Figures.Trace("M0 0 L\u22125 5"));
        Assert.Contains("\"M0 0 L\u22125 5\"", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_sinks_while_held_and_is_up_again_when_it_is_next_shown()
    {
        var button = PushButton("Buy", Area.Screen.Shrunk(0, 900), Tone.Green, Plain("BUY").As(out var text));
        // The click hides the button in mid-press, so nothing after the release can raise it while
        // it is visible.
        button.OnClick(() => button.SetActive(false));
        engine.Show(EventSystem.Create(), Canvas.Create("Canvas").With(button));
        var resting = text.Node.Position;

        engine.Pointer.Hold(0.5f, 0.5f);
        engine.Step(5);
        Assert.True(text.Node.Position.Y < resting.Y - 5);
        engine.Pointer.Release();
        engine.Step();
        Assert.False(button.ActiveSelf);
        button.SetActive(true);
        Assert.Equal(resting, text.Node.Position);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("1,234,567,890,123")]
    public void An_icon_and_a_price_stay_centred_within_their_row(string price)
    {
        var row = Inline(Area.Centred(0, 300, 80), TextStyle.Ink(50),
            Icon(Icons.Coin).As(out var icon), Plain().As(out var text));
        engine.Show(Canvas.Create("Canvas").With(row));
        text.Text = price;
        engine.Step();

        // The row is 300 wide around x = 0, so its edges lie at ±150. Equal distances on both
        // sides prove centring, and the long price must also fit within 150.
        var left = icon.Node.TransformPoint(new(icon.RectNode.Rect.X, 0, 0)).X;
        var right = text.Node.TransformPoint(new(text.DrawnSize.X / 2, 0, 0)).X;
        Assert.Equal(-left, right, 0.01f);
        Assert.InRange(right, 0, 150.01f);
    }
}
