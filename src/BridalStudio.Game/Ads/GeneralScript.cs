using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The process-wide utility object: screen capture, saving and sharing the picture, and the
/// exception reports that the ad components hand over. The first instance stays registered.
/// </summary>
public sealed class GeneralScript : Component
{
    public static GeneralScript? _instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<GeneralScript?> s_instance = new();

    protected override void Awake()
    {
        _instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>An error caught in one of the ad steps. Reports go nowhere; the step that failed stops there.</summary>
    public static void SendExceptionEmail(string exception, string function) { }

    public static void SendEmail(string Exception) { }
}
