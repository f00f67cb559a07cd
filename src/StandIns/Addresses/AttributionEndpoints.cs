using Vessant.ApplicationMetadata;

namespace Crumple.StandIns.Addresses;

/// <summary>Takes the attribution report endpoint's addresses from the settings.</summary>
internal sealed class AttributionEndpoints : IAttributionEndpoints
{
    public string Current => DesktopSettings.Current.AttributionReportAddress;

    public string Former => DesktopSettings.Current.FormerAttributionReportAddress;
}
