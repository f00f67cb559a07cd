namespace Vessant.CrossPromo;

/// <summary>
/// What the ads that promote one product share: the events, the description, and the way to the service's targets.
/// </summary>
public abstract class Ad(AdUnit unit, DisplayedAdInfo adInfo) : IAd
{
    private protected DisplayedAdInfo currentlyDisplayedAdInfo = adInfo;
    private protected bool isDestroyed;
    private bool impressionTracked;

    public event Action? Shown;

    public event Action? Hidden;

    public event Action? ShowFailed;

    public event Action? Clicked;

    public DisplayedAdInfo AdInfo => currentlyDisplayedAdInfo;

    /// <summary>False where the queue has moved on already when the ad is shown.</summary>
    private protected virtual bool ImpressionAdvancesQueue => true;

    public abstract void Show();

    public abstract void Hide();

    public virtual void Destroy() => isDestroyed = true;

    /// <summary>Raises <see cref="Clicked"/> once the click targets have done their work.</summary>
    public virtual async void Click()
    {
        try
        {
            currentlyDisplayedAdInfo.alreadyClicked = await ExecuteClickAsync();
            RaiseClicked();
        }
        catch (Exception error)
        {
            LogClickFailure(error);
        }
    }

    /// <summary>Only the first call reports an impression.</summary>
    public virtual void Impress()
    {
        if (impressionTracked)
        {
            return;
        }

        impressionTracked = true;
        ReportImpression();
    }

    /// <summary>Reports the use of a disposed ad, by the framework's policy on invalid use.</summary>
    public bool CanBeUsed()
    {
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(
                "This ad is disposed and should no longer be used. Request new ad through the service."));
        }

        return !isDestroyed;
    }

    internal static string NewIdentifier() => Guid.NewGuid().ToString();

    private protected static void LogClickFailure(Exception error) => Log.Error($"[CP] Exception during click.\n{error}");

    private protected void ReportImpression() =>
        CrossPromoService.Running?.ExecuteImpression(unit, currentlyDisplayedAdInfo, ImpressionAdvancesQueue);

    private protected Task<bool> ExecuteClickAsync() =>
        CrossPromoService.Running?.ExecuteClickAsync(unit, currentlyDisplayedAdInfo) ?? Task.FromResult(false);

    private protected void ReportShowResult(bool success)
    {
        if (!success)
        {
            RaiseShowFailed();
            return;
        }

        Impress();
        RaiseShown();
    }

    private protected void RaiseShown() => Shown?.Invoke();

    private protected void RaiseHidden() => Hidden?.Invoke();

    private protected void RaiseShowFailed() => ShowFailed?.Invoke();

    private protected void RaiseClicked() => Clicked?.Invoke();

    private protected void DropHiddenHandlers() => Hidden = null;
}
