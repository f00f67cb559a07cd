/*
 * Lays out sample sheets of the interface kit with fixed texts and numbers, so that a change to a
 * widget shows in a picture. Each sheet is a method returning the canvas's children, which Sample
 * wraps in a scene, gives a default font and steps ten times. Since no controller runs here,
 * Having sets states such as a switch or a fill level while the tree is being built, on widgets
 * caught earlier through out variables. The world text is the exception: it has its own camera and
 * no canvas.
 */
using System.Reflection;
using Crumple.Engine.Text;
using Crumple.Engine.UI;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.Meters;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Gallery.Shots;

/// <summary>The widget kit: every icon, frame, control and meter, and text in the world.</summary>
internal sealed class WidgetShots : IShotSet
{
    /// <summary>
    /// The order shows on the sheets: Controls fills a grid of three columns from it, and gives its
    /// longest amount to index 4, the light tone.
    /// </summary>
    private static readonly Tone[] Tones =
        [Tone.Yellow, Tone.Green, Tone.Steel, Tone.Dark, Tone.Light, Tone.Red, Tone.Blue, Tone.Purple, Tone.Grey];

    /// <summary>
    /// The controls are pictured with the pointer held down. Layout counts from the top and the
    /// pointer's fraction from the bottom, so 1 - 1580 / Height means 1580 units below the top; if
    /// the rows move, this number has to follow.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Sample("widgets-icons", IconTable),
        Sample("widgets-controls", Controls, run => run.Pointer.Hold(0.5f, 1 - 1580 / Canvas.Height)),
        Sample("widgets-meters", MetersAndCards),
        Sample("widgets-prize", Prize),
        Shot.OfScene("widgets-world-text", () => [Studio.Camera(eye: new(4, 2, -12), target: default), WorldText()]),
    ];

    private static Shot Sample(string name, Func<RectNode[]> build, Action<HeadlessRun>? play = null) =>
        Shot.OfScene(name, () => [EventSystem.Create(), Canvas.Create("Sample").With(build())], run =>
        {
            // The font is set before any input or step, so that these already work with it.
            Font.Default = Fonts.Fallback;
            play?.Invoke(run);
            run.Step(10);
        });

    private static Node WorldText() => new("Text")
    {
        new TextMesh
        {
            // The tag colours only the number, and works because RichText is on.
            Text = "LEVEL\n<color=#FFC61A>12</color>",
            FontSize = 12,
            RichText = true,
            Font = Fonts.Display,
            Outline = new(Palette.Ink, Width: 0.17f, Drop: 0.06f),
        },
    };

    private static RectNode[] IconTable()
    {
        // Reads the public static properties of both classes by reflection and keeps those that
        // hold a sprite, so a new icon joins the table without an edit here.
        var icons = new[] { typeof(Icons), typeof(MissionIcons) }
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Select(property => property.GetValue(null)).OfType<Sprite>();
        // Six icons to a row, 174 units apart, with rows 208 apart: icon 7 has its cell at x = 24
        // + 174 = 198 and y = 200 + 208 = 408. Each cell shows the icon at 124 units and again at
        // 48, to judge it at both sizes.
        return
        [
            Page(),
            Header(Plain("ICONS")).With(BackButton(), CoinCounter(Area.Coins, Plain("48,250"))),
            .. icons.Select((icon, i) => Inset((24 + i % 6 * 174, 200 + i / 6 * 208, 162, 196)).With(
                Picture((19, 12, 124, 124), icon),
                Picture((57, 142, 48, 48), icon))),
        ];
    }

    /// <summary>
    /// Shows controls in contrasting states: only the sound switch is set on, and only the first
    /// arrow is made not interactable. Tone buttons stand three to a row, so index 4 lands at (380,
    /// 1078), where its ten-digit amount tests how a long text fits.
    /// </summary>
    private static RectNode[] Controls() =>
    [
        Page(),
        Dimmer(),
        Panel("Settings", (90, 110, 900, 820), Plain("SETTINGS")).With(
            CloseButton(900),
            Row((70, 110, 760, 130), Icons.Sound, Plain("Sound")).With(Switch("Sound", 586, 25).Out(out Toggle sound)),
            Row((70, 258, 760, 130), Icons.Vibration, Plain("Vibration")).With(Switch("Vibration", 586, 25)),
            Row((70, 406, 760, 130), Icons.Globe, Plain("Язык")).With(
                PushButton("Language", (460, 18, 280, 96), Tone.Blue, Plain("ENGLISH"))),
            SliderBar("Slider", (90, 556, 720, 72)).Out(out Slider slider),
            Caption((90, 640, 720, 110), Sentence(40), Plain("No video is available right now. Please try again later.")))
            .Having(() => (sound.IsOn, slider.Value) = (true, 0.6f)),
        .. Tones.Select((tone, i) => PushButton("Tone", (40 + i % 3 * 340, 970 + i / 3 * 108, 320, 92), tone,
            Icon(Icons.Coin), Plain(i == 4 ? "1,234,567,890" : "12,400"))),
        VideoButton("Offer", Area.Hero, Icon(Icons.Coin), Plain("5,800")).OnFace(Badge((640, -60, 170, 170), Plain("X4"))),
        PushButton("Held", Area.BelowHero, Tone.Green, Plain("HELD DOWN")),
        PushButton("Collect", Area.BelowHero.Moved(0, 140), Tone.Green, Plain("COLLECT"), Icon(Icons.Coin), Plain("1,450")),
        ArrowButton((100, 1670, 104, 108), next: false).Out(out Button first).Having(() => first.Interactable = false),
        ArrowButton((876, 1670, 104, 108), next: true),
    ];

    /// <summary>
    /// The closing Having fills every meter at once. It hangs on the last widget because the out
    /// variables it uses must be assigned by then; moved further up the list, it would not compile.
    /// </summary>
    private static RectNode[] MetersAndCards() =>
    [
        Sheet("Scene", Area.Screen, Color.Hex(0x7FC4F2)),
        TopShade(), BottomShade(580),
        IconButton("Settings", Area.Corner, Icons.Gear),
        IconButton("Restart", Area.Corner.Moved(116, 0), Icons.Restart),
        HangingTag((372, 0, 336, 124), Plain("LEVEL 12")),
        CoinCounter(Area.Coins, Plain("48,250")),
        Bar((228, 154, 624, 84), Tone.Yellow, out var progress).With(
            Plate("Marker", Area.Around(350, 42, 140, 96), Tone.Blue).With(Caption((0, 0, 140, 88), Outlined(52), Plain("3/5")))),
        Plate("Next", (872, 144, 184, 272), Tone.Light).With(
            EmptyRing((22, 16, 140, 140)).With(
                Segments(Area.Sized(140, 140), Tone.Green.Top, 5).As(out var segments),
                Picture((30, 30, 80, 80), MissionIcons.Pickup)),
            VideoButton("Try", (14, 170, 156, 72), Plain("TRY"))),
        Plate("Timer", (24, 144, 184, 244), Tone.Light).With(
            Ring((22, 16, 140, 140), Palette.Boost, out var time).With(Picture((35, 33, 70, 70), Icons.Stopwatch)),
            Caption((12, 166, 160, 50), Ink(36), Plain("07:42:10"))),
        .. Tones.Select((tone, i) => Disc(Area.Around(268 + 68 * i, 370, 64), tone, Plain($"{i + 7}"))),
        Bubble(540, 336, Plain("NEW")),
        ScrollList("Cards", (40, 440, 1000, 780), vertical: true, out var list, spacing: 24, padding: new(12)),
        ScrollBar((1044, 452, 16, 756), list).Having(() => list.Content.With(
            Card(Tone.Purple, MissionIcons.SportsCar), Card(Tone.Green, MissionIcons.Car), Card(Tone.Blue, MissionIcons.Cabrio))),
        Inline((200, 1260, 680, 90), Outlined(60), Icon(Icons.Hand), Plain("HOLD TO CRUSH")),
        Bar((100, 1566, 300, 80), Charge, out var boost, cells: 5),
        Socket((22, 1544, 124, 124), Icons.Bolt),
        Bar((680, 1566, 300, 80), Heat, out var heat),
        Socket((934, 1544, 124, 124), Icons.Flame),
        Gauge(370, 1386, 340, out var needle).With(ReadOut((70, 260, 200, 90), Plain("87%"))),
        Gauge(60, 1720, 260, out _, half: true),
        Chip((760, 1780, 220, 72), Plain("7/24")).Having(() =>
        {
            (progress.FillAmount, time.FillAmount, boost.FillAmount, heat.FillAmount) = (0.55f, 0.35f, 0.6f, 0.7f);
            // Leaves the ring one segment short of full.
            segments.Children[^1].SetActive(false);
            // The needle is posed by hand and is not tied to the 87% beside it, which is plain
            // text.
            needle.Tilted(80);
        }),
    ];

    /// <summary>
    /// The showcase hands out its picture only as an out variable, so the vehicle's sprite is put
    /// in after the card is built.
    /// </summary>
    private static RectNode Card(Tone rarity, Sprite vehicle) => Plate("Card", Area.Sized(960, 300), Tone.Light).With(
        Showcase((20, 20, 540, 246), rarity, out var picture).With(Picture((20, 20, 68, 68), Icons.Lock)),
        Inline((580, 40, 350, 76), Ink(54), Icon(Icons.Coin), Plain("45,000")),
        PushButton("Unlock", (590, 136, 330, 122), Tone.Green, Plain("UNLOCK"))).Having(() => picture.Sprite = vehicle);

    /// <summary>
    /// The paint can and its paint share one rectangle, so that the tinted layer lies exactly over
    /// the can; change both together.
    /// </summary>
    private static RectNode[] Prize() =>
    [
        Door(left: true),
        Door(left: false),
        Halo(Area.Around(540, 720, 1300), Tone.Purple.Top),
        Sign(Area.Centred(156, 780, 172), Tone.Green, Plain("LEVEL 12")),
        Picture(Area.Around(90, 190, 70), Icons.Sparkle, Tone.Yellow.Top),
        Picture(Area.Centred(800, 840, 220), Backdrops.Turntable),
        Picture(Area.Centred(560, 560, 360), Backdrops.CoinPile),
        Sign(Area.Centred(1080, 850, 150), Tone.Red, Plain("OVERHEAT!")),
        Shutter((80, 1290, 400, 360)).With(Picture(Area.Around(200, 160, 130), Icons.Lock)),
        Inset((600, 1320, 300, 300), Palette.Done).With(
            Picture((50, 30, 200, 200), MissionIcons.PaintCan),
            Picture((50, 30, 200, 200), MissionIcons.Paint, Tone.Red.Top),
            Picture(Area.Around(150, 290, 90), Icons.Done)),
    ];
}

/// <summary>
/// Having lets a pose be written inside a nested widget expression. The action runs at once, not on
/// a later frame, and the same widget comes back, so the call can stand wherever the widget could.
/// </summary>
file static class Posing
{
    /// <summary>Sets the state that a controller would, in the middle of a tree.</summary>
    public static RectNode Having(this RectNode widget, Action pose)
    {
        pose();
        return widget;
    }
}
