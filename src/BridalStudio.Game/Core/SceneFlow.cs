using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>
/// The names of the game's scenes, written here only (the scene builders and the components name them through these),
/// and the rule that picks a loading scene for the device. The eight wedding events' studios are named in their own
/// table, <see cref="WeddingEvents"/>.
/// </summary>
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
    public const string FreeModeStudio = "International Celebrity";
    public const string CompetitionStudio = "Multi-International Celebrity";
    /// <summary>A second competition studio the opponent's round also plays in; no builder makes it yet.</summary>
    public const string CompetitionStudioNew = "Multi-International Celebrity New";
    public const string FreeModeSelection = "SelectionFreeMode";
    public const string ChallengeSelection = "SelectionMultiEvents";

    // Pictures of the drawing and of the languages to look at, not reached in play.
    public const string Showcase = "Showcase";
    public const string Languages = "Languages";

    /// <summary>An Android device with less than 1500 MB of memory goes through the light loading scenes.</summary>
    public static bool IsLowMemoryDevice =>
        Platform.Device.Platform == RuntimePlatform.Android && Platform.Device.SystemMemoryMB < 1500;

    /// <summary>The loading scene on the way into a dress-up scene.</summary>
    public static string IntoStudioLoading => IsLowMemoryDevice ? IntoStudioLight : IntoStudio;

    /// <summary>The loading scene on the way back to the hub.</summary>
    public static string BackToHubLoading => IsLowMemoryDevice ? BackToHubLight : BackToHub;
}
