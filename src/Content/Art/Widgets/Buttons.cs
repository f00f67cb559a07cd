using Crumple.Engine.UI;
using static Crumple.Content.Art.Kit;

namespace Crumple.Content.Art;

/// <summary>The controls of the widget kit. Each has its <see cref="Control"/> on the node that is returned.</summary>
public static class Buttons
{
    private const string FaceName = "Face";

    private static readonly Sprite TrackOff = Track(Tone.Grey with { Top = Tone.Grey.Lip }, pen =>
        pen.Stroke(Figures.Circle(108, 40, 10), Palette.Inset, 5));

    private static readonly Sprite TrackOn = Track(new Brush(Tone.Green.Bottom, Tone.Green.Top), pen =>
        pen.Stroke(Figures.Trace("M27 41 L37 51 L55 30"), Color.White, 8));

    /// <summary>A raised button with icons and texts in a row, sized and styled to suit it.</summary>
    public static RectNode PushButton(string name, Area area, Tone tone, params ReadOnlySpan<Graphic> pieces)
    {
        var face = Group(FaceName, area.Inside with { Height = area.Height - Surfaces.LipOf(area.Height) });
        if (!pieces.IsEmpty)
        {
            var style = TextStyle.On(tone, (int)Math.Clamp(area.Height * 0.49f, 36, 88));
            face.Add(Inline(Area.Sized(face.Width, face.Height).Shrunk(10 + area.Height * 0.12f, 6), style, pieces));
        }

        var plate = new Image { Sprite = Surfaces.Button(tone, area.Height) };
        var button = new Button();
        return Group(name, area, plate, button, face, new ButtonLook(button, plate, face, tone));
    }

    /// <summary>The yellow button of a video offer, which always leads with the film icon.</summary>
    public static RectNode VideoButton(string name, Area area, params ReadOnlySpan<Graphic> pieces) =>
        PushButton(name, area, Tone.Yellow, [Icon(Icons.Film), .. pieces]);

    /// <summary>A square button with one icon; steel unless told otherwise.</summary>
    public static RectNode IconButton(string name, Area area, Sprite icon, Tone? tone = null)
    {
        var middle = (area.Height - Surfaces.LipOf(area.Height)) / 2;
        var side = MathF.Min(area.Width * 0.68f, area.Height * 0.64f);
        return PushButton(name, area, tone ?? Tone.Steel).OnFace(Picture(Area.Around(area.Width / 2, middle, side), icon));
    }

    public static RectNode BackButton() => IconButton("Back", Area.Corner, Icons.Back);

    /// <summary>For the top right corner of a panel of this width.</summary>
    public static RectNode CloseButton(float panelWidth) =>
        IconButton("Close", (panelWidth - 88, -36, 104, 108), Icons.Close, Tone.Red);

    /// <summary>Turns the pages of a list, and fades while there is none to turn to.</summary>
    public static RectNode ArrowButton(Area area, bool next)
    {
        var arrow = IconButton(next ? "Next" : "Previous", area, next ? Icons.Right : Icons.Left);
        arrow.Require<ButtonLook>().DimsWhenLocked = true;
        return arrow;
    }

    /// <summary>A switch of 148 by 80 with its top left corner here.</summary>
    public static RectNode Switch(string name, float x, float y)
    {
        var toggle = new Toggle();
        return SwitchBody(name, x, y, () => toggle.IsOn).With(toggle);
    }

    /// <summary>A button that looks like a switch, and is on while its owner keeps <paramref name="whenOn"/> active.</summary>
    public static RectNode Switch(string name, float x, float y, out Node whenOn)
    {
        var mark = whenOn = new Node("On");
        return SwitchBody(name, x, y, () => mark.ActiveSelf).With(new Button(), mark);
    }

    public static RectNode SliderBar(string name, Area area, float min = 0, float max = 1)
    {
        var bar = Meters.Bar(area.Inside.Shrunk(0, area.Height * 0.12f), Tone.Blue, out var fill);
        var knob = new RectNode("Knob") { SizeDelta = new(area.Height) }.With(Icon(Surfaces.Knob));
        return Sheet(name, area, Color.Clear).With(
            bar,
            Group("Travel", area.Inside.Shrunk(area.Height / 2, 0), knob),
            new Slider { MinValue = min, MaxValue = max, FillImage = fill, Handle = knob });
    }

    /// <summary>Adds to the part of a raised button that moves when it is pressed.</summary>
    public static RectNode OnFace(this RectNode button, params ReadOnlySpan<Entity> members)
    {
        button.Find(FaceName)!.With(members);
        return button;
    }

    /// <summary>Calls back when the widget is clicked, making a button of it if it is none.</summary>
    public static RectNode OnClick(this RectNode widget, Action clicked)
    {
        widget.GetOrAdd<Button>().Clicked.Add(clicked);
        return widget;
    }

    private static RectNode SwitchBody(string name, float x, float y, Func<bool> isOn)
    {
        var fade = new CanvasGroup();
        var knob = Picture(Area.Sized(80, 80), Surfaces.Knob);
        return Group(name, (x, y, 148, 80), new Image { Sprite = TrackOff },
            Picture(Area.Sized(148, 80), TrackOn).With(fade), knob, new SwitchLook(isOn, knob, fade, travel: 68));
    }

    private static Sprite Track(Brush brush, Action<Pen> mark) =>
        Pen.Draw(148, 80, pen => mark(pen.Inked(Figures.Pill(6, 6, 136, 68), brush, 6)));
}
