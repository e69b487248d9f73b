namespace BridalStudio.Engine;

/// <summary>The global controls of every sound in the running world.</summary>
public static class AudioListener
{
    private static IAudioDevice Device => Runtime.Current.AudioDevice;

    /// <summary>The volume over all sounds, 0 (silent) to 1.</summary>
    public static float Volume
    {
        get => Device.MasterVolume;
        set => Device.MasterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every sound where it is while true.</summary>
    public static bool Pause
    {
        get => Device.PausedAll;
        set => Device.PausedAll = value;
    }
}
