using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>Creates the process-wide "AdService" object with the ad front and the simulated network, and the ads' overlay.</summary>
public static class AdServiceBuilder
{
    public const string ObjectName = "AdService";

    /// <summary>Builds the service once; later calls return the object already running.</summary>
    public static GameObject Build()
    {
        if (AssignAdIds_CB.instance is { IsDestroyed: false } running) return running.GameObject;
        var service = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(service);
        service.AddComponent<SimulatedAdNetwork>();
        service.AddComponent<AssignAdIds_CB>();
        service.AddComponent<InitializeIronSource_CB>();
        service.AddComponent<CheckInternetConnectivity_CB>();
        var promo = service.AddComponent<ShowCrossPromotion_CB>();
        var panel = new GameObject("promo", service.Transform);
        panel.SetActive(false);
        promo.promo = panel;
        AdOverlay.Build();
        return service;
    }

    /// <summary>Builds the service when the first scene of a run has loaded (the run's start-up has no world before that).</summary>
    public static void BuildWithFirstScene()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (AssignAdIds_CB.instance is not { IsDestroyed: false }) Build();
    }
}
