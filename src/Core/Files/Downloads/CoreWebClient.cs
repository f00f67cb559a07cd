using System.Net;

namespace Vessant.Utility;

/// <summary>
/// Carries out one transfer. It gives up after a silence of <see cref="Timeout"/>, and in any case at the
/// <see cref="DownloadLimits"/>: when the answer is larger than they allow, or takes longer as a whole.
/// </summary>
internal sealed class CoreWebClient
{
    private static readonly HttpClient Http = new(new RedirectRules()) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    // A host with proxies or certificates of its own provides a client that knows them, and keeps the redirect rules.
    private readonly HttpClient client = Platform.Find<HttpClient>() ?? Http;

    /// <summary>In milliseconds. Values below 1 are ignored.</summary>
    public int Timeout { get; set => field = value < 1 ? field : value; } = 60_000;

    /// <summary>The HTTP status of the response; without one, that of a bad request.</summary>
    public int StatusCode { get; private set; } = (int)HttpStatusCode.BadRequest;

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Reports a percentage with every piece. A failure of the network, not the disk, is an <see cref="HttpRequestException"/>;
    /// an address or an answer that breaks the rules, a <see cref="RefusedRequestException"/>; and the end of the deadline,
    /// a <see cref="TimeoutException"/>.
    /// </summary>
    public async Task DownloadAsync(
        string address,
        Stream destination,
        Action<int> reportProgress,
        CancellationToken cancellation)
    {
        if (!WebAddress.TryParse(address, out var url))
        {
            throw RefusedRequestException.Logged($"'{address}' is not an http or https address.");
        }

        var limits = DownloadLimits.Current;
        using var deadline = new CancellationTokenSource(limits.Deadline);
        try
        {
            await DownloadAsync(url, limits.LargestBytes, destination, reportProgress, deadline.Token, cancellation);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !cancellation.IsCancellationRequested)
        {
            var reason = $"{url} took longer than the {limits.Deadline.TotalSeconds} seconds allowed for a download.";
            Log.Warning(reason);
            throw new TimeoutException(reason);
        }
    }

    private async Task DownloadAsync(
        Uri url,
        long largestBytes,
        Stream destination,
        Action<int> reportProgress,
        CancellationToken deadline,
        CancellationToken cancellation)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancellation, deadline);
        silence.CancelAfter(Timeout);
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            ResponseHeaders[name] = string.Join(", ", values);
        }

        response.EnsureSuccessStatusCode();

        var length = response.Content.Headers.ContentLength;
        if (length > largestBytes)
        {
            throw RefusedRequestException.Logged(
                $"{url} is refused: it announces {length} bytes, more than the {largestBytes} allowed for a download.");
        }

        await using var body = await response.Content.ReadAsStreamAsync(silence.Token);
        var buffer = new byte[64 * 1024];
        for (long received = 0; await ReadAsync(body, buffer, silence.Token) is > 0 and var count;)
        {
            received += count;
            if (received > largestBytes)
            {
                throw RefusedRequestException.Logged(
                    $"{url} is stopped: it brought more than the {largestBytes} bytes allowed for a download.");
            }

            await destination.WriteAsync(buffer.AsMemory(0, count), cancellation);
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
