using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// Decides the language when its scene starts: a language the player picked by hand is kept; else the
/// device is asked, and only its two native answers for Urdu and Hindi (compared exactly) choose
/// them, anything else means English.
/// </summary>
public sealed class LanguageCheckPlugin : Component
{
    /// <summary>How an Urdu device names its language.</summary>
    public const string UrduName = "اردو";

    /// <summary>How a Hindi device names its language.</summary>
    public const string HindiName = "हिन्दी";

    /// <summary>The answer when no device names its language.</summary>
    public const string UnknownAnswer = "Unknow";

    private static readonly GameLocal<IDevice?> s_pluginInstance = new();

    /// <summary>The kind of the service that names the device language.</summary>
    public static Type PluginClass => PluginInstance.GetType();

    /// <summary>The platform's device service, asked for its language; taken on first use and kept.</summary>
    public static IDevice PluginInstance => s_pluginInstance.Value ??= Platform.Device;

    protected override void Start() => Decide();

    /// <summary>The device's name for its language, or "Unknow" when it gives none.</summary>
    public static string GetDeviceLanguage()
    {
        var device = PluginInstance;
        string answer = device.LanguageName ?? "";
        if (answer.Length > 0)
        {
            Log.Message("GetDeviceLanguage");
            Log.Message("GetDeviceLanguage: " + device.Platform);
            return answer;
        }
        Log.Warning("WrongPlatformforLanguague");
        return UnknownAnswer;
    }

    /// <summary>Sets the language for this run (see the class summary).</summary>
    public void Decide()
    {
        int chosen = PlayerKeys.LanguageChoice.Get();
        if (chosen is >= LanguageHandler.English and <= LanguageHandler.Hindi)
        {
            Log.Message("Language chosen by the player: " + NameOf(chosen));
            Apply(chosen);
            return;
        }
        if (string.Equals(GetDeviceLanguage(), UrduName, StringComparison.Ordinal))
        {
            Log.Message("Laanguaage is Urdu");
            Apply(LanguageHandler.Urdu);
            Log.Message("Current Language is Urdu");
            return;
        }
        if (string.Equals(GetDeviceLanguage(), HindiName, StringComparison.Ordinal))
        {
            Log.Message("Laanguaage is Hindi");
            Apply(LanguageHandler.Hindi);
            Log.Message("Current Language is Hindi");
            return;
        }
        Log.Message("Laanguaage is English");
        Apply(LanguageHandler.English);
    }

    private static void Apply(int index)
    {
        var handler = LanguageHandler.Instance;
        if (handler != null) handler.SetLanguageIndex(index);
        else LanguageHandler.SetLanguage(index);
        PackagedLocalization.SetLanguage(NameOf(index));
    }

    private static string NameOf(int index) => index switch
    {
        LanguageHandler.Urdu => "Urdu",
        LanguageHandler.Hindi => "Hindi",
        _ => "English",
    };
}
