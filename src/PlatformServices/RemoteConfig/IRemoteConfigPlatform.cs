namespace Vessant.Firebase;

/// <summary>Where remote values come from. Every fetch is answered once, through the listener.</summary>
public interface IRemoteConfigPlatform
{
    void SetListener(IRemoteConfigListener listener);

    void Initialize(long minimumFetchIntervalSeconds);

    void Fetch();

    /// <summary>The values of the last successful fetch.</summary>
    /// <exception cref="InvalidOperationException">The platform was initialised again during the read.</exception>
    IEnumerable<KeyValuePair<string, string>> GetConfigEntries();
}
