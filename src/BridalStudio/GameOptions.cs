using BridalStudio.Engine;

namespace BridalStudio;

/// <summary>What the command line asked for.</summary>
internal sealed class GameOptions
{
    public string? DataDir { get; set; }

    public string? ConfigFile { get; set; }

    public int? Seed { get; set; }

    public string? Scene { get; set; }

    public bool Headless { get; set; }

    public bool Drive { get; set; }

    /// <summary>Frames to run before exiting; null runs a window until it is closed (headless runs default to 1).</summary>
    public int? Frames { get; set; }

    public string? Screenshot { get; set; }

    /// <summary>Null leaves the network as the platform finds it.</summary>
    public bool? Network { get; set; }

    /// <summary>"ready", "none" or "fail": how the simulated ad network fills.</summary>
    public string? Ads { get; set; }

    public RuntimePlatform? Platform { get; set; }

    public int? MemoryMB { get; set; }

    public string? DeviceLanguage { get; set; }

    public DateTime? Now { get; set; }

    public string? ContactSheetDir { get; set; }

    /// <summary>The backend's base address (http or https); null leaves the settings' "backend.url".</summary>
    public string? Backend { get; set; }

    public bool Help { get; set; }

    /// <summary>The data folder: the one given, else the user's local application data folder.</summary>
    public string ResolvedDataDir =>
        DataDir ?? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "BridalStudio");

    /// <summary>Puts the device and network choices over whatever platform services are installed.</summary>
    public void ApplyToPlatform()
    {
        if (Platform != null || MemoryMB != null || DeviceLanguage != null)
            Engine.Platform.Device = new DeviceOverride(Engine.Platform.Device, Platform, MemoryMB, DeviceLanguage);
        if (Network == false) Engine.Platform.Network = new OfflineNetwork();
    }

    /// <summary>Puts the command line's settings over the loaded settings files.</summary>
    public void ApplyToSettings()
    {
        if (Ads != null) Settings.Set("ads.fill", Ads);
        if (Backend != null) Settings.Set("backend.url", Backend);
    }
}
