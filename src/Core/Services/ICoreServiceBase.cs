namespace Vessant;

/// <summary>What every framework service can do: start, stop, and say whether it runs.</summary>
public interface ICoreServiceBase
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}
