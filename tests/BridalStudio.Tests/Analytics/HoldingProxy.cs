using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BridalStudio.Tests.Analytics;

/// <summary>
/// A loopback TCP proxy between the game and the collector. It forwards each connection as it is, or, told to, holds
/// back the collector's answer (the request reaches the collector, the game never hears back), or answers a
/// connection's first request itself with an error status and closes it.
/// </summary>
public sealed class HoldingProxy : IDisposable
{
    private readonly TcpListener _listener;
    private readonly int _targetPort;
    private readonly ConcurrentQueue<int> _failures = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _open = new();

    public HoldingProxy(int targetPort)
    {
        _targetPort = targetPort;
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        _ = Task.Run(Accept);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Base => $"http://127.0.0.1:{Port}";

    /// <summary>While set, the collector's answers are read and kept from the game.</summary>
    public volatile bool HoldAnswers;

    /// <summary>The batch id of every request the proxy answered itself.</summary>
    public ConcurrentQueue<string> Failed { get; } = new();

    /// <summary>How long each of the collector's answers is kept before it is passed on.</summary>
    public volatile int DelayAnswersMs;

    /// <summary>Set once an answer came from the collector, whatever is done with it.</summary>
    public ManualResetEventSlim AnswerSeen { get; } = new();

    /// <summary>Set once an answer was held back.</summary>
    public ManualResetEventSlim AnswerHeld { get; } = new();

    /// <summary>The next <paramref name="times"/> connections get <paramref name="status"/> for their first request.</summary>
    public void Fail(int status, int times = 1)
    {
        for (int i = 0; i < times; i++) _failures.Enqueue(status);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_open)
            foreach (var c in _open) c.Dispose();
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient game;
            try { game = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            lock (_open) _open.Add(game);
            _ = Task.Run(() => Serve(game));
        }
    }

    private async Task Serve(TcpClient game)
    {
        try
        {
            var fromGame = game.GetStream();
            if (_failures.TryDequeue(out int status))
            {
                string request = await ReadRequest(fromGame);
                var start = request.IndexOf("\"batchId\":\"", StringComparison.Ordinal);
                if (start >= 0) Failed.Enqueue(request.Substring(start + 11, 36));
                string body = """{"error":"the proxy was told to fail"}""";
                var answer = $"HTTP/1.1 {status} Failed\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
                await fromGame.WriteAsync(Encoding.ASCII.GetBytes(answer));
                game.Close();
                return;
            }
            using var collector = new TcpClient();
            await collector.ConnectAsync(IPAddress.Loopback, _targetPort);
            var toCollector = collector.GetStream();
            var up = fromGame.CopyToAsync(toCollector, _stop.Token);
            var down = Down(toCollector, fromGame);
            await Task.WhenAny(up, down);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
        finally
        {
            game.Dispose();
        }
    }

    private async Task Down(Stream collector, Stream game)
    {
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await collector.ReadAsync(buffer, _stop.Token)) > 0)
        {
            AnswerSeen.Set();
            if (DelayAnswersMs > 0) await Task.Delay(DelayAnswersMs, _stop.Token);
            if (HoldAnswers)
            {
                AnswerHeld.Set();
                continue;
            }
            await game.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
        }
    }

    /// <summary>Reads one request's head and its body of Content-Length bytes.</summary>
    private static async Task<string> ReadRequest(Stream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one) == 0) return "";
            head.Add(one[0]);
        }
        string text = Encoding.ASCII.GetString(head.ToArray());
        int length = 0;
        foreach (var line in text.Split("\r\n"))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return Encoding.UTF8.GetString(body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
