using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BridalStudio.Tests.Online;

/// <summary>
/// A small HTTP server on 127.0.0.1 and a free port that plays the faults a real backend never shows: an error
/// status, a body too large (with or without its length), a text that is not the document, an answer that takes
/// too long. Each path answers what the test set for it, any other path the default <see cref="Answer"/> (none:
/// a 404). Every request's path is recorded; each connection is bounded in time and the server stops when disposed.
/// </summary>
public sealed class FaultServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Reply> _answers = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;
    private int _requests;

    public FaultServer(Reply? answer = null)
    {
        Answer = answer;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAsync);
    }

    /// <summary>What every path not set on its own gets from now on; null answers 404.</summary>
    public volatile Reply? Answer;

    public int Port { get; }

    /// <summary>How many requests came.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>The path of every request, in order.</summary>
    public ConcurrentQueue<string> Paths { get; } = new();

    /// <summary>The server's root, as the game's backend address.</summary>
    public Uri BaseUrl => new($"http://127.0.0.1:{Port}/");

    /// <summary>The remote configuration document's address on this server.</summary>
    public Uri ConfigUrl => new(BaseUrl, "v1/config");

    /// <summary>The address of <paramref name="path"/> (which starts with "/").</summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// One answer: its status, body, content type, and how long it waits before it says anything;
    /// without <paramref name="SendLength"/> only the end of the connection ends the body.
    /// </summary>
    public sealed record Reply(int Status, byte[] Body, TimeSpan Delay = default, bool SendLength = true, string ContentType = "application/json")
    {
        public static Reply Json(string json, int status = 200, TimeSpan delay = default) => new(status, Encoding.UTF8.GetBytes(json), delay);

        /// <summary>The backend's document with these values.</summary>
        public static Reply Config(string values, long version = 1) => Json($"{{\"version\":{version},\"values\":{{{values}}}}}");
    }

    public void Set(string path, Reply answer) => _answers[path] = answer;

    public void Set(string path, byte[] body, string contentType = "application/octet-stream") => Set(path, new Reply(200, body, ContentType: contentType));

    public void SetText(string path, string text) => Set(path, Reply.Json(text));

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        using var bounded = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        bounded.CancelAfter(TimeSpan.FromSeconds(20));
        try
        {
            var stream = client.GetStream();
            string path = await RequestPathAsync(stream, bounded.Token);
            Paths.Enqueue(path);
            Interlocked.Increment(ref _requests);
            var reply = _answers.TryGetValue(path, out var set) ? set : Answer ?? Reply.Json("{\"error\":\"no such thing\"}", 404);
            if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, bounded.Token);
            string head = $"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\nContent-Type: {reply.ContentType}\r\n"
                + (reply.SendLength ? $"Content-Length: {reply.Body.Length}\r\n" : "") + "Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), bounded.Token);
            for (int at = 0; at < reply.Body.Length; at += 16 * 1024)
                await stream.WriteAsync(reply.Body.AsMemory(at, Math.Min(16 * 1024, reply.Body.Length - at)), bounded.Token);
        }
        catch (Exception)
        {
            // The game hung up (a body it would not read to the end) or the test is over.
        }
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    /// <summary>Reads the request's head and returns its path.</summary>
    private static async Task<string> RequestPathAsync(NetworkStream stream, CancellationToken cancel)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16 * 1024)
        {
            int read = await stream.ReadAsync(buffer, cancel);
            if (read == 0) break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var first = head.ToString().Split("\r\n")[0].Split(' ');
        return first.Length > 1 ? first[1] : "";
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _accepting.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
