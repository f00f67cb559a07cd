namespace Vessant.Advertisements;

/// <summary>Reads the identifier on one platform. Callers that ask while a request is out share its answer.</summary>
public abstract class AdvertisingIdentifierStatusProvider
{
    private readonly SharedRequest<IAdvertisingIdentifierStatus> request = new();

    public Task<IAdvertisingIdentifierStatus> GetAdvertisingIdentifierStatus() =>
        request.Join(RequestAdvertisingIdentifierStatus);

    protected abstract void RequestAdvertisingIdentifierStatus();

    protected void OnAdvertisingIdentifierStatusReceived(IAdvertisingIdentifierStatus status) => request.Complete(status);
}
