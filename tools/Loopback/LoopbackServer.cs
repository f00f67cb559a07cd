using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Crumple.Loopback;

/// <summary>A real HTTP server on a loopback port, which answers from a script. An unscripted path gets a 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentDictionary<string, Func<ReceivedRequest, Reply>> script = [];
    private readonly ConcurrentQueue<ReceivedRequest> requests = [];
    private int connections;

    /// <param name="port">0 for any free one.</param>
    public LoopbackServer(int port = 0)
    {
        listener = new(IPAddress.Loopback, port);
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Raised on a pool thread for every request, before it is answered.</summary>
    public event Action<ReceivedRequest>? Received;

    /// <summary>Scheme, host and port, without a closing slash.</summary>
    public string Address { get; }

    public IReadOnlyList<ReceivedRequest> Requests => [.. requests];

    /// <summary>Every connection accepted, also one that never sent a request.</summary>
    public int Connections => connections;

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string UrlOf(string path) => Address + path;

    /// <summary>Answers a path with these replies in turn, and with the last one from then on. Returns its address.</summary>
    public string On(string path, params Reply[] replies)
    {
        var turn = -1;
        return On(path, _ => replies[Math.Min(Interlocked.Increment(ref turn), replies.Length - 1)]);
    }

    /// <summary>The answer is worked out on a pool thread.</summary>
    public string On(string path, Func<ReceivedRequest, Reply> answer)
    {
        script[path] = answer;
        return UrlOf(path);
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private static async Task<ReceivedRequest> ReadAsync(Stream stream)
    {
        // In Latin-1 a character is a byte, so the body's announced length holds for the reader too.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var requestLine = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
        {
            headers[name] = value.Trim();
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        var target = requestLine[1].Split('?', 2);
        var text = Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
        return new(requestLine[0], target[0], target.ElementAtOrDefault(1) ?? "", headers, text);
    }

    // Closing the server, or a client hanging up, ends these tasks with exceptions that nobody needs to see.
    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync(closing.Token);
            Interlocked.Increment(ref connections);
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var request = await ReadAsync(stream);
        requests.Enqueue(request);
        Received?.Invoke(request);

        var reply = script.TryGetValue(request.Path, out var answer) ? answer(request) : Reply.Empty(404);
        await reply.HeldUntil.WaitAsync(closing.Token);

        var head = $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\nConnection: close\r\n" +
            $"Content-Type: {reply.ContentType}\r\n" +
            (reply.Unannounced ? "" : $"Content-Length: {reply.Body.Length}\r\n") +
            string.Concat(reply.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        await stream.WriteAsync(Encoding.Latin1.GetBytes(head + "\r\n"));
        var body = reply.Body.AsMemory(0, reply.BytesSent ?? reply.Body.Length);
        if (reply.ByteInterval > TimeSpan.Zero)
        {
            for (var sent = 0; sent < body.Length; sent++)
            {
                await stream.WriteAsync(body.Slice(sent, 1), closing.Token);
                await Task.Delay(reply.ByteInterval, closing.Token);
            }
        }
        else
        {
            await stream.WriteAsync(body);
        }

        if (reply.Stalls)
        {
            await Task.Delay(Timeout.Infinite, closing.Token);
        }
    }
}
