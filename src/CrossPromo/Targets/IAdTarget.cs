namespace Vessant.CrossPromo;

/// <summary>
/// Something that is offered clicks or impressions. The service creates one of every implementation, and offers each event to
/// them in descending priority until one answers true.
/// </summary>
public interface IAdTarget
{
    int Priority { get; }

    void Initialize()
    {
    }

    void Deinitialize()
    {
    }
}

public interface IClickTarget : IAdTarget
{
    Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo adInfo);
}

public interface IImpressionTarget : IAdTarget
{
    Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo adInfo);
}
