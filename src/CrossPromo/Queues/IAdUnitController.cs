namespace Vessant.CrossPromo;

/// <summary>Keeps the ads of one unit and makes ad objects of them.</summary>
public interface IAdUnitController
{
    bool IsAvailable { get; }

    void Initialize();

    void Deinitialize();

    IAd? GetAdForPlacement(string placement);

    /// <summary>Replaces all the ads of the unit.</summary>
    void SetWaterfallsData(List<WaterfallEntry> entries);

    bool IsAdAvailableForPlacement(string placement);

    void AdvanceQueue(string? placement);
}
