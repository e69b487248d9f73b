namespace BridalStudio.Engine;

/// <summary>
/// An audio device that makes no sound but keeps real time: a voice plays for its clip's length (for ever
/// when looping), so headless runs can see what is playing and what was played.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<double> _now;
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<string> _played = new();
    private int _next;
    private bool _pausedAll;

    /// <summary>A device timed by <paramref name="now"/> (seconds); by default the runtime's real time.</summary>
    public SilentAudioDevice(Func<double>? now = null) =>
        _now = now ?? (() => Runtime.CurrentOrNull?.Time.RealTime ?? 0d);

    public float MasterVolume { get; set; } = 1f;

    public bool PausedAll
    {
        get => _pausedAll;
        set
        {
            if (_pausedAll == value) return;
            foreach (var v in _voices.Values) v.Hold(_now(), value || v.Paused);
            _pausedAll = value;
        }
    }

    /// <summary>Names of every clip started, oldest first.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>Names of the clips sounding now (not paused), in start order.</summary>
    public IReadOnlyList<string> Playing
    {
        get
        {
            Prune();
            return _voices.Values.Where(v => !v.Paused && !_pausedAll).Select(v => v.Clip.Name).ToArray();
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Prune();
        int id = ++_next;
        _voices[id] = new Voice(clip, loop, _now()) { Volume = volume };
        _played.Add(clip.Name);
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <summary>The volume last set on a voice, or null when it is not playing.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _voices[voice].Volume : null;

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        if (!_pausedAll) v.Hold(_now(), paused);
        v.Paused = paused;
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Ended(_now());

    private void Prune()
    {
        double now = _now();
        foreach (var id in _voices.Where(p => p.Value.Ended(now)).Select(p => p.Key).ToArray()) _voices.Remove(id);
    }

    private sealed class Voice(AudioClip clip, bool loop, double start)
    {
        private double _played;
        private double _since = start;
        private bool _held;

        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; }

        public bool Paused { get; set; }

        public void Hold(double now, bool held)
        {
            if (held == _held) return;
            if (held) _played += now - _since;
            else _since = now;
            _held = held;
        }

        public bool Ended(double now) => !loop && _played + (_held ? 0 : now - _since) >= Clip.Length;
    }
}
