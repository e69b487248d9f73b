using BridalStudio.Engine;

namespace BridalStudio.Game.Analytics;

/// <summary>The game-analytics service: started once a run, by whichever start-up component comes first.</summary>
public static class GameAnalyticsService
{
    private static readonly GameLocal<int> s_initialisations = new();

    /// <summary>How often the service was asked to start this run (the service itself starts once).</summary>
    public static int Initialisations => s_initialisations.Value;

    public static bool Initialised => s_initialisations.Value > 0;

    public static void Initialize(string from)
    {
        if (s_initialisations.Value++ == 0) Log.Message($"GameAnalytics: initialised by {from}.");
    }
}

/// <summary>Starts the game-analytics service as soon as it is made.</summary>
public sealed class GamaAnalyticsinit : Component
{
    protected override void Awake() => GameAnalyticsService.Initialize(nameof(GamaAnalyticsinit));
}

/// <summary>
/// Starts the game-analytics service when its scene starts. A phone that asks for tracking permission first would
/// wait for the answer; the platforms this game runs on have no such question, so it starts at once.
/// </summary>
public sealed class GameAnalytics_Handler : Component
{
    protected override void Start() => GameAnalyticsService.Initialize(nameof(GameAnalytics_Handler));
}
