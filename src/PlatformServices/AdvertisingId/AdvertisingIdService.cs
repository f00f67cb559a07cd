namespace Vessant.Privacy;

/// <summary>What every platform's advertising-identifier service shares: one request at a time, and the cached status.</summary>
public abstract class AdvertisingIdService : CoreService, IAdvertisingIdService
{
    private readonly SharedRequest<AdvertisingIdInfo> request = new();
    private ConsentStatus? cachedStatus;

    public event Action<ConsentStatus>? ConsentStatusChanged;

    public Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync()
    {
        Log.InfoFormat("{0}::GetAdvertisingIdInfo", GetType().Name);
        return request.Join(FetchAdvertisingIdInfo);
    }

    public ConsentStatus GetCachedConsentStatus() => cachedStatus ?? ConsentStatus.Unknown;

    /// <summary>Starts one request, whose answer goes to <see cref="OnAdvertisingIdInfoReceived"/> on the main thread.</summary>
    protected abstract void FetchAdvertisingIdInfo();

    protected void OnAdvertisingIdInfoReceived(AdvertisingIdInfo info)
    {
        Log.InfoFormat(
            "{0}::OnAdvertisingIdInfoReceived AdvertisingIdInfo.ConsentStatus: {1} AdvertisingIdInfo.Id: {2}",
            GetType().Name, info.ConsentStatus, info.Id);
        if (cachedStatus != info.ConsentStatus)
        {
            cachedStatus = info.ConsentStatus;
            EngineLog.Guard(() => ConsentStatusChanged?.Invoke(info.ConsentStatus));
        }

        request.Complete(info);
    }

    protected override void Initialize()
    {
    }

    protected override void Deinitialize()
    {
    }
}
