using System.Net;
using System.Net.Http.Headers;
using Vessant.Utility;

namespace Crumple.Sdk;

/// <summary>One of the <see cref="ISdkAddresses"/>, and the requests to it.</summary>
internal sealed class SdkEndpoint(string name, Func<ISdkAddresses, string> addressOf)
{
    private const int LargestAnswerBytes = 4 << 20;

    private static readonly HttpClient Http = new(new RedirectRules()) { MaxResponseContentBufferSize = LargestAnswerBytes };

    private bool wasReportedMissing;

    /// <summary>Null, and the first time a line in the log, unless a web address is set.</summary>
    public Uri? Resolve(string path = "")
    {
        var text = Platform.Find<ISdkAddresses>() is { } addresses ? addressOf(addresses) : "";
        if (WebAddress.TryParse(path.Length > 0 ? text.TrimEnd('/') + path : text, out var address))
        {
            return address;
        }

        if (!wasReportedMissing)
        {
            EngineLog.Info($"No http or https address is set for the {name}, so nothing is sent.");
        }

        wasReportedMissing = true;
        return null;
    }

    /// <returns>The body of an answer with status 200; null for any other answer, or none.</returns>
    public static Task<string?> PostAsync(Uri address, string json) => OrNull(async () =>
    {
        using var content = new StringContent(json, new MediaTypeHeaderValue("application/json"));
        using var response = await Http.PostAsync(address, content);
        return response.StatusCode == HttpStatusCode.OK ? await response.Content.ReadAsStringAsync() : null;
    });

    /// <returns>The status of a successful answer; null for any other answer, or none.</returns>
    public static Task<HttpStatusCode?> ProbeAsync(Uri address) => OrNull<HttpStatusCode?>(async () =>
    {
        using var response = await Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
        return response.EnsureSuccessStatusCode().StatusCode;
    });

    private static Task<T?> OrNull<T>(Func<Task<T?>> request) => Task.Run(request)
        .ContinueWith(done => done.Exception is null && !done.IsCanceled ? done.Result : default, TaskScheduler.Default);
}
