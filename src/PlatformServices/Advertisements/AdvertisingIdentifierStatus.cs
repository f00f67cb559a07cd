/*
 * Carries one immutable answer, whose constructor arguments are kept in fields and exposed again
 * through the interface's properties. A default instance reads as unsupported, with both strings
 * null.
 */
namespace Vessant.Advertisements;

/// <inheritdoc cref="IAdvertisingIdentifierStatus"/>
public readonly struct AdvertisingIdentifierStatus(string? advertisingIdentifier, string? errorMessage, bool isSupported)
    : IAdvertisingIdentifierStatus
{
    public readonly string? advertisingIdentifier = advertisingIdentifier;
    public readonly string? errorMessage = errorMessage;
    public readonly bool isSupported = isSupported;

    public bool IsSupported => isSupported;

    public string? AdvertisingIdentifier => advertisingIdentifier;

    public string? ErrorMessage => errorMessage;
}
