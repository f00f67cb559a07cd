using System.Net;
using System.Text;
using Vessant.Utility;

namespace Vessant.CrossPromo;

/// <summary>Posts a JSON question to an ad server, and tries again when the server fails.</summary>
internal sealed class ServerQuery(string tag, Uri address, object payload)
{
    public const int Attempts = 3;

    private const int RetrySeconds = 3;
    private const int LargestAnswer = 1 << 20;

    private static readonly HttpClient Http = new(new RedirectRules()) { MaxResponseContentBufferSize = LargestAnswer };

    /// <summary>Asked before every attempt and after every answer, so that a stopped source falls silent.</summary>
    public required Func<bool> IsWanted { get; init; }

    /// <summary>
    /// Takes the attempt's number and the error. With it, silence ends the query; without, it is one failed attempt.
    /// </summary>
    public Action<int, HttpRequestException>? GiveUpWithoutAnswer { get; init; }

    public bool AnnouncesEveryAttempt { get; init; }

    /// <summary>A server's address with its path replaced. Without a server, logs so and gives null.</summary>
    public static Uri? Endpoint(string tag, string? serviceUrl, string path)
    {
        if (WebAddress.TryParse(serviceUrl, out var server))
        {
            return new UriBuilder(server) { Path = path }.Uri;
        }

        if (string.IsNullOrEmpty(serviceUrl))
        {
            Log.Info($"{tag} No server address is set, so nothing is sent.");
        }
        else
        {
            Log.Warning($"{tag} '{serviceUrl}' is not an http or https address, so nothing is sent.");
        }

        return null;
    }

    /// <exception cref="HttpRequestException">The server cannot be reached, or has not answered in time.</exception>
    public static async Task<(HttpStatusCode Status, string Body)> PostAsync(Uri address, object payload)
    {
        // A host that provides its own client builds it on RedirectRules, as this one is.
        var client = Platform.Find<HttpClient>() ?? Http;
        using var content = new JsonHttpContent(payload);
        try
        {
            using var response = await Task.Run(() => client.PostAsync(address, content));
            var body = await response.Content.ReadAsByteArrayAsync();
            return (response.StatusCode, Encoding.UTF8.GetString(body).TrimStart('\uFEFF'));
        }
        catch (OperationCanceledException timeout)
        {
            throw new HttpRequestException(timeout.Message, timeout);
        }
    }

    /// <summary>The body of the answer. Null when there is nothing to read, for a reason that has been logged.</summary>
    public async Task<string?> SendAsync()
    {
        for (var attempt = 1; IsWanted(); attempt++)
        {
            if (AnnouncesEveryAttempt || attempt > 1)
            {
                Log.Info($"{(AnnouncesEveryAttempt ? "" : tag + " ")}Querying {address} on attempt {attempt} of {Attempts}");
            }

            if (await AttemptAsync(attempt) is not var (status, body) || !IsWanted())
            {
                return null;
            }

            switch (status)
            {
                case HttpStatusCode.BadRequest:
                    Log.Error(
                        $"{tag} Bad Request. No retry attempts will be made.\n" +
                        $"Request sent:{Json.SerializeToString(payload)}\nResponse received:{body}");
                    return null;
                case HttpStatusCode.NoContent:
                    Log.Info($"{tag} queue request was successful, but no content is available for this app.");
                    return null;
                case var _ when status.IsSuccess():
                    return body;
            }

            Log.Warning(
                $"{tag} Could not fetch data from server on attempt {attempt} of {Attempts}. " +
                $"Http return code: {status}. Waiting {RetrySeconds} seconds to retry.");
            if (attempt == Attempts)
            {
                Log.Error($"{tag} Could not fetch queue data after {Attempts} failed attempts.");
                return null;
            }

            var pause = new TaskCompletionSource();
            Core.Host?.InvokeAfterRealtime(pause.SetResult, RetrySeconds);
            await pause.Task;
        }

        return null;
    }

    private async Task<(HttpStatusCode, string)?> AttemptAsync(int attempt)
    {
        try
        {
            return await PostAsync(address, payload);
        }
        catch (HttpRequestException error)
        {
            GiveUpWithoutAnswer?.Invoke(attempt, error);
            return GiveUpWithoutAnswer is null ? (0, "") : null;
        }
    }
}
