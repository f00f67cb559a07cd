namespace Vessant.Assets;

/// <summary>Work of the assets service that ends later.</summary>
public interface IAssetRequest
{
    AssetRequestState State { get; }

    bool IsDone { get; }

    bool IsSuccessful { get; }

    string? Error { get; set; }

    /// <summary>One of <see cref="AssetsRequestStatusCode"/>.</summary>
    int StatusCode { get; set; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    void CancelDownload();
}
