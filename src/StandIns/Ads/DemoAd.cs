/*
 * Builds a modal canvas over the game from a test card, captions, a close button and a
 * centrepiece. OpenVideo and OpenInterstitial share Open and differ in name, texts and
 * centrepiece: a countdown that receives the watched callback, or a film icon. The close button
 * and the back key both end in the local Close, which removes the canvas and then calls closed.
 */
using Crumple.Content.Art;
using Crumple.Engine.UI;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.StandIns.Ads;

/// <summary>The two full-window demo ads: a test card that says what it is. Its button or the back key closes it.</summary>
public static class DemoAd
{
    public const string VideoName = "DemoVideo";
    public const string InterstitialName = "DemoInterstitial";

    private const int SortOrder = 800;

    /// <summary>
    /// Drawn from left to right, and their number sets the width of a bar. At least two are needed,
    /// as the greys divide by the number less one.
    /// </summary>
    private static readonly uint[] TestCardBars = [0xEDF1F7, 0xFFD63D, 0x4CD0F2, 0x70DA40, 0xC47AEC, 0xF45F48, 0x3D80E2];

    /// <summary>The disc in the middle of the test card.</summary>
    internal static Area Dial => Area.Around(Canvas.Width / 2, 890, 372);

    /// <summary>
    /// The closed callback does not say whether the video was watched to its end; that comes only
    /// through watched, which the countdown holds.
    /// </summary>
    internal static void OpenVideo(Action watched, Action closed) =>
        Open(VideoName, "demo_video", "demo_watch_to_end", closed, new DemoCountdown(watched));

    internal static void OpenInterstitial(Action closed) =>
        Open(InterstitialName, "demo_ad", "demo_close_any_time", closed, Disc(Dial.Shrunk(30), Tone.Dark, Icon(Icons.Film)));

    private static void Open(string name, string titleKey, string hintKey, Action closed, Entity centrepiece)
    {
        var canvas = Canvas.Create(name, SortOrder, CanvasMode.ModalOverlay);
        canvas.With(
            Sheet("Backdrop", Area.Screen, Palette.Ink),
            Picture(Area.Around(Canvas.Width / 2, 880, 1700), Backdrops.Glow, Tone.Dark.Top),
            Sign(Area.Centred(400, 800, 150), Tone.Dark, Caps(titleKey)),
            TestCard(Area.Centred(610, 920, 620)),
            Caption(Area.Centred(1296, 960, 84), White(54), Key("demo_sample")),
            Caption(Area.Centred(1384, 800, 130), Sentence(42).Tinted(Tone.Light.Lip), Key(hintKey)),
            IconButton("Close", Area.Corner with { X = Canvas.Width - 128 }, Icons.Close, Tone.Red).OnClick(Close),
            centrepiece);
        canvas.Require<Canvas>().BackPressed.Add(Close);
        // A change of scene must not take the ad away, or closed would not be called and the
        // caller would wait on.
        canvas.KeepAcrossScenes();

        void Close()
        {
            // The button and the back key may fall into the same frame.
            if (!canvas.ActiveSelf)
            {
                return;
            }

            // This is what the check above reads, so closed runs once however many presses arrive.
            canvas.SetActive(false);
            canvas.Destroy();
            // Called last, so that a callback which opens something else finds this ad already
            // hidden.
            closed();
        }
    }

    private static RectNode TestCard(Area area)
    {
        const float GreysHeight = 110;
        // The glass is what remains of the plate's inside above its lip, less a margin.
        var glass = (area.Inside with { Height = area.Height - Surfaces.LipOf(area.Height) }).Shrunk(40);
        var width = glass.Width / TestCardBars.Length;
        // A negative shrink widens the area by 10, which leaves a dark rim around the bars.
        var card = Plate("TestCard", area, Tone.Dark).With(Picture(glass.Shrunk(-10), Surfaces.Rounded(Palette.Ink, 18)));
        for (var i = 0; i < TestCardBars.Length; i++)
        {
            var bar = glass with { X = glass.X + i * width, Width = width };
            // The 1f makes this a float division: with seven bars, i = 3 gives 0.5 and i = 6 gives
            // 1, where integers would give 0 for all but the last.
            var grey = Color.Lerp(Palette.Trough, Palette.Inset, i / (TestCardBars.Length - 1f));
            // The grey is a child of its bar, so its position counts from the bar's corner: it
            // fills the lowest 110 units.
            card.Add(Sheet("Bar", bar, Color.Hex(TestCardBars[i]))
                .With(Sheet("Grey", (0, bar.Height - GreysHeight, width, GreysHeight), grey)));
        }

        return card;
    }
}
