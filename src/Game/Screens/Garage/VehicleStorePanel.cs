/*
 * Fills a board with one scrolling page of cards for each vehicle type that has vehicles, and
 * keeps the cards current while the board is shown. Callers leave the page and card they want in
 * static fields, which need no instance; OnShowCalled uses them up once the layout has its sizes.
 * Language, coin and unlock events refresh the pages only while the board is shown, and showing it
 * runs RefreshPanel. The unlock countdown is followed only from a refresh that finds a vehicle
 * waiting until the next refresh, hide or destruction.
 */
namespace Crumple.Game.Screens;

/// <summary>The garage: a page of cards for each type of vehicle.</summary>
public sealed class VehicleStorePanel : BoardAnim
{
    private const int NoCard = -1;

    /// <summary>
    /// LENGTH, which is also the size of the request array, stands for no requested page.
    /// </summary>
    private static VehicleTypeEnum showCategoryID = VehicleTypeEnum.LENGTH;
    private static int[]? showSliderOnID;

    public required ScrollRectHelper categoryScroll;

    /// <summary>An instance of the category template, replaced at start by one copy for each type.</summary>
    public required VehicleStoreCategory categoryObject;

    public required Button categoryNextButton;
    public required Button categoryPreviousButton;

    public VehicleStoreCategory[] categories { get; private set; } = [];

    /// <summary>
    /// Created on first use and filled with zeros, so until something else is stored each type
    /// requests card 0 rather than NoCard.
    /// </summary>
    private static int[] RequestedCards => showSliderOnID ??= new int[(int)VehicleTypeEnum.LENGTH];

    public static void InitSlidersIDs() => _ = RequestedCards;

    /// <summary>Has the garage open on a vehicle's card the next time, and optionally on its page.</summary>
    public static void SetShowVehicleSliderID(VehicleParams vehicleParams, bool withCategory) =>
        SetShowVehicleSliderID(vehicleParams.vehicleType, vehicleParams.VehicleOrderIndex, withCategory);

    /// <summary>
    /// Stores the request unchecked: vehicleType must be below LENGTH, or the array access throws.
    /// When withCategory is false, a page requested earlier stays requested.
    /// </summary>
    public static void SetShowVehicleSliderID(VehicleTypeEnum vehicleType, int ID, bool withCategory)
    {
        RequestedCards[(int)vehicleType] = ID;
        if (withCategory)
        {
            showCategoryID = vehicleType;
        }
    }

    /// <summary>
    /// Unlike the setter, this accepts a type that is out of range and answers NoCard for it.
    /// </summary>
    public static int GetShowSliderID(VehicleTypeEnum vehicleType) =>
        vehicleType is >= 0 and < VehicleTypeEnum.LENGTH ? RequestedCards[(int)vehicleType] : NoCard;

    /// <summary>Opens the garage on a vehicle's card.</summary>
    public static void Open(VehicleParams vehicleParams)
    {
        // The request has to be stored before the board is shown, because OnShowCalled reads it.
        SetShowVehicleSliderID(vehicleParams, withCategory: true);
        BoardManager.Instance.ShowBoard(Board.vehicleStore);
        Feedback.Click();
    }

    /// <summary>
    /// A page's index can differ from its type's number, because types without vehicles get no
    /// page: if only types 0 and 2 have pages, type 2 is at index 1. Gives -1 for a type without a
    /// page.
    /// </summary>
    public int CategoryIndex(VehicleTypeEnum categoryType) =>
        Array.FindIndex(categories, category => category.categoryType == categoryType);

    public void RefreshPanel(bool showEffect)
    {
        if (!isShown)
        {
            return;
        }

        // Unsubscribing first keeps repeated refreshes from adding the handler twice, and drops it
        // once no vehicle is waiting.
        VehicleShapesController.UnlockTimerUpdateTimeEvent -= UpdateButtonTime;
        ForEachShownCategory(category => category.RefreshButtons(showEffect));
        var catalogue = VehicleShapesController.Instance;
        if (catalogue.AnyVehicleIsWaitingForUnlockByTime)
        {
            SetRareTime(catalogue.WaitingForUnlockVehicleID, catalogue.GetSecondsToUnlockNextVehicle, itsInit: true);
            VehicleShapesController.UnlockTimerUpdateTimeEvent += UpdateButtonTime;
        }
    }

    public void UpdateButtonTime(VehicleParams? vehicleParams, int timeToUnlock) =>
        SetRareTime(vehicleParams!.VehicleOrderIndex, timeToUnlock, itsInit: false);

    // The board is set up once it has its cards.
    protected override void OnCreate() { }

    protected override void OnStart()
    {
        var catalogue = VehicleShapesController.Instance;
        var types = VehicleShapesController.VehicleTypes.Where(type => catalogue.VehiclesByType(type).Length > 0).ToArray();
        categories = Copies.Replace(categoryObject, types, (category, type, _) =>
        {
            var vehicles = catalogue.VehiclesByType(type);
            category.Init(type, vehicles);
            // The last available vehicle in the catalogue's order becomes the type's requested
            // card; a type with none available keeps the request it had.
            if (vehicles.LastOrDefault(vehicle => vehicle.IsAvailable()) is { } latest)
            {
                SetShowVehicleSliderID(latest, withCategory: false);
            }
        });
        RefreshAdditionalContent(clearEmptySlots: false);
        LanguagesPanel.OnLanguageChangedEvent += LanguageChanged;
        CoinsManager.CoinsValueChangedEvent += CoinsChanged;
        VehicleParams.VehicleUnlockedEvent += VehicleUnlocked;
        categoryScroll.InitializeButtons(categoryNextButton, categoryPreviousButton);
        SetUpBoard();
    }

    protected override void OnDestroy()
    {
        // These events belong to types rather than instances, so a handler left on them would go
        // on being called for a destroyed board.
        LanguagesPanel.OnLanguageChangedEvent -= LanguageChanged;
        CoinsManager.CoinsValueChangedEvent -= CoinsChanged;
        VehicleParams.VehicleUnlockedEvent -= VehicleUnlocked;
        VehicleShapesController.UnlockTimerUpdateTimeEvent -= UpdateButtonTime;
    }

    protected override void OnShowCalled(bool now)
    {
        // The lists were inactive until now, and a scroll position means nothing before they have their size.
        Canvases.ForceLayout();
        foreach (var (page, category) in categories.Index())
        {
            if (category.categoryType == showCategoryID)
            {
                categoryScroll.SetPositionIndex(page, now: true, disableSlider: false);
                showCategoryID = VehicleTypeEnum.LENGTH;
            }

            if (GetShowSliderID(category.categoryType) is var card and not NoCard)
            {
                category.SetPositionOnIndex(card, now: true);
                // Writing NoCard uses the request up, so a later showing doesn't move this list
                // unless a card is requested again.
                SetShowVehicleSliderID(category.categoryType, NoCard, withCategory: false);
            }
        }

        RefreshPanel(showEffect: false);
    }

    protected override void OnHideCalled(bool now) => VehicleShapesController.UnlockTimerUpdateTimeEvent -= UpdateButtonTime;

    /// <summary>
    /// Without a rare page CategoryIndex gives -1, for which ElementAtOrDefault yields null, and
    /// the call does nothing.
    /// </summary>
    private void SetRareTime(int card, int seconds, bool itsInit) =>
        categories.ElementAtOrDefault(CategoryIndex(VehicleTypeEnum.RARE))?.SetButtonTime(card, seconds, itsInit);

    private void LanguageChanged(string language) => ForEachShownCategory(category => category.RefreshButtonTexts());

    private void CoinsChanged(int oldValue, int newValue) =>
        ForEachShownCategory(category => category.RefreshButtonPriceContent());

    private void VehicleUnlocked(VehicleParams vehicleParams) => RefreshPanel(showEffect: true);

    private void ForEachShownCategory(Action<VehicleStoreCategory> refresh)
    {
        if (isShown)
        {
            Array.ForEach(categories, refresh);
        }
    }

    [ProcessReset]
    private static void ResetStatics() => (showCategoryID, showSliderOnID) = (VehicleTypeEnum.LENGTH, null);
}
