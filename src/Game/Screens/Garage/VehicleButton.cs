/*
 * Shows one vehicle's state, starting from Init, which binds the vehicle and makes the first
 * refresh. RefreshButton compares availability with buttonState and switches the content groups
 * only on a change, but renews price content and texts each time. A RARE card's countdown arrives
 * separately through SetButtonTime, and lastTimeToUnlock tells RefreshTexts whether to leave its
 * text alone. Clicks are passed on with the card's index, while UnlockClicked and TryClicked act
 * on the vehicle directly.
 */
namespace Crumple.Game.Screens;

/// <summary>A vehicle's card: its picture, and whether it is owned or how it can be had.</summary>
public sealed class VehicleButton : Component
{
    public const string WaitForUnlockLocaleKey = "wait_for_unlock";
    public const string WaitForUnlockDefault = "WAIT FOR UNLOCK";

    /// <summary>Ownership is not tested, so such a card's button belongs inside its unlocked content.</summary>
    public bool loadVehicleAfterClick;

    public Node? gridBackground;
    public UiText? level;
    public UiText? time;
    public UiText[] prices = [];
    public required Button button;
    public ButtonLevelUpParticle? buttonParticles;
    public AnimatedObject? dontEnoughCoinsAnim;
    public Image[] vehicleImages = [];
    public Node? unlockedContent;
    public Node? lockedContent;
    public Node? levelLockedContent;
    public Node? timeLockedContent;
    public Node? priceLockedContent;
    public Node? timeCountingContent;
    public Node? timeWaitContent;
    public Node? priceUnlockButtonContent;
    public Node? priceTryButtonContent;

    private int index;
    /// <summary>
    /// Null until the first refresh, which therefore counts as a change and sets up the contents.
    /// </summary>
    private bool? buttonState;
    /// <summary>
    /// Zero or less means that no countdown is on show, so the waiting text may be written.
    /// </summary>
    private int lastTimeToUnlock = -1;

    public event Action<int>? ButtonActionClickedEvent;

    public Signal ButtonClickedEvent { get; } = new();

    /// <summary>Lets the card's template dress itself for the vehicle it was given.</summary>
    public Signal<VehicleParams> Assigned { get; } = new();

    public VehicleParams vehicleParams { get; private set; } = new();

    public void Init(VehicleParams vehicleParams, int index)
    {
        this.vehicleParams = vehicleParams;
        this.index = index;
        // Each Init adds the handler again, so a card should be initialised once or its clicks
        // will count double.
        button.Clicked.Add(ButtonClicked);
        Array.ForEach(vehicleImages, image => image.Sprite = vehicleParams.sprite);
        // Makes a chequered pattern: a type of value 0 shows the background at odd indexes, a type
        // of value 1 at even ones, so neighbouring types are offset.
        gridBackground?.SetActive(index % 2 == ((int)vehicleParams.vehicleType + 1) % 2);
        // Raised before the refresh, so the refresh has the last word on contents that a listener
        // may also have touched.
        Assigned.Invoke(vehicleParams);
        // The first refresh counts as a change, so with the effect on, every owned card would
        // celebrate on being built.
        RefreshButton(showEffect: false);
    }

    public void RefreshTexts()
    {
        Array.ForEach(prices, price => price.Text = ScreenText.Grouped(vehicleParams.price));
        level?.Text = ScreenText.Upper(
            ScreenText.Format(
                GameLocalizeKeys.Level_Key, GameLocalizeKeys.Level_Default, ScreenText.Grouped(vehicleParams.levelToUnlock)));
        // A running countdown keeps its time until the next tick rewrites it.
        if (lastTimeToUnlock <= 0)
        {
            time?.Text = ScreenText.Upper(LocalizeString.GetLocalize(WaitForUnlockLocaleKey, WaitForUnlockDefault));
        }
    }

    /// <param name="showEffect">Celebrate if the vehicle's availability has changed since the last refresh.</param>
    public void RefreshButton(bool showEffect)
    {
        var isAvailable = vehicleParams.IsAvailable();
        var hasChanged = buttonState != isAvailable;
        if (hasChanged)
        {
            buttonState = isAvailable;
            ShowContents(isAvailable);
        }

        // Must follow ShowContents, which hides the price content and leaves it to this call to
        // bring it back for a locked LEGENDARY vehicle.
        RefreshPriceContent();
        RefreshTexts();
        if (hasChanged && showEffect && buttonParticles is not null)
        {
            Feedback.Play(SfxClipType.powerUp2);
            buttonParticles.Show();
        }
    }

    /// <summary>
    /// Can be called alone when the coins change, since it touches only what depends on the price
    /// and leaves buttonState as it is.
    /// </summary>
    public void RefreshPriceContent()
    {
        if (vehicleParams.IsAvailable())
        {
            unlockedContent?.SetActive(true);
        }
        else if (vehicleParams.vehicleType == VehicleTypeEnum.LEGENDARY)
        {
            // The two buttons exclude each other: enough coins shows the unlock button, too few
            // the try button. A template that lacks either is left as it is.
            if (priceUnlockButtonContent is not null && priceTryButtonContent is not null)
            {
                var isAffordable = vehicleParams.CanUnlockByCoins();
                priceUnlockButtonContent.SetActive(isAffordable);
                priceTryButtonContent.SetActive(!isAffordable);
            }

            priceLockedContent?.SetActive(true);
        }
    }

    public void SetButtonTime(int secondsToUnlock, bool itsInit)
    {
        if (vehicleParams.vehicleType != VehicleTypeEnum.RARE)
        {
            return;
        }

        // Only the first call swaps the waiting content for the countdown; later ticks change just
        // the text.
        if (itsInit)
        {
            ShowCountdown(true);
        }

        time?.Text = TimeUtils.GetTimeString(secondsToUnlock);
        lastTimeToUnlock = secondsToUnlock;
    }

    public void ButtonClicked()
    {
        ButtonClickedEvent.Invoke();
        ButtonActionClickedEvent?.Invoke(index);
        if (loadVehicleAfterClick)
        {
            VehicleShapesController.Instance.ForceLoadNewVehicle(vehicleParams);
        }
    }

    public void UnlockClicked()
    {
        // The purchase is attempted in the condition itself, and only for LEGENDARY vehicles; a
        // failed one is answered with a refusal, while other types do nothing.
        if (vehicleParams.vehicleType == VehicleTypeEnum.LEGENDARY && !vehicleParams.UnlockByCoins())
        {
            Feedback.Refuse(dontEnoughCoinsAnim);
        }
    }

    public void TryClicked() => VehicleShapesController.Instance.TryVehicleForVideo(vehicleParams);

    private void ShowContents(bool isAvailable)
    {
        var type = vehicleParams.vehicleType;
        unlockedContent?.SetActive(isAvailable);
        lockedContent?.SetActive(false);
        levelLockedContent?.SetActive(!isAvailable && type == VehicleTypeEnum.COMMON);
        timeLockedContent?.SetActive(!isAvailable && type == VehicleTypeEnum.RARE);
        priceLockedContent?.SetActive(false);
        // Forgets the old countdown once the vehicle is available; a locked RARE one starts in the
        // waiting state until SetButtonTime begins its count.
        if (isAvailable)
        {
            lastTimeToUnlock = -1;
        }
        else if (type == VehicleTypeEnum.RARE)
        {
            ShowCountdown(false);
        }
    }

    private void ShowCountdown(bool counting)
    {
        timeCountingContent?.SetActive(counting);
        timeWaitContent?.SetActive(!counting);
    }
}
