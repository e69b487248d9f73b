using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>The names of the scenes at the front of the game and the rule that picks a loading scene for the device.</summary>
public static class SceneFlow
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string MainSelection = "MainSelection";
    public const string ClosedClothes = "ClosedClothes";
    public const string IntoStudio = "Loading2";
    public const string IntoStudioLight = "Loading2.2";
    public const string BackToHub = "Loading";
    public const string BackToHubLight = "Loading1.1";

    /// <summary>An Android device with less than 1500 MB of memory goes through the light loading scenes.</summary>
    public static bool IsLowMemoryDevice =>
        Platform.Device.Platform == RuntimePlatform.Android && Platform.Device.SystemMemoryMB < 1500;

    /// <summary>The loading scene on the way into a dress-up scene.</summary>
    public static string IntoStudioLoading => IsLowMemoryDevice ? IntoStudioLight : IntoStudio;

    /// <summary>The loading scene on the way back to the hub.</summary>
    public static string BackToHubLoading => IsLowMemoryDevice ? BackToHubLight : BackToHub;
}
