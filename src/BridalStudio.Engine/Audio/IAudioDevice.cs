namespace BridalStudio.Engine;

/// <summary>
/// Where sounds are played. The host sets one on the runtime (<see cref="Runtime.AudioDevice"/>); without
/// one, a <see cref="SilentAudioDevice"/> keeps track of what would be heard.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice of <paramref name="clip"/> at <paramref name="volume"/> (0..1) and returns its handle (never 0).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPaused(int voice, bool paused);

    /// <summary>True while the voice sounds or is paused; false once it ended or was stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>The global volume (0..1) applied on top of every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Holds every voice where it is while true.</summary>
    bool PausedAll { get; set; }
}
