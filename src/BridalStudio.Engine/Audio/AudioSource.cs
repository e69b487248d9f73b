namespace BridalStudio.Engine;

/// <summary>
/// Plays a clip on its object: one main voice (<see cref="Play"/>) plus any number of one-shots.
/// Sounds stop when the source is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    [NotCopied] private readonly List<(int Voice, float Scale)> _oneShots = new();
    [NotCopied] private int _voice;
    private float _volume = 1f;
    private bool _mute;
    [NotCopied] private bool _paused;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; changes apply to the sounds already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool Loop { get; set; }

    /// <summary>Plays the clip each time the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip or a one-shot is sounding (or paused).</summary>
    public bool IsPlaying
    {
        get
        {
            var device = Device;
            if (device == null) return false;
            if (_voice != 0 && device.IsPlaying(_voice)) return true;
            _oneShots.RemoveAll(s => !device.IsPlaying(s.Voice));
            return _oneShots.Count > 0;
        }
    }

    public bool IsPaused => _paused;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        var device = Device;
        if (device == null) return;
        if (_voice != 0) device.Stop(_voice);
        _voice = 0;
        _paused = false;
        if (Clip == null || !IsActiveAndEnabled) return;
        _voice = device.Play(Clip, EffectiveVolume(1f), Loop);
    }

    /// <summary>Plays a clip once over whatever else is playing, at <paramref name="volumeScale"/> of the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var device = Device;
        if (clip == null || device == null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(s => !device.IsPlaying(s.Voice));
        _oneShots.Add((device.Play(clip, EffectiveVolume(volumeScale), false), volumeScale));
    }

    public void Stop()
    {
        var device = Device;
        if (device == null) return;
        if (_voice != 0) device.Stop(_voice);
        foreach (var s in _oneShots) device.Stop(s.Voice);
        _voice = 0;
        _oneShots.Clear();
        _paused = false;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        var device = Device;
        if (device == null || _voice == 0) return;
        _paused = paused;
        device.SetPaused(_voice, paused);
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale, 0f, 1f);

    private void ApplyVolume()
    {
        var device = Device;
        if (device == null) return;
        if (_voice != 0) device.SetVolume(_voice, EffectiveVolume(1f));
        foreach (var s in _oneShots) device.SetVolume(s.Voice, EffectiveVolume(s.Scale));
    }

    private static IAudioDevice? Device => Runtime.CurrentOrNull?.AudioDevice;
}
