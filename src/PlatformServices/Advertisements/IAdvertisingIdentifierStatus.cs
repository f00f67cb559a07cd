namespace Vessant.Advertisements;

/// <summary>The device's advertising identifier, or why it could not be read.</summary>
public interface IAdvertisingIdentifierStatus
{
    bool IsSupported { get; }

    string? AdvertisingIdentifier { get; }

    string? ErrorMessage { get; }
}
