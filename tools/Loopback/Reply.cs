using System.Text;

namespace Crumple.Loopback;

/// <summary>What a <see cref="LoopbackServer"/> answers, and how badly.</summary>
public sealed record Reply(int Status, byte[] Body, string ContentType = "application/octet-stream")
{
    /// <summary>Only this many bytes of the body are sent, although the whole is announced.</summary>
    public int? BytesSent { get; init; }

    /// <summary>After sending, the connection stays open and silent instead of closing.</summary>
    public bool Stalls { get; init; }

    /// <summary>The body is sent without a length, and ends only when the connection closes.</summary>
    public bool Unannounced { get; init; }

    /// <summary>The body is sent a byte at a time, this long apart.</summary>
    public TimeSpan ByteInterval { get; init; }

    /// <summary>Nothing at all is sent until this completes.</summary>
    public Task HeldUntil { get; init; } = Task.CompletedTask;

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>Accepts the request and never answers.</summary>
    public static Reply Silence => Empty(200) with { HeldUntil = new TaskCompletionSource().Task };

    public static Reply Empty(int status) => new(status, []);

    public static Reply Bytes(byte[] body, string contentType = "application/octet-stream") => new(200, body, contentType);

    public static Reply Text(string body, string contentType = "text/plain") =>
        new(200, Encoding.UTF8.GetBytes(body), contentType);

    public static Reply Json(string body) => Text(body, "application/json");

    public static Reply Redirect(string location) =>
        Empty(302) with { Headers = new Dictionary<string, string> { ["Location"] = location } };

    public Reply WithoutLength() => this with { Unannounced = true };

    public Reply Dripping(TimeSpan interval) => this with { ByteInterval = interval };

    public Reply CutAfter(int bytes) => this with { BytesSent = bytes };

    public Reply StalledAfter(int bytes) => this with { BytesSent = bytes, Stalls = true };
}
