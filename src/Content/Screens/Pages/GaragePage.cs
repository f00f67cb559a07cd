/*
 * Builds the garage as a horizontal list of rarity pages, each with a title plate and a vertical
 * list of vehicle cards. Category and VehicleCard are used through templates, and the copies built
 * here serve as the origin buttons and category that the store's components receive. Colour
 * travels upwards: a card that gets its vehicle reports the tone, and the page paints its title
 * plate with it.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>Every vehicle, on a page for each rarity.</summary>
internal static class GaragePage
{
    /// <summary>Ends above the banner.</summary>
    private static readonly Area Pages = (0, HeaderHeight, Canvas.Width, 1744 - HeaderHeight);

    private static readonly Area TitleArea = (190, 36, 700, 112);

    public static RectNode Build()
    {
        var pages = ScrollList("Rarities", Pages, vertical: false, out var view)
            .With(new ScrollRectHelper { minVelocityToSnap = 1 });
        var sample = view.Content.Add(new Template(Category).Build());
        // The arrows belong to the page and not to a rarity, so they stay put while the rarities
        // scroll between them. They flank the title, which spans 190 to 890.
        var page = Navigation.FullPage("garage", BackButton().Opens(Board.playMenu), out var slide,
            pages,
            new TrialExit(),
            ArrowButton((60, HeaderHeight + 38, 104, 108), next: false).Clicks().Out(out Button previous),
            ArrowButton((916, HeaderHeight + 38, 104, 108), next: true).Clicks().Out(out Button next));
        return Group("GaragePage", Area.Screen, page, new VehicleStorePanel
        {
            guiRectAnims = [slide],
            categoryScroll = pages.Require<ScrollRectHelper>(),
            categoryObject = sample.Require<VehicleStoreCategory>(),
            categoryNextButton = next,
            categoryPreviousButton = previous,
        });
    }

    /// <summary>
    /// Gives the page's background colour at a height measured from the top of Pages. Pages.Y is
    /// added because the gradient runs over the whole canvas: at the foot of Pages the sum is 1744.
    /// </summary>
    private static Color PageAt(float y) => Color.Lerp(Palette.PageTop, Palette.PageBottom, (Pages.Y + y) / Canvas.Height);

    private static RectNode Category()
    {
        // The plate has no sprite until a card below reports its tone.
        var title = Picture(TitleArea, sprite: null).Out(out Image plate)
            .With(Caption(TitleArea.Inside.Shrunk(30, 10).Moved(0, -4), Outlined(56), Raw().As(out var name)));
        // Leaves 16 under the title, which ends at 36 + 112 = 148.
        Area cards = (0, 164, Pages.Width, Pages.Height - 164);
        var list = ScrollList("Cards", cards, vertical: true, out var view, spacing: 24, padding: new(0, 20, 0, 40))
            .With(new ScrollRectHelper { snapPositionToIndex = false });
        // The callback holds this category's plate, so the card assigned last decides its colour.
        var card = new Template(() => VehicleCard.Build(tone => plate.Sprite = Surfaces.Plate(tone, TitleArea.Height)));
        var sample = view.Content.Add(card.Build());
        // The two fades go from the background's colour to clear, 20 high at the top and 40 at the
        // foot, so cards melt into the page where the list cuts them off. They must come after the
        // list to lie over it.
        return Group("Rarity", Pages.Inside,
            title, list, ScrollBar((1042, cards.Y + 12, 16, cards.Height - 48), view),
            Fade(cards with { Height = 20 }, PageAt(cards.Y), PageAt(cards.Y).WithAlpha(0)),
            Fade((0, Pages.Height - 40, Pages.Width, 40), PageAt(Pages.Height).WithAlpha(0), PageAt(Pages.Height)),
            new VehicleStoreCategory { title = name, originButton = sample.Require<VehicleButton>() });
    }
}
