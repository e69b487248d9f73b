using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BridalStudio.Tests.Online;

/// <summary>
/// A small HTTP server on 127.0.0.1 and a free port that answers every request with what the test sets in
/// <see cref="Answer"/>: a status, a body (with or without its length), after a delay. It plays the faults a real
/// backend never shows; each connection is bounded in time and the server stops when disposed.
/// </summary>
public sealed class FaultServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;
    private int _requests;

    public FaultServer(Reply answer)
    {
        Answer = answer;
        _listener.Start();
        _accepting = Task.Run(AcceptAsync);
    }

    /// <summary>What every request gets from now on.</summary>
    public volatile Reply Answer;

    public int Requests => Volatile.Read(ref _requests);

    public Uri Url => new(BaseUrl, "v1/config");

    /// <summary>The server's root, as the game's backend address.</summary>
    public Uri BaseUrl => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    public sealed record Reply(int Status, byte[] Body, TimeSpan Delay = default, bool SendLength = true)
    {
        public static Reply Json(string json, int status = 200, TimeSpan delay = default) => new(status, Encoding.UTF8.GetBytes(json), delay);

        /// <summary>The backend's document with these values.</summary>
        public static Reply Config(string values, long version = 1) => Json($"{{\"version\":{version},\"values\":{{{values}}}}}");
    }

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
            await ReadHeadAsync(stream, bounded.Token);
            Interlocked.Increment(ref _requests);
            var reply = Answer;
            if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, bounded.Token);
            string head = $"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\nContent-Type: application/json\r\n"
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

    private static async Task ReadHeadAsync(NetworkStream stream, CancellationToken cancel)
    {
        var seen = new List<byte>();
        var buffer = new byte[1024];
        while (seen.Count < 16 * 1024)
        {
            int n = await stream.ReadAsync(buffer, cancel);
            if (n == 0) return;
            seen.AddRange(buffer.AsSpan(0, n).ToArray());
            if (Encoding.ASCII.GetString(seen.ToArray()).Contains("\r\n\r\n", StringComparison.Ordinal)) return;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _accepting.Wait(TimeSpan.FromSeconds(2));
        _stop.Dispose();
    }
}
