/*
 * Makes one card for each vehicle in Init and passes refreshes and countdown times on to them. The
 * buttons and vehicles arrays run in parallel, so the index a card reports on a click also finds
 * its vehicle. A click opens the garage or moves the slider, depending on the two settings.
 */
namespace Crumple.Game.Screens;

/// <summary>A slider of vehicle cards of one type.</summary>
public sealed class VehicleStoreCategory : Component
{
    public bool onClickedOpenGarage;
    public bool onClickedSetSliderPos = true;
    public bool showCountOnTitle = true;
    public UiText? title;

    /// <summary>An instance of the card template, replaced by one copy for each vehicle.</summary>
    public required VehicleButton originButton;

    /// <summary>
    /// Looked up at first use and then kept; inactive children are searched too, so it is found
    /// while the slider is hidden. A helper must exist below this node.
    /// </summary>
    public ScrollRectHelper scrollRectHelper => field ??= Node.GetInChildren<ScrollRectHelper>(includeInactive: true)!;

    public VehicleTypeEnum categoryType { get; private set; }

    public VehicleButton[] buttons { get; private set; } = [];

    public VehicleParams[] vehicles { get; private set; } = [];

    public int vehiclesCount => vehicles.Length;

    public void Init(VehicleTypeEnum categoryType, VehicleParams[] vehicles)
    {
        this.categoryType = categoryType;
        this.vehicles = vehicles;
        buttons = Copies.ReplaceWithCards(originButton, vehicles, (card, vehicle, index) =>
        {
            card.Init(vehicle, index);
            card.ButtonActionClickedEvent += ButtonClicked;
        });
        RefreshTitle();
    }

    public void RefreshTitle()
    {
        var type = categoryType.ToString();
        // The lower-case type name is the key and the plain name the fallback: LEGENDARY is looked
        // up as legendary.
        var name = ScreenText.Upper(LocalizeString.GetLocalize(type.ToLowerInvariant(), type));
        // With three of eight vehicles available, the name is followed by (3/8).
        title?.Text = showCountOnTitle ? $"{name} ({vehicles.Count(vehicle => vehicle.IsAvailable())}/{vehiclesCount})" : name;
    }

    public void ButtonClicked(int index)
    {
        // Opening the garage takes precedence when both settings are on.
        if (onClickedOpenGarage)
        {
            VehicleStorePanel.Open(vehicles[index]);
        }
        else if (onClickedSetSliderPos)
        {
            SetPositionOnIndex(index, now: false);
        }
    }

    public void SetPositionOnIndex(int index, bool now) => scrollRectHelper.SetPositionIndex(index, now, disableSlider: false);

    public void DisableUnlockedVehicles()
    {
        // Cards are hidden and not removed from the array, so the indexes of the others stay
        // valid.
        foreach (var (card, _) in buttons.Zip(vehicles).Where(pair => pair.Second.IsAvailable()))
        {
            card.Node.SetActive(false);
        }

        // Comes after the hiding, so that the helper works from the cards that are left.
        scrollRectHelper.RefreshScrollInfo();
        scrollRectHelper.RefreshButtons();
    }

    public void RefreshButtons(bool showEffect)
    {
        RefreshTitle();
        Array.ForEach(buttons, card => card.RefreshButton(showEffect));
    }

    public void RefreshButtonPriceContent() => Array.ForEach(buttons, card => card.RefreshPriceContent());

    public void RefreshButtonTexts()
    {
        RefreshTitle();
        Array.ForEach(buttons, card => card.RefreshTexts());
    }

    /// <summary>
    /// An index outside the array finds no card, and the call is then skipped.
    /// </summary>
    public void SetButtonTime(int index, int secondsToUnlock, bool itsInit) =>
        buttons.ElementAtOrDefault(index)?.SetButtonTime(secondsToUnlock, itsInit);
}
