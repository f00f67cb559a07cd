namespace Crumple.Loopback;

/// <summary>
/// Lets a client reach a <see cref="LoopbackServer"/> by an https address. It follows no redirect itself, so that the
/// program's own rules for them can be put around it.
/// </summary>
public sealed class WithoutTls() : DelegatingHandler(new SocketsHttpHandler { AllowAutoRedirect = false })
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is { IsLoopback: true, Scheme: "https" } address)
        {
            request.RequestUri = new UriBuilder(address) { Scheme = "http" }.Uri;
        }

        return base.SendAsync(request, cancellationToken);
    }
}
