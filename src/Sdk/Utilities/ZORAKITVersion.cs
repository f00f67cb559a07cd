namespace Crumple.Sdk;

/// <summary>The SDK's version, as crash reports and attribution carry it.</summary>
public static class ZORAKITVersion
{
    public const string Version = "1.55.1";
}
