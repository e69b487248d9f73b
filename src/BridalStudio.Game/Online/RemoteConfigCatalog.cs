using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>The remote keys the backend start-up component knows, each with its default; the key names are settings.</summary>
public static class RemoteConfigCatalog
{
    public static string OpenAppKey => Settings.GetString("remoteConfig.keys.openApp", "KVD309_show_OpenApp");

    public static string OpenAppBackground => Settings.GetString("remoteConfig.keys.openAppBackground", "KVD309_show_OpenApp_background");

    public static string ParaInitNumberKey => Settings.GetString("remoteConfig.keys.paraInitNumber", "KVD309_Interstitial_number");

    /// <summary>Every key of the table with its default.</summary>
    public static Dictionary<string, object> GetDefaults() => new(StringComparer.Ordinal)
    {
        [OpenAppKey] = false,
        [OpenAppBackground] = false,
        [ParaInitNumberKey] = 1L,
    };
}
