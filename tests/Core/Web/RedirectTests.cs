/*
 * Sends real HTTP requests to a loopback server and checks which redirects RedirectRules follows,
 * with which method and body, and which it refuses. Each test registers its replies by path first,
 * then sends, then reads server.Requests to see what arrived. Completion is awaited through
 * engine.WaitFor, after which the finished task is inspected for its result or exception. Refusals
 * surface as RefusedRequestException together with a logged warning.
 */
using System.Net;
using System.Text;
using Vessant.Utility;

namespace Vessant.Tests;

public sealed class RedirectTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly LoopbackServer server = new();
    /// <summary>
    /// RedirectRules wraps the sending handler, so it sees each answer before HttpClient does.
    /// WithoutTls lets an https address reach the plain loopback server.
    /// </summary>
    private readonly HttpClient client = new(new RedirectRules(new WithoutTls()));

    public RedirectTests() => TestFramework.Start();

    public void Dispose()
    {
        // The client goes first, so its connections are closed before the server they lead to.
        client.Dispose();
        server.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Five_redirects_are_followed_and_a_relative_one_stays_on_its_host()
    {
        server.On("/hop5", Reply.Text("arrived"));
        // With MostHops at 5, /hop0 to /hop4 redirect and /hop5 answers, which makes six requests.
        // Only the first redirect is relative. The literal /hop5 above must change along with the
        // constant.
        for (var hop = 0; hop < RedirectRules.MostHops; hop++)
        {
            server.On($"/hop{hop}", Reply.Redirect(hop == 0 ? "/hop1" : server.UrlOf($"/hop{hop + 1}")));
        }

        Assert.Equal((HttpStatusCode.OK, "arrived"), Send(HttpMethod.Get, "/hop0"));
        Assert.Equal(RedirectRules.MostHops + 1, server.Requests.Count);
    }

    /// <summary>
    /// After 302 and 303 the POST becomes a GET without a body, while 307 and 308 repeat both
    /// method and body.
    /// </summary>
    [Theory]
    [InlineData(303, "GET", "")]
    [InlineData(302, "GET", "")]
    [InlineData(307, "POST", "question")]
    [InlineData(308, "POST", "question")]
    public void A_post_is_repeated_only_where_the_redirect_asks_for_it(int status, string method, string body)
    {
        server.On("/from", Reply.Redirect("/to") with { Status = status });
        server.On("/to", Reply.Text("answer"));

        Assert.Equal((HttpStatusCode.OK, "answer"), Send(HttpMethod.Post, "/from", "question"));
        // The last request is the one to /to. The var pattern matches whatever it is given and
        // only names the request, so that the method and body can be compared as a pair.
        Assert.Equal((method, body), server.Requests[^1] is var arrived ? (arrived.Method, arrived.Body) : default);
    }

    [Fact]
    public void A_redirect_from_https_to_http_is_refused()
    {
        server.On("/secure", Reply.Redirect(server.UrlOf("/plain")));
        // Only the scheme changes; host and port still point at the loopback server.
        var secure = new UriBuilder(server.UrlOf("/secure")) { Scheme = "https" }.Uri;
        var sending = client.GetAsync(secure, TestContext.Current.CancellationToken);
        engine.WaitFor(() => sending.IsCompleted);

        // A faulted task wraps its error in an AggregateException, so the refusal is the inner
        // exception.
        Assert.IsType<RefusedRequestException>(sending.Exception?.InnerException);
        Assert.Contains(engine.Log.Warnings, line => line.StartsWith("A redirect from https to", StringComparison.Ordinal));
        // One request means that the http target was never contacted.
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// These cover a scheme that is not for the web, an address without a host, unclosed brackets
    /// and a space in the host name.
    /// </summary>
    [Theory]
    [InlineData("file:/etc/passwd")]
    [InlineData("https:x")]
    [InlineData("//[::1")]
    [InlineData("http://[")]
    [InlineData("http://exa mple/")]
    public void A_redirect_to_what_is_no_address_is_refused_and_its_answer_let_go(string location)
    {
        server.On("/away", Reply.Redirect(location));
        // Placed beneath RedirectRules to catch the redirect answer itself, which the caller never
        // receives when the redirect is refused.
        var answers = new Keeping(new WithoutTls());
        using var keeping = new HttpClient(new RedirectRules(answers));
        var sending = keeping.GetAsync(server.UrlOf("/away"), TestContext.Current.CancellationToken);
        engine.WaitFor(() => sending.IsCompleted);

        Assert.IsType<RefusedRequestException>(sending.Exception?.InnerException);
        var reason = $"A redirect to '{location}' is refused";
        Assert.Contains(engine.Log.Warnings, line => line.StartsWith(reason, StringComparison.Ordinal));
        // Content of a disposed answer can no longer be read, so this exception proves that the
        // refused answer was released.
        Assert.Throws<ObjectDisposedException>(
            () => Assert.Single(answers.Answers).Content.ReadAsStream(TestContext.Current.CancellationToken));
    }

    /// <summary>The status and body of the answer at the end of the redirects.</summary>
    private (HttpStatusCode, string) Send(HttpMethod method, string path, string? body = null)
    {
        using var request = new HttpRequestMessage(method, server.UrlOf(path))
        {
            Content = body is null ? null : new StringContent(body, Encoding.UTF8),
        };
        // The continuation reads the body within the same task, and Unwrap flattens the nested
        // task that the async lambda creates. If sending failed, sent.Result throws, so the
        // failure reaches the final throw. The default scheduler keeps the continuation off the
        // thread that waits below.
        var sending = client.SendAsync(request, TestContext.Current.CancellationToken)
            .ContinueWith(
                async sent => (sent.Result.StatusCode, await sent.Result.Content.ReadAsStringAsync()),
                TaskScheduler.Default)
            .Unwrap();
        engine.WaitFor(() => sending.IsCompleted);
        return sending.IsCompletedSuccessfully ? sending.Result : throw sending.Exception!;
    }

    /// <summary>Keeps every answer that passes through it.</summary>
    private sealed class Keeping(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public List<HttpResponseMessage> Answers { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var answer = await base.SendAsync(request, cancellationToken);
            Answers.Add(answer);
            return answer;
        }
    }
}
