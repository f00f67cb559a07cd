/*
 * Sets a horizontal list of vehicle cards between two arrows and lays a garage button over the
 * same ground. Card supplies the template, and the VehicleButton of the copy built from it becomes
 * the category's originButton. Build hands slider, garage button, arrows and category to a
 * MainPanel, which the caller must add to the tree.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>The menu's window on the legendary vehicles that are still for sale.</summary>
internal static class LegendarySlider
{
    /// <summary>
    /// Also the size of the list's window, so one card fits between the arrows: 84 + 440 = 524, 8
    /// short of the right arrow at 532.
    /// </summary>
    private static readonly Area CardArea = Area.Sized(440, 132);

    public static RectNode Build(Node sceneriesButton, out MainPanel panel)
    {
        var list = ScrollList("Cards", CardArea.Moved(84, 0), vertical: false, out var view, spacing: 12)
            .With(new ScrollRectHelper());
        var sample = view.Content.Add(new Template(Card).Build());
        var slider = Group("Slider", Area.Sized(608, 132),
            list,
            ArrowButton((0, 16, 76, 100), next: false).Clicks().Out(out Button previous),
            ArrowButton((532, 16, 76, 100), next: true).Clicks().Out(out Button next),
            new VehicleStoreCategory { originButton = sample.Require<VehicleButton>(), onClickedOpenGarage = true }
                .As(out var category));
        // Spans 114 to 494 of the group's 608, so it overlaps the slider whenever both are active.
        var garage = PushButton("OpenGarage", (114, 0, 380, 108), Tone.Purple, Icon(Icons.Garage), Caps("garage"))
            .Opens(Board.vehicleStore);
        panel = new()
        {
            compactorButtonContent = sceneriesButton,
            storeButtonContent = garage,
            scrollContent = slider,
            categoryObject = category,
            categoryNextButton = next,
            categoryPreviousButton = previous,
        };
        return Group("Legendaries", (236, 144, 608, 132), slider, garage);
    }

    private static RectNode Card() => Group("Card", CardArea,
        PushButton("Legendary", CardArea.Shrunk(0, 4), Tone.Purple).Out(out Button button).OnFace(
            Picture((14, 2, 190, 110), sprite: null).Out(out Image picture),
            Inline((208, 20, 214, 76), Outlined(42), Icon(Icons.Coin), Plain().As(out var price))),
        new VehicleButton { button = button, vehicleImages = [picture], prices = [price] });
}
