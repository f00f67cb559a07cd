using Vessant.CrossPromo;

namespace Crumple.Sdk;

/// <summary>What a mechanism does when its full-screen cross-promotion ad reports.</summary>
internal sealed record AdHandlers(Action Clicked, Action Shown, Action Hidden, Action ShowFailed)
{
    public void Follow(IAd? ad)
    {
        if (ad is null)
        {
            return;
        }

        ad.Clicked += Clicked;
        ad.Shown += Shown;
        ad.Hidden += Hidden;
        ad.ShowFailed += ShowFailed;
    }

    /// <summary>A view that fails as it closes reports both, but a show has only one outcome.</summary>
    public void IgnoreFurtherOutcomes(IAd? ad)
    {
        ad?.Hidden -= Hidden;
        ad?.ShowFailed -= ShowFailed;
    }

    public void Destroy(IAd? ad)
    {
        if (ad is null)
        {
            return;
        }

        ad.Clicked -= Clicked;
        ad.Shown -= Shown;
        IgnoreFurtherOutcomes(ad);
        ad.Destroy();
    }
}
