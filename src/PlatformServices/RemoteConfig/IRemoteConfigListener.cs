namespace Vessant.Firebase;

/// <summary>Receives the answers of an <see cref="IRemoteConfigPlatform"/>, on any thread.</summary>
public interface IRemoteConfigListener
{
    void InitializeSucceeded();

    void FetchSucceeded();

    void FetchFailed();
}
