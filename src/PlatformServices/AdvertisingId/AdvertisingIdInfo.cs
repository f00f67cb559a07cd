namespace Vessant.Privacy;

/// <summary>The device's answer about its advertising identifier. A failed read still has a status.</summary>
public sealed record AdvertisingIdInfo(bool IsSupported, string? Id, ConsentStatus ConsentStatus, string? ErrorMessage);
