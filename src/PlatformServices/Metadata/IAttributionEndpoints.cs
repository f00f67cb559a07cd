namespace Vessant.ApplicationMetadata;

/// <summary>The default address of the attribution report endpoint, and the one that it replaced.</summary>
public interface IAttributionEndpoints
{
    string Current { get; }

    string Former { get; }
}
