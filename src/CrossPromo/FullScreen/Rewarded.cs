namespace Vessant.CrossPromo;

/// <summary>A full-screen ad for one showing, whose view says on closing whether the reward was earned.</summary>
public sealed class Rewarded(string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo adInfo)
    : WebViewAd(AdUnit.Rewarded, identifier, localHostAssetUrl, localContentAssetUrl, adInfo)
{
    public event Action<bool>? HiddenWithResult;

    /// <summary>Holds the result by the time either hide event is raised.</summary>
    public bool GrantReward { get; set; }

    public override void Hide() => HideWithResult(grantReward: false);

    public void HideWithResult(bool grantReward) => Core.Host?.StartRoutine(HideDelayed(grantReward));

    private protected override void ShowIn(IWebViews views, string hostHtmlPath, string replacementsJson)
    {
        views.ShowRewarded(Identifier, hostHtmlPath, replacementsJson);
        views.SetAdEventListener(AdUnit.Rewarded, new AndroidCallbackHandler(RewardedController.HandleAdEvent));
    }

    private IEnumerator<Wait> HideDelayed(bool grantReward)
    {
        yield return Wait.NextFrame;
        isDestroyed = true;
        GrantReward = grantReward;
        HiddenWithResult?.Invoke(grantReward);
        RaiseHidden();
    }
}
