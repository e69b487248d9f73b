using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>Creates the process-wide "AdService" object with the ad front and the simulated network.</summary>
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
        return service;
    }
}
