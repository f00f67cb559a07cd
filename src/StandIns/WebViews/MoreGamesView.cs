/*
 * Builds a scrolling list with a row for each product linked in the host page, on a modal canvas
 * with the sort order of the full-window ads. Creation sends Shown and then a single Impression
 * with the keys of the listed products. A row's Open button sends Click with that product's key,
 * while the header's button and the canvas's BackPressed share one Close, which sends Hidden and
 * removes the canvas.
 */
using Crumple.Content.Art;
using Crumple.Engine.UI;
using Vessant;
using Vessant.CrossPromo;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;

namespace Crumple.StandIns.WebViews;

/// <summary>Lists the products of the more-games page by name.</summary>
internal static class MoreGamesView
{
    private const float RowWidth = 984;
    private const float RowHeight = 200;

    /// <summary>
    /// The rows take these in turn: the fifth has index 4, and 4 % 4 = 0 makes it blue again.
    /// </summary>
    private static readonly Tone[] Tones = [Tone.Blue, Tone.Red, Tone.Purple, Tone.Yellow];

    public static Node Create(ViewEvents events, HostPage page)
    {
        // Rows and impression use this same list, so their keys agree. An empty list still opens
        // the view and is reported with no keys.
        var products = page.Products();
        var canvas = Canvas.Create("PromoMoreGames", FullWindowView.SortOrder, CanvasMode.ModalOverlay);
        var list = ScrollList(
            "Games", (48, HeaderHeight + 40, RowWidth, Canvas.Height - HeaderHeight - 80), vertical: true, out var view,
            spacing: 24);
        view.Content.Add(
            products.Select((product, i) => ProductRow(product.Key, product.Title, Tones[i % Tones.Length], events)));
        canvas.With(Page(), list, Header(Caps("more_games")).With(BackButton().Named("Close").OnClick(Close)));
        canvas.Require<Canvas>().BackPressed.Add(Close);

        events.Send(WebViewProtocol.Shown, true);
        events.Send(WebViewProtocol.Impression, Json.SerializeToString(new MoreGamesImpressionCallbackData
        {
            type = WebViewProtocol.Impression,
            platformIds = [.. products.Select(product => product.Key)],
        }));
        return canvas;

        void Close()
        {
            events.Send(WebViewProtocol.Hidden);
            DesktopWebViews.Remove(canvas);
        }
    }

    private static RectNode ProductRow(string key, string title, Tone tone, ViewEvents events) =>
        Plate(key, Area.Sized(RowWidth, RowHeight), Tone.Light).With(
            Disc(Area.Around(104, 96, 136), tone, Icon(Icons.Star)),
            Caption((200, 24, 540, 144), TextStyle.Ink(60).Left().Wrapped(), Raw(title)),
            PushButton("Open", (764, 36, 184, 124), Tone.Green, Icon(Icons.Play)).OnClick(() => events.Send(
                WebViewProtocol.Click,
                Json.SerializeToString(new MoreGamesClickCallbackData { type = WebViewProtocol.Click, platformId = key }))));
}
