namespace Crumple.Sdk;

/// <summary>One showing of an ad, as the mediation network reports it. The revenue is in US dollars.</summary>
public sealed record AdImpression(string AdNetwork, string AdUnit, string Placement, string InstanceName, double? Revenue)
{
    internal Dictionary<string, object?> ToDictionary() => new()
    {
        ["adNetwork"] = AdNetwork,
        ["adUnit"] = AdUnit,
        ["placement"] = Placement,
        ["instanceName"] = InstanceName,
        ["revenue"] = Revenue,
    };
}
