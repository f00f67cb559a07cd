using System.Net;

namespace Vessant.Utility;

/// <summary>
/// Carries out one transfer. It gives up after a silence of <see cref="Timeout"/>, however long the whole takes.
/// </summary>
internal sealed class CoreWebClient
{
    private static readonly HttpClient Http = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    // A host with proxies or certificates of its own provides a client that knows them.
    private readonly HttpClient client = Platform.Find<HttpClient>() ?? Http;

    /// <summary>In milliseconds. Values below 1 are ignored.</summary>
    public int Timeout { get; set => field = value < 1 ? field : value; } = 60_000;

    /// <summary>The HTTP status of the response; without one, that of a bad request.</summary>
    public int StatusCode { get; private set; } = (int)HttpStatusCode.BadRequest;

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Reports a percentage with every piece. A failure of the network, not the disk, is an <see cref="HttpRequestException"/>.
    /// </summary>
    public async Task DownloadAsync(Uri url, Stream destination, Action<int> reportProgress, CancellationToken cancellation)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        silence.CancelAfter(Timeout);
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            ResponseHeaders[name] = string.Join(", ", values);
        }

        response.EnsureSuccessStatusCode();

        await using var body = await response.Content.ReadAsStreamAsync(silence.Token);
        var length = response.Content.Headers.ContentLength;
        var buffer = new byte[64 * 1024];
        for (long received = 0; await ReadAsync(body, buffer, silence.Token) is > 0 and var count;)
        {
            await destination.WriteAsync(buffer.AsMemory(0, count), cancellation);
            received += count;
            reportProgress(length > 0 ? (int)(received * 100 / length) : 0);
            silence.CancelAfter(Timeout);
        }
    }

    private static async Task<int> ReadAsync(Stream body, byte[] buffer, CancellationToken cancellation)
    {
        try
        {
            return await body.ReadAsync(buffer, cancellation);
        }
        catch (IOException error)
        {
            throw new HttpRequestException(error.Message, error);
        }
    }
}
