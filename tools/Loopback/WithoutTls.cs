namespace Crumple.Loopback;

/// <summary>Lets a client reach a <see cref="LoopbackServer"/> by an https address.</summary>
public sealed class WithoutTls() : DelegatingHandler(new SocketsHttpHandler())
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
