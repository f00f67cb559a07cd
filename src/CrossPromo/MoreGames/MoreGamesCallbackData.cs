namespace Vessant.CrossPromo;

/// <summary>The JSON data of the more-games view's "click" event.</summary>
public sealed class MoreGamesClickCallbackData
{
    public string? type;
    public string? platformId;
}

/// <summary>The JSON data of the more-games view's "impression" event.</summary>
public sealed class MoreGamesImpressionCallbackData
{
    public string? type;
    public List<string?>? platformIds;
}
