using BridalStudio.Engine;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// Creates the game's lasting "Analytics" object when the first scene of a run has loaded: the attribution start,
/// the game-analytics start and the sender of the analytics outbox.
/// </summary>
public static class AnalyticsSetup
{
    public const string ObjectName = "Analytics";

    /// <summary>Builds the object once; later calls return the one running.</summary>
    public static GameObject Build()
    {
        if (AnalyticsSender.Instance is { IsDestroyed: false } running) return running.GameObject;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<GamaAnalyticsinit>();
        go.AddComponent<AdjustStartup>();
        go.AddComponent<AnalyticsSender>();
        return go;
    }

    public static void BuildWithFirstScene()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (AnalyticsSender.Instance is not { IsDestroyed: false }) Build();
    }
}
