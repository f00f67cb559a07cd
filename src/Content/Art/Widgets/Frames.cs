using Crumple.Engine.UI;
using static Crumple.Content.Art.Kit;

namespace Crumple.Content.Art;

/// <summary>What the widget kit puts things on and in: pages, panels, signs, cards and badges.</summary>
public static class Frames
{
    /// <summary>Where a page's content starts, below its <see cref="Header"/>.</summary>
    public const float HeaderHeight = 176;

    /// <summary>Darkens the whole screen and catches the pointer.</summary>
    public static RectNode Dimmer() => Sheet("Dimmer", Area.Screen, Palette.Dimmer);

    /// <summary>Darkens the scene towards the top, so that widgets stand out from it.</summary>
    public static RectNode TopShade() =>
        Fade((0, 0, Canvas.Width, 340), Palette.Dimmer.WithAlpha(0.55f), Palette.Dimmer.WithAlpha(0));

    /// <summary>The same towards the bottom, over so much of the screen's height.</summary>
    public static RectNode BottomShade(float height) =>
        Fade((0, Canvas.Height - height, Canvas.Width, height), Palette.Dimmer.WithAlpha(0), Palette.Dimmer.WithAlpha(0.8f));

    public static RectNode Fade(Area area, Color top, Color bottom) => Picture(area, Backdrops.Gradient(new(top, bottom)));

    /// <summary>Covers the whole screen.</summary>
    public static RectNode Page() => Group("Page", Area.Screen, new Image { Sprite = Backdrops.Page });

    /// <summary>The bar across the top of a page, with room for a back button and the coins.</summary>
    public static RectNode Header(UiText title) => Group("Header", (0, 0, Canvas.Width, HeaderHeight),
        new Image { Sprite = Backdrops.Gradient(Tone.Dark) },
        Fade((0, HeaderHeight, Canvas.Width, 24), Palette.Shade(0.4f), Palette.Shade(0)),
        HazardStrip((0, HeaderHeight - 30, Canvas.Width, 30)),
        Caption((156, 20, 600, 104), TextStyle.Outlined(68).Left(), title));

    public static RectNode HazardStrip(Area area) => Picture(area, Backdrops.HazardStrip(area.Width, area.Height));

    /// <summary>One half of the sliding doors, closed.</summary>
    public static RectNode Door(bool left)
    {
        const float Half = Canvas.Width / 2;
        var door = Slats(left ? "LeftDoor" : "RightDoor", (left ? 0 : Half, 0, Half, Canvas.Height), Backdrops.SlatHeight,
            Backdrops.DoorPaint);
        for (var y = 0f; y < Canvas.Height; y += Backdrops.SlatHeight)
        {
            door.Add(Picture((left ? Half - 56 : 0, y, 56, Backdrops.SlatHeight), Backdrops.DoorEdge));
        }

        return door.With(HazardStrip((0, 1700, Half, 32)));
    }

    /// <summary>A roller shutter with a striped lower edge, to hide what is locked.</summary>
    public static RectNode Shutter(Area area) => Slats("Shutter", area, slatHeight: 64, Backdrops.Gradient(Tone.Steel))
        .With(HazardStrip((0, area.Height - 40, area.Width, 40)));

    /// <summary>A steel frame with a pale face, under a sign if it has a title. Its content keeps 80 from the sides.</summary>
    public static RectNode Panel(string name, Area area, UiText? title = null)
    {
        var panel = Group(name, area, new Image { Sprite = Surfaces.Panel });
        return title is null
            ? panel
            : panel.With(Sign(Area.Around(area.Width / 2, 4, area.Width * 0.68f, 140), Tone.Dark, title));
    }

    /// <summary>A title plate with striped ends.</summary>
    public static RectNode Sign(Area area, Tone tone, UiText title) =>
        Picture(area, Surfaces.Sign(tone, area.Height)).Named("Sign").With(Caption(
            area.Inside.Shrunk(Surfaces.SignEndOf(area.Height) + 24, 8).Moved(0, -6),
            TextStyle.On(tone, (int)(area.Height * (area.Height > 160 ? 0.66f : 0.56f))), title));

    /// <summary>A raised plate that is no button. A light one is a card.</summary>
    public static RectNode Plate(string name, Area area, Tone tone) =>
        Group(name, area, new Image { Sprite = Surfaces.Plate(tone, area.Height) });

    /// <summary>A vehicle's picture on its rarity's colour.</summary>
    public static RectNode Showcase(Area area, Tone tone, out Image picture) =>
        Picture(area, Surfaces.Showcase(tone, area.Width, area.Height)).Named("Showcase")
            .With(Picture(area.Inside.Shrunk(12, 2), sprite: null).Out(out picture));

    /// <summary>A hollow row or tile on a pale face.</summary>
    public static RectNode Inset(Area area, Color? color = null) =>
        Picture(area, Surfaces.Hollow, color ?? Palette.Inset).Named("Inset");

    /// <summary>An inset with an icon and a title, leaving 200 at its right end for a switch or a value.</summary>
    public static RectNode Row(Area area, Sprite icon, UiText title) => Inset(area).With(
        Picture(Area.Around(76, area.Height / 2, 84), icon),
        Caption((144, 8, area.Width - 344, area.Height - 16), TextStyle.Ink(48).Left(), title));

    /// <summary>A dark lozenge for a count or a time.</summary>
    public static RectNode Chip(Area area, params ReadOnlySpan<Graphic> pieces) =>
        Picture(area, Surfaces.Rounded(Palette.Trough, area.Height / 2, ink: 5)).Named("Chip")
            .With(Inline(area.Inside.Shrunk(area.Height / 4, 0), TextStyle.White((int)(area.Height * 0.62f)), pieces));

    /// <summary>Marks an advertisement. It grows with its word, away from the side that it keeps to.</summary>
    public static RectNode AdMark(float x, float y, float height, bool keepsRight = false)
    {
        var word = Caps("ad");
        word.fitToTransform = false;
        var pill = Icon(Surfaces.Rounded(Palette.Trough, height / 2, ink: 5));
        return new RectNode("AdMark") { Pivot = new(keepsRight ? 1 : 0, 0.5f) }.Place(x, y, 0, height).With(
            pill,
            new HorizontalLayout { Padding = new(height / 3, 0, height / 3, 0) },
            new SizeFitter { Horizontal = true },
            Caption(Area.Sized(0, height), TextStyle.White((int)(height * 0.62f)), word)
                .With(new SizeFitter { Horizontal = true }));
    }

    public static RectNode CoinCounter(Area area, UiText amount) => Group("Coins", area,
        Picture((20, 6, area.Width - 20, area.Height - 12), Surfaces.Rounded(Palette.Trough, area.Height / 2 - 6, ink: 5)),
        Picture(Area.Sized(area.Height, area.Height), Icons.Coin).Named("Coin"),
        Caption((area.Height + 6, 0, area.Width - area.Height - 32, area.Height), TextStyle.White(50).Right(), amount));

    /// <summary>The sign that hangs from the top of the screen.</summary>
    public static RectNode HangingTag(Area area, UiText text) => Picture(area, Surfaces.Tag).Named("Tag")
        .With(Caption((24, 34, area.Width - 48, area.Height - 48), TextStyle.Outlined(56), text));

    /// <summary>The red seal of a multiplier, for the corner of a button.</summary>
    public static RectNode Badge(Area area, UiText text) => Picture(area, Surfaces.Seal).Named("Badge").Tilted(10)
        .With(Caption(area.Inside.Shrunk(area.Width * 0.16f), TextStyle.Outlined((int)(area.Height * 0.42f)), text));

    /// <summary>A coloured disc with a number or an icon on it.</summary>
    public static RectNode Disc(Area area, Tone tone, Graphic content)
    {
        var style = TextStyle.White((int)(area.Height * 0.54f)).Tinted(tone.IsPale ? Palette.Ink : Color.White);
        return Picture(area, Surfaces.Disc, Color.Lerp(tone.Top, tone.Bottom, 0.6f)).Named("Disc")
            .With(Inline(area.Inside.Shrunk(area.Width * 0.14f), style, content));
    }

    /// <summary>A word in a bubble whose tail points at the given spot.</summary>
    public static RectNode Bubble(float x, float y, UiText text) =>
        Picture((x - 84, y - 72, 168, 56), Surfaces.Bubble).Named("Bubble")
            .With(Caption((12, 4, 144, 48), TextStyle.Ink(32), text));

    /// <summary>Beams and a glow behind a prize. The beams are the child named "Rays".</summary>
    public static RectNode Halo(Area area, Color color) => Group("Halo", area,
        Picture(area.Inside, Backdrops.Glow, color.WithAlpha(0.55f * color.A)),
        Picture(area.Inside, Backdrops.Rays, color.WithAlpha(0.8f * color.A)).Named("Rays"));

    private static RectNode Slats(string name, Area area, float slatHeight, Sprite paint)
    {
        var slats = Group(name, area, new Image { Sprite = paint });
        for (var y = slatHeight; y <= area.Height; y += slatHeight)
        {
            slats.Add(Picture((0, y - 32, area.Width, 32), Backdrops.Groove));
        }

        return slats;
    }
}
