namespace BridalStudio.Backend;

/// <summary>The backend's settings, read once at start from appsettings, the environment and the command line.</summary>
public sealed class BackendOptions
{
    public const int DefaultPort = 5080;

    /// <summary>Where the SQLite file lives when no PostgreSQL connection string is given.</summary>
    public required string DataFolder { get; init; }

    public required string SqlitePath { get; init; }

    /// <summary>A PostgreSQL connection string; when set the backend keeps everything there instead of SQLite.</summary>
    public string? PostgresConnection { get; init; }

    public required string PromoFolder { get; init; }

    /// <summary>The token that lets the operator change the remote flags; null when none is set (writes are refused).</summary>
    public string? OperatorToken { get; init; }

    /// <summary>Event batches one client may post per second on average, and the burst it may post at once.</summary>
    public int EventsPerSecond { get; init; } = 20;

    public int EventsBurst { get; init; } = 60;

    /// <summary>The same for flag changes, which only the operator makes: a guesser of the token is slowed down too.</summary>
    public int WritesPerSecond { get; init; } = 2;

    public int WritesBurst { get; init; } = 10;

    public static BackendOptions From(IConfiguration config)
    {
        string dataFolder = NonEmpty(config["Backend:DataFolder"])
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "BridalStudio", "backend");
        return new BackendOptions
        {
            DataFolder = dataFolder,
            SqlitePath = NonEmpty(config["Backend:SqlitePath"]) ?? Path.Combine(dataFolder, "backend.db"),
            PostgresConnection = NonEmpty(config.GetConnectionString("Postgres")) ?? NonEmpty(config["BRIDALSTUDIO_POSTGRES"]),
            PromoFolder = NonEmpty(config["Backend:PromoFolder"]) ?? Path.Combine(AppContext.BaseDirectory, "promo"),
            OperatorToken = NonEmpty(config["Operator:Token"]) ?? NonEmpty(config["BRIDALSTUDIO_OPERATOR_TOKEN"]),
            EventsPerSecond = Math.Max(1, config.GetValue("RateLimit:EventsPerSecond", 20)),
            EventsBurst = Math.Max(1, config.GetValue("RateLimit:EventsBurst", 60)),
            WritesPerSecond = Math.Max(1, config.GetValue("RateLimit:WritesPerSecond", 2)),
            WritesBurst = Math.Max(1, config.GetValue("RateLimit:WritesBurst", 10)),
        };
    }

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
