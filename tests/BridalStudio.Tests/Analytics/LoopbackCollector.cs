using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace BridalStudio.Tests.Analytics;

/// <summary>One event as the collector stored it.</summary>
public sealed record CollectedEvent(string BatchId, long Id, string Name, IReadOnlyDictionary<string, string> Params);

/// <summary>
/// A small collector on a free 127.0.0.1 port that answers the analytics batches as the studio backend does: a
/// batch is stored once by its id, a repeat is answered as a duplicate. It can be taken down and brought back on
/// the same port, and told to answer the next posts with an error status instead.
/// </summary>
public sealed class LoopbackCollector : IDisposable
{
    private readonly ConcurrentQueue<int> _failures = new();
    private readonly object _gate = new();
    private readonly Dictionary<string, List<CollectedEvent>> _batches = new();
    private readonly List<string> _posts = new();
    private HttpListener? _listener;

    public LoopbackCollector()
    {
        Port = FreePort();
        Up();
    }

    public int Port { get; }

    public Uri Url => new($"http://127.0.0.1:{Port}/v1/events");

    /// <summary>The base address, for --backend.</summary>
    public string Base => $"http://127.0.0.1:{Port}";

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Every stored event, in the order stored.</summary>
    public IReadOnlyList<CollectedEvent> Events
    {
        get { lock (_gate) return _batches.Values.SelectMany(b => b).ToList(); }
    }

    /// <summary>The batch id of every post that reached the collector, refused or not.</summary>
    public IReadOnlyList<string> Posts
    {
        get { lock (_gate) return _posts.ToList(); }
    }

    /// <summary>The next <paramref name="times"/> posts get <paramref name="status"/> and are not stored.</summary>
    public void Fail(int status, int times = 1)
    {
        for (int i = 0; i < times; i++) _failures.Enqueue(status);
    }

    public void Down()
    {
        var listener = _listener;
        _listener = null;
        listener?.Close();
    }

    public void Up()
    {
        if (_listener != null) return;
        var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _listener = listener;
        _ = Task.Run(() => Serve(listener));
    }

    public void Dispose() => Down();

    private async Task Serve(HttpListener listener)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try { Answer(context); }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        string body;
        using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8)) body = reader.ReadToEnd();
        if (context.Request.HttpMethod != "POST" || context.Request.Url?.AbsolutePath != "/v1/events")
        {
            Reply(context, 404, """{"error":"no such route"}""");
            return;
        }
        string batchId;
        List<CollectedEvent> events;
        try
        {
            using var doc = JsonDocument.Parse(body);
            batchId = doc.RootElement.GetProperty("batchId").GetString()!;
            events = doc.RootElement.GetProperty("events").EnumerateArray().Select(e => new CollectedEvent(batchId,
                e.GetProperty("id").GetInt64(), e.GetProperty("name").GetString()!,
                e.GetProperty("params").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!))).ToList();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Reply(context, 400, """{"error":"malformed batch"}""");
            return;
        }
        lock (_gate) _posts.Add(batchId);
        if (events.Count > 200)
        {
            Reply(context, 400, """{"error":"too many events"}""");
            return;
        }
        if (_failures.TryDequeue(out int status))
        {
            if (status == 429) context.Response.Headers["Retry-After"] = "0";
            Reply(context, status, """{"error":"told to fail"}""");
            return;
        }
        bool duplicate;
        lock (_gate)
        {
            duplicate = _batches.ContainsKey(batchId);
            if (!duplicate) _batches[batchId] = events;
        }
        Reply(context, 200, duplicate ? """{"accepted":0,"duplicate":true}""" : $$"""{"accepted":{{events.Count}},"duplicate":false}""");
    }

    private static void Reply(HttpListenerContext context, int status, string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        context.Response.ContentLength64 = bytes.Length;
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
    }
}
