using System.Net;
using BridalStudio.Engine;

namespace BridalStudio.Game.Promo;

/// <summary>
/// The promotion's downloads: a plain GET into memory, given up when the answer is larger than allowed or slower than
/// the time allowed. Redirects are not followed, so only the address asked for is ever read. The download runs on a
/// worker; its result touches no game state and is read by the routine that waits for it.
/// </summary>
public static class PromoDownload
{
    public const string MaxDescriptorKBSetting = "promo.maxDescriptorKB";
    public const string MaxIconKBSetting = "promo.maxIconKB";
    public const string TimeoutSetting = "promo.timeoutSeconds";

    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        UseCookies = false,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>What a download brought: the body, or the reason there is none.</summary>
    public readonly record struct Result(byte[]? Body, string? Error)
    {
        public bool Ok => Body != null;
    }

    public static long MaxDescriptorBytes => KB(MaxDescriptorKBSetting, 64);

    public static long MaxIconBytes => KB(MaxIconKBSetting, 256);

    public static TimeSpan Timeout => TimeSpan.FromSeconds(Math.Clamp(Settings.GetDouble(TimeoutSetting, 10), 0.1, 120));

    /// <summary>Starts the download of <paramref name="address"/>; the task never fails, its result says what went wrong.</summary>
    public static Task<Result> Get(Uri address, long maxBytes, TimeSpan timeout) => Task.Run(() => Fetch(address, maxBytes, timeout));

    private static async Task<Result> Fetch(Uri address, long maxBytes, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return Failed($"{address} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength is long length && length > maxBytes)
                return Failed($"{address} sends {length} bytes, more than the {maxBytes} allowed");
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > maxBytes) return Failed($"{address} sends more than the {maxBytes} bytes allowed");
                body.Write(chunk, 0, read);
            }
            return new Result(body.ToArray(), null);
        }
        catch (OperationCanceledException)
        {
            return Failed($"{address} did not answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or NotSupportedException)
        {
            return Failed($"{address}: {e.Message}");
        }
    }

    private static Result Failed(string error) => new(null, error);

    private static long KB(string setting, int fallback) => Math.Max(1, Settings.GetInt(setting, fallback)) * 1024L;
}
