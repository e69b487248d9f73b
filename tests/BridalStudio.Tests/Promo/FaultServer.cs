using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BridalStudio.Tests.Promo;

/// <summary>
/// A small web server on 127.0.0.1 (a free port) that answers what the real backend never would: a body too large,
/// a file that is not a picture, a text that is not a descriptor, an answer that takes too long. Each path answers
/// what the test set for it; anything else is a 404. Every request's path is recorded.
/// </summary>
public sealed class FaultServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Answer> _answers = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public FaultServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(Serve);
    }

    /// <summary>
    /// One path's answer: its status, body, and how long it waits before it says anything; <paramref name="Unsized"/>
    /// leaves the length unsaid, so only the end of the connection ends the body.
    /// </summary>
    public sealed record Answer(int Status, byte[] Body, string ContentType = "application/octet-stream", TimeSpan Delay = default, bool Unsized = false);

    public int Port { get; }

    public string Root => $"http://127.0.0.1:{Port}";

    public ConcurrentQueue<string> Requests { get; } = new();

    public string Url(string path) => Root + path;

    public void Set(string path, Answer answer) => _answers[path] = answer;

    public void Set(string path, byte[] body, string contentType = "application/octet-stream") => Set(path, new Answer(200, body, contentType));

    public void SetText(string path, string text) => Set(path, new Answer(200, Encoding.UTF8.GetBytes(text), "application/json"));

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Reply(client));
        }
    }

    private async Task Reply(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await RequestPath(stream);
                Requests.Enqueue(path);
                var answer = _answers.TryGetValue(path, out var set) ? set : new Answer(404, Encoding.UTF8.GetBytes("{\"error\":\"no such thing\"}"), "application/json");
                if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, _stop.Token);
                string length = answer.Unsized ? "" : $"Content-Length: {answer.Body.Length}\r\n";
                string head = $"HTTP/1.1 {answer.Status} {(answer.Status == 200 ? "OK" : "Error")}\r\nContent-Type: {answer.ContentType}\r\n" +
                              $"{length}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(answer.Body, _stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    /// <summary>Reads the request's head and returns its path.</summary>
    private async Task<string> RequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16 * 1024)
        {
            int read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0) break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var first = head.ToString().Split("\r\n")[0].Split(' ');
        return first.Length > 1 ? first[1] : "";
    }
}
