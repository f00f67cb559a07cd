using System.Net;

namespace Vessant.Utility;

/// <summary>
/// Follows redirects as every HTTP client of the program must: only to http and https addresses, never from https back to
/// http, at most <see cref="MostHops"/> of them, and only to a location that reads as an address. A redirect that is refused
/// is sent nowhere: its answer is let go, the request fails with a <see cref="RefusedRequestException"/>, and the log says why.
/// </summary>
public sealed class RedirectRules : DelegatingHandler
{
    public const int MostHops = 5;

    /// <param name="inner">Must not follow redirects itself.</param>
    public RedirectRules(HttpMessageHandler inner)
        : base(inner)
    {
    }

    public RedirectRules()
        : this(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Asked for before sending, since an inner handler may rewrite the request.
        var from = request.RequestUri!;
        var response = await base.SendAsync(request, cancellationToken);
        for (var hops = 0; Location(response) is { } location; hops++)
        {
            var (to, status) = (Target(from, response), response.StatusCode);
            response.Dispose();
            if (to is null)
            {
                throw RefusedRequestException.Logged($"A redirect to '{location}' is refused: it cannot be read as an address.");
            }

            if (Refusal(from, to, hops) is { } reason)
            {
                throw RefusedRequestException.Logged(reason);
            }

            Retarget(request, to, status);
            from = to;
            response = await base.SendAsync(request, cancellationToken);
        }

        return response;
    }

    private static string? Refusal(Uri from, Uri to, int hops) => (hops, to.Scheme) switch
    {
        (MostHops, _) => $"More than {MostHops} redirects in a row are refused, the last to {to}.",
        _ when !WebAddress.TryParse(to.AbsoluteUri, out _) => $"A redirect to {to} is refused: only http and https are followed.",
        (_, "http") when from.Scheme == Uri.UriSchemeHttps => $"A redirect from https to {to} is refused.",
        _ => null,
    };

    /// <summary>The text of the Location header of a redirect, whether or not it reads as an address.</summary>
    private static string? Location(HttpResponseMessage response) => response.StatusCode switch
    {
        HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
            when response.Headers.NonValidated.TryGetValues("Location", out var location) && location.ToString() is [_, ..] text
            => text,
        _ => null,
    };

    /// <summary>Where a redirect leads; null when its location is no address, alone or beside the one it came from.</summary>
    private static Uri? Target(Uri from, HttpResponseMessage response) =>
        response.Headers.Location is { } location && Uri.TryCreate(from, location, out var to) ? to : null;

    /// <summary>A 307 or 308 repeats the request as it was; the others turn a request with a body into a plain GET.</summary>
    private static void Retarget(HttpRequestMessage request, Uri target, HttpStatusCode status)
    {
        request.RequestUri = target;
        request.Headers.Authorization = null;
        var keepsMethod = status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
        if (!keepsMethod && request.Method != HttpMethod.Get && request.Method != HttpMethod.Head)
        {
            request.Method = HttpMethod.Get;
            request.Content = null;
            request.Headers.TransferEncodingChunked = null;
        }
    }
}
