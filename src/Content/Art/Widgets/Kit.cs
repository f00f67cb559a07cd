using Crumple.Engine.UI;
using Vessant.Localization;
using Vessant.Utility;

namespace Crumple.Content.Art;

/// <summary>
/// The plain pieces of a screen. With <see cref="Buttons"/>, <see cref="Frames"/> and <see cref="Meters"/> it is meant for
/// <c>using static</c>, so that a screen reads like its tree:
/// <code>
/// Panel("Reward", (50, 300, 980, 600), Caps("reward")).With(
///     Picture((390, 120, 200, 200), Icons.Coins),
///     PushButton("Collect", (200, 400, 580, 120), Tone.Green, Caps("collect"), Icon(Icons.Coin), Plain().As(out var price))
///         .OnClick(page.Collect));
/// </code>
/// Plates, panels, pages and controls catch the pointer; pictures, texts and meters let it through.
/// </summary>
public static class Kit
{
    /// <summary>A translated text.</summary>
    public static Label Key(string key, params string[] parameters) =>
        new() { LocalizedStringKey = key, Parameters = [.. parameters] };

    /// <summary>A translated text in capitals, as on signs and buttons.</summary>
    public static Label Caps(string key, params string[] parameters)
    {
        var label = Key(key, parameters);
        label.CaseFormat = TextCaseFormat.UpperCase;
        return label;
    }

    /// <summary>A translated text with a gap: whatever code writes to it goes into the gap.</summary>
    public static Label Gapped(string key) => new GappedLabel { LocalizedStringKey = key, Parameters = [""] };

    /// <summary>A text that code fills in, in any language.</summary>
    public static Label Raw(string text = "") =>
        new() { Text = text, labelController = { UseLanguageFontForNonLocalized = true } };

    /// <summary>A text that is drawn as it stands, for numbers and English. It needs no localisation service.</summary>
    public static UiText Plain(string text = "") => new() { Text = text };

    /// <summary>A picture among the texts of a button or an <see cref="Inline"/> row.</summary>
    public static Image Icon(Sprite? sprite, Color? tint = null) =>
        new() { Sprite = sprite, Color = tint ?? Color.White, PreserveAspect = true, RaycastTarget = false };

    /// <summary>A rectangle that shows nothing itself.</summary>
    public static RectNode Group(string name, Area area, params ReadOnlySpan<Entity> members) =>
        new RectNode(name).Place(area.X, area.Y, area.Width, area.Height).With(members);

    public static RectNode Caption(Area area, TextStyle style, UiText text) => Group("Text", area, style.ApplyTo(text));

    /// <summary>A sprite that keeps its proportions, or if it has a border, fills the area.</summary>
    public static RectNode Picture(Area area, Sprite? sprite, Color? tint = null) =>
        Group("Picture", area, Icon(sprite, tint));

    /// <summary>A flat colour that catches the pointer, even if it is clear.</summary>
    public static RectNode Sheet(string name, Area area, Color color) => Group(name, area, new Image { Color = color });

    /// <summary>Icons and texts side by side, centred as a whole.</summary>
    public static RectNode Inline(Area area, TextStyle style, params ReadOnlySpan<Graphic> pieces)
    {
        var row = Group("Row", area, new InlineRow(gap: style.Size * 0.24f));
        var iconSide = MathF.Min(area.Height, style.Size * 1.2f);
        foreach (var piece in pieces)
        {
            row.Add(piece is UiText text
                ? Caption(area.Inside, style, text)
                : Group("Icon", Area.Around(area.Width / 2, area.Height / 2, iconSide), piece));
        }

        return row;
    }

    /// <summary>A masked list; its items go into <see cref="ScrollView.Content"/>, which lines them up.</summary>
    public static RectNode ScrollList(
        string name, Area area, bool vertical, out ScrollView view, float spacing = 0, Edges padding = default)
    {
        LayoutGroup layout = vertical ? new VerticalLayout() : new HorizontalLayout();
        (layout.Spacing, layout.Padding) = (spacing, padding);
        var content = new RectNode("Content") { Pivot = vertical ? new(0.5f, 1) : new(0, 0.5f) }
            .With(layout, new SizeFitter { Vertical = vertical, Horizontal = !vertical })
            .Place(0, 0, area.Width, area.Height);
        view = new() { Content = content, Vertical = vertical };
        return Sheet(name, area, Color.Clear).With(new RectMask(), view, content);
    }

    public static RectNode ScrollBar(Area area, ScrollView view) =>
        Picture(area, Surfaces.Rounded(Color.White, area.Width / 2), Palette.Shade(0.4f)).With(
            Picture(default, Surfaces.Rounded(Palette.Inset, area.Width / 2)).Stretch().With(new ScrollThumb(view)));

    /// <summary>Hands out a widget's first component of a type, for wiring it to a controller.</summary>
    public static RectNode Out<T>(this RectNode widget, out T component)
        where T : class
    {
        component = widget.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{widget}' holds no {typeof(T).Name}.");
        return widget;
    }

    public static RectNode Named(this RectNode widget, string name)
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>Turns a widget clockwise about its middle.</summary>
    public static RectNode Tilted(this RectNode widget, float degrees) => widget.Turned(0, 0, -degrees);

    /// <summary>Lets the pointer through a widget that only shows something.</summary>
    public static RectNode Untouchable(this RectNode widget)
    {
        widget.GetOrAdd<CanvasGroup>().BlocksRaycasts = false;
        return widget;
    }

    private sealed class GappedLabel : Label
    {
        public override string Text { set => SetParameter(0, value); }
    }
}
