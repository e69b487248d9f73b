/*
 * Builds the web application of the backend: CreateAsync opens the store, registers it with the
 * options and the operator token, and lays out the middleware and routes, and the caller runs the
 * result. A request passes the error handler, the status-page filler and the rate limiter, in that
 * order, before its endpoint. Configuration, events and the dashboard go through the one shared
 * Store, while promotion files are read straight from the promo folder. Flag changes arrive either
 * as a browser form or as JSON. ChangeConfig checks both and writes them in one store call, and
 * refused forms come back as the dashboard page.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace BridalStudio.Backend;

/// <summary>
/// The studio backend: the remote configuration, the analytics collector, the cross-promotion files and the
/// operator's dashboard, on one loopback address unless told otherwise.
/// </summary>
public static partial class BackendApp
{
    public const string EventsPolicy = "events";
    public const string WritesPolicy = "writes";
    public const string DescriptorFile = "descriptor.json";
    private const int MaxConfigBodyBytes = 64 * 1024;

    /// <summary>
    /// The stem admits no dot or slash, so a matching name is one plain file name directly inside
    /// the promo folder. The \z end, unlike $, does not match before a trailing newline.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_-]{1,64}\.png\z")]
    private static partial Regex IconName();

    /// <summary>Builds the backend from its settings and command line, with its database ready; the caller starts it.</summary>
    public static async Task<WebApplication> CreateAsync(string[] args)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        var options = BackendOptions.From(builder.Configuration);
        // An address given in the settings or on the command line is left alone; the port setting
        // counts only when there is none.
        if (string.IsNullOrWhiteSpace(builder.Configuration["urls"]))
        {
            int port = builder.Configuration.GetValue("Backend:Port", BackendOptions.DefaultPort);
            builder.WebHost.UseUrls($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}");
        }

        var store = await Store.OpenAsync(options);
        builder.Services.AddSingleton(options);
        // Registered through a factory because the container disposes what its factories make, but
        // not an instance handed to it ready-made.
        builder.Services.AddSingleton(_ => store);
        builder.Services.AddSingleton(new OperatorToken(options.OperatorToken));
        builder.Services.AddRateLimiter(o =>
        {
            o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            o.AddPolicy(EventsPolicy, http => Bucket(http, options.EventsPerSecond, options.EventsBurst));
            o.AddPolicy(WritesPolicy, http => Bucket(http, options.WritesPerSecond, options.WritesBurst));
            o.OnRejected = async (context, ct) =>
            {
                // The wait is rounded up to whole seconds and is at least 1, so 0.2 s becomes 1
                // and 1.2 s becomes 2. The header must be set before the body is written, since
                // writing starts the response.
                var wait = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : TimeSpan.FromSeconds(1);
                int seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
                context.HttpContext.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                await context.HttpContext.Response.WriteAsJsonAsync(new ErrorBody($"Too many requests; try again in {seconds} s."), ct);
            };
        });

        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("BridalStudio.Backend");
        log.LogInformation("Data: {Store}. Promo folder: {Promo}. Operator token: {Token}.", store.Describe(), options.PromoFolder,
            options.OperatorToken is null ? "none set, flag changes are refused" : "set");

        // Registered first so that it wraps the middleware and endpoints below. Once the response
        // has started its status can no longer change, and after an abort nobody reads it, so in
        // both cases the exception passes on to the server.
        app.Use(async (http, next) =>
        {
            try
            {
                await next(http);
            }
            catch (Exception e) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
            {
                log.LogError(e, "{Method} {Path} failed", http.Request.Method, http.Request.Path);
                http.Response.Clear();
                http.Response.StatusCode = StatusCodes.Status500InternalServerError;
                await http.Response.WriteAsJsonAsync(new ErrorBody("The backend could not handle the request."));
            }
        });
        // Fills in only error responses that have no body yet, such as an unknown address or a
        // wrong method. Answers made by Error carry their own JSON and keep it.
        app.UseStatusCodePages(async context =>
        {
            var response = context.HttpContext.Response;
            string message = response.StatusCode switch
            {
                404 => "There is nothing at this address.",
                405 => "This address does not take that method.",
                _ => $"The request failed with status {response.StatusCode}.",
            };
            await response.WriteAsJsonAsync(new ErrorBody(message));
        });
        // No global limiter is set, so only the endpoints that name a policy are limited; the GET
        // routes are not.
        app.UseRateLimiter();

        app.MapGet("/v1/config", async (HttpContext http, Store s) =>
        {
            var snapshot = await s.ReadConfigAsync(http.RequestAborted);
            http.Response.Headers.CacheControl = "no-store";
            return Results.Bytes(snapshot.ToJson(), "application/json");
        });
        // Antiforgery is off for this route; ChangeConfig does its own checks of the Origin header
        // and the operator token.
        app.MapPost("/v1/config", ChangeConfig).RequireRateLimiting(WritesPolicy).DisableAntiforgery();
        app.MapPost("/v1/events", PostEvents).RequireRateLimiting(EventsPolicy);
        app.MapGet("/v1/promo/descriptor", (BackendOptions o) =>
        {
            // Looked up on each request, so a descriptor put in the folder is served without a
            // restart.
            string path = Path.Combine(o.PromoFolder, DescriptorFile);
            return File.Exists(path) ? Results.File(path, "application/json") : Error(404, "No cross-promotion descriptor is published.");
        });
        app.MapGet("/v1/promo/icons/{name}", (string name, BackendOptions o) =>
        {
            if (!IconName().IsMatch(name)) return Error(404, "Icon names are 1 to 64 letters, digits, '_' or '-' followed by .png.");
            string path = Path.Combine(o.PromoFolder, name);
            return File.Exists(path) ? Results.File(path, "image/png") : Error(404, $"There is no icon {name}.");
        });
        app.MapGet("/", async (HttpContext http, Store s, OperatorToken token) =>
        {
            // ChangeConfig redirects here with the new version in "saved". NumberStyles.None takes
            // digits only, so "-3" or a word shows no message, and nothing but a number is echoed
            // into the page.
            string? message = long.TryParse(http.Request.Query["saved"], NumberStyles.None, CultureInfo.InvariantCulture, out long v)
                ? $"Flags saved: version {v}." : null;
            return await Page(http, s, token, 200, message, false);
        });
        return app;
    }

    /// <summary>
    /// Each remote address has its own bucket. With a burst of 20 and 5 per second, 20 requests
    /// pass at once, the next is refused without queueing, and a second later 5 more may pass.
    /// Connections without an address share the bucket of the empty key.
    /// </summary>
    private static RateLimitPartition<string> Bucket(HttpContext http, int perSecond, int burst) =>
        RateLimitPartition.GetTokenBucketLimiter(http.Connection.RemoteIpAddress?.ToString() ?? "", _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = burst,
            TokensPerPeriod = perSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        });

    /// <summary>
    /// Checks size, then content, and only then stores. One receivedAt serves both parsing and
    /// storing. A batch the store reports as not stored is still answered with success, as accepted
    /// 0 and duplicate true.
    /// </summary>
    private static async Task<IResult> PostEvents(HttpContext http, Store store)
    {
        var body = await ReadCapped(http, EventBatch.MaxBodyBytes);
        if (body is null) return Error(413, $"The body is larger than {EventBatch.MaxBodyBytes / 1024} KB.");
        var receivedAt = DateTimeOffset.UtcNow;
        var batch = EventBatch.Parse(body.Value, receivedAt, out string error);
        if (batch is null) return Error(400, error);
        bool stored = await store.StoreBatchAsync(batch, receivedAt, http.RequestAborted);
        return Results.Json(new EventsAnswer(stored ? batch.Events.Count : 0, !stored));
    }

    /// <summary>
    /// Changes are gathered and checked in full before the single store call, so one bad flag means
    /// that none of the request's changes is written.
    /// </summary>
    private static async Task<IResult> ChangeConfig(HttpContext http, Store store, OperatorToken token)
    {
        bool form = http.Request.HasFormContentType;
        // A form gets its refusal as the dashboard page, any other request as a JSON error.
        IResult Refuse(int status, string message) => form ? new DeferredPage(status, message) : Error(status, message);

        // A browser names the page a form came from; one from another site is refused even before the token is read.
        string origin = http.Request.Headers.Origin.ToString();
        // A request without an Origin header passes on to the token check. The value "null" is
        // refused, as it equals no scheme and host.
        if (origin.Length > 0 && !string.Equals(origin, $"{http.Request.Scheme}://{http.Request.Host}", StringComparison.OrdinalIgnoreCase))
            return Refuse(403, "Flags are changed only from this backend's own page.");
        if (!token.IsSet)
            return Refuse(403, "No operator token is set, so flags cannot be changed: set Operator:Token or BRIDALSTUDIO_OPERATOR_TOKEN and restart the backend.");
        if (http.Request.ContentLength > MaxConfigBodyBytes) return Refuse(413, "The body is larger than 64 KB.");

        var current = (await store.ReadConfigAsync(http.RequestAborted)).Values.ToDictionary(p => p.Key, p => p.Value);
        var changes = new List<KeyValuePair<string, string>>();
        if (form)
        {
            // The form has to be read before the token can be checked, because the token is one of
            // its fields. The JSON branch takes it from a header and refuses before reading the
            // body.
            var fields = await http.Request.ReadFormAsync(http.RequestAborted);
            if (!token.Matches(fields["token"].ToString())) return Refuse(401, "The operator token is missing or wrong.");
            // Walks the known flags rather than the posted fields, so a form cannot add a flag,
            // other fields are ignored, and a flag missing from the form keeps its value.
            foreach (var (key, value) in current)
            {
                if (!fields.TryGetValue(key, out var text)) continue;
                if (FlagValues.FromForm(key, value, text.ToString(), out string error) is not { } json) return Refuse(400, error);
                changes.Add(new(key, json));
            }
        }
        else
        {
            string auth = http.Request.Headers.Authorization.ToString();
            if (!token.Matches(auth.StartsWith("Bearer ", StringComparison.Ordinal) ? auth["Bearer ".Length..].Trim() : null))
                return Error(401, "The operator token is missing or wrong.");
            var body = await ReadCapped(http, MaxConfigBodyBytes);
            if (body is null) return Error(413, "The body is larger than 64 KB.");
            try
            {
                using var doc = JsonDocument.Parse(body.Value);
                // The kind is tested first because TryGetProperty throws InvalidOperationException
                // on a non-object, which the JsonException handler below would not catch.
                if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("values", out var values)
                    || values.ValueKind != JsonValueKind.Object)
                    return Error(400, "The body must be {\"values\": {...}}.");
                foreach (var p in values.EnumerateObject())
                {
                    if (!FlagValues.KeyShape().IsMatch(p.Name)) return Error(400, "Flag names are 1 to 64 letters, digits or '_'.");
                    // The current value is null for a name not yet in the configuration; unlike
                    // the form, JSON can add flags.
                    if (FlagValues.FromJson(p.Name, current.GetValueOrDefault(p.Name), p.Value, out string error) is not { } json) return Error(400, error);
                    changes.Add(new(p.Name, json));
                }
            }
            catch (JsonException)
            {
                return Error(400, "The body is not well-formed JSON.");
            }
            // Counts distinct names after the change: with a, b and c present, changing b and
            // adding d makes 4, not 5.
            if (current.Keys.Union(changes.Select(c => c.Key)).Count() > FlagValues.MaxFlags)
                return Error(400, $"The configuration holds at most {FlagValues.MaxFlags} flags.");
        }

        if (changes.Count == 0) return Refuse(400, "No flag was given to change.");
        long version = await store.ChangeConfigAsync(changes, http.RequestAborted);
        if (!form) return Results.Json(new ConfigChanged(version));
        // The 303 makes the browser fetch the dashboard with GET, so reloading that page does not
        // post the form again.
        http.Response.Headers.Location = "/?saved=" + version.ToString(CultureInfo.InvariantCulture);
        return Results.StatusCode(StatusCodes.Status303SeeOther);
    }

    private static async Task<IResult> Page(HttpContext http, Store store, OperatorToken token, int status, string? message, bool isError)
    {
        var figures = await store.ReadDashboardAsync(http.RequestAborted);
        var config = await store.ReadConfigAsync(http.RequestAborted);
        var headers = http.Response.Headers;
        // Markup from Dashboard.Render has to fit this policy: inline styles work, but scripts,
        // images and outside stylesheets are blocked, and forms may post only to this backend.
        headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'; base-uri 'none'";
        headers.XFrameOptions = "DENY";
        headers.CacheControl = "no-store";
        return Results.Content(Dashboard.Render(figures, config, token.IsSet, message, isError), "text/html; charset=utf-8", null, status);
    }

    /// <summary>A refused form post: the dashboard again, with the reason on top.</summary>
    private sealed class DeferredPage(int status, string message) : IResult
    {
        /// <summary>
        /// Refuse is synchronous while the page needs store reads, so rendering waits until the
        /// framework executes the result.
        /// </summary>
        public async Task ExecuteAsync(HttpContext http)
        {
            var page = await Page(http, http.RequestServices.GetRequiredService<Store>(), http.RequestServices.GetRequiredService<OperatorToken>(), status, message, true);
            await page.ExecuteAsync(http);
        }
    }

    /// <summary>The request body, or null when it is longer than <paramref name="limit"/> bytes.</summary>
    private static async Task<ReadOnlyMemory<byte>?> ReadCapped(HttpContext http, int limit)
    {
        if (http.Request.ContentLength > limit) return null;
        // The final + 1 keeps the capacity above zero, which the writer requires: a declared
        // length of 0 gives 1. Without a declared length it starts at 16385 bytes.
        var buffer = new ArrayBufferWriter<byte>((int)Math.Min(limit + 1, http.Request.ContentLength ?? 16 * 1024) + 1);
        var stream = http.Request.Body;
        while (true)
        {
            var span = buffer.GetMemory(8192);
            int read = await stream.ReadAsync(span, http.RequestAborted);
            if (read == 0) return buffer.WrittenMemory;
            buffer.Advance(read);
            // Counts what really arrived, for bodies that declare no length. Exactly limit bytes
            // still pass, and reading stops at the first read that goes over.
            if (buffer.WrittenCount > limit) return null;
        }
    }

    private static IResult Error(int status, string message) => Results.Json(new ErrorBody(message), statusCode: status);

    /// <summary>
    /// The parameter names of these records are the field names in the JSON answers, so renaming
    /// one changes what clients receive.
    /// </summary>
    private sealed record ErrorBody(string error);

    private sealed record EventsAnswer(int accepted, bool duplicate);

    private sealed record ConfigChanged(long version);
}
