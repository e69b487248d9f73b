/*
 * Hands out integer ids from Play, each standing for a native sound alias or music stream until
 * Stop, Update or Dispose releases it. Sounds decoded for one-shots stay cached until Dispose,
 * because their aliases share the sample data. Update has to run regularly: it refills the streams
 * and stops one-shots that have ended. A voice's own pause and the device-wide pause are kept
 * apart, and a voice sounds only while neither is set.
 */
using System.Runtime.InteropServices;
using BridalStudio.Engine;
using Raylib_cs;

namespace BridalStudio.Desktop;

/// <summary>
/// Plays the engine's voices through the sound card. One-shot voices are aliases of a sound loaded once per
/// clip from its WAV bytes; looping voices are music streams so the loop has no gap.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public byte* MusicData;
        public bool IsMusic;
        public bool Paused;
        /// <summary>
        /// Marks a voice with no native sound behind it: SetVolume and Hold skip it, and Ended
        /// reports it finished, so the next Update drops it.
        /// </summary>
        public bool Broken;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private int _next;
    private float _masterVolume = 1f;
    private bool _pausedAll;

    private RaylibAudioDevice() { }

    /// <summary>Opens the sound card, or gives null (and the game stays silent) when there is none.</summary>
    public static RaylibAudioDevice? Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("No audio device: the game runs silent.");
        return null;
    }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            // Math.Clamp passes NaN through, so NaN is turned into silence first.
            _masterVolume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            Raylib.SetMasterVolume(_masterVolume);
        }
    }

    public bool PausedAll
    {
        get => _pausedAll;
        set
        {
            if (_pausedAll == value) return;
            _pausedAll = value;
            // Voices paused on their own are already held and must stay so when the device-wide
            // pause lifts.
            foreach (var v in _voices.Values)
                if (!v.Paused) Hold(v, value);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Ids count up from 1 and are not reused when a voice ends, so a stale id finds no voice
        // and is ignored.
        int id = ++_next;
        var voice = new Voice();
        _voices[id] = voice;
        if (loop) StartMusic(clip, voice);
        else if (BaseSound(clip) is { } sound) voice.Sound = Raylib.LoadSoundAlias(sound);
        else voice.Broken = true;
        if (voice.Broken) return id;
        SetVolume(id, volume);
        if (voice.IsMusic) Raylib.PlayMusicStream(voice.Music);
        else Raylib.PlaySound(voice.Sound);
        // A voice started during the device-wide pause is held at once; clearing PausedAll then
        // resumes it.
        if (_pausedAll) Hold(voice, true);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Broken) return;
        volume = Math.Clamp(volume, 0, 1);
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        // Under the device-wide pause only the flag changes. If voice 5 is paused then, clearing
        // PausedAll skips it and it stays held.
        if (!_pausedAll) Hold(v, paused);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !Ended(v);

    /// <summary>Keeps the music streams fed and lets finished one-shots go; once a frame.</summary>
    public void Update()
    {
        // Ids are gathered first because Stop removes entries from the dictionary being
        // enumerated.
        List<int>? ended = null;
        foreach (var (id, v) in _voices)
        {
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (Ended(v)) (ended ??= new List<int>()).Add(id);
        }
        if (ended != null)
            foreach (var id in ended) Stop(id);
    }

    /// <summary>
    /// raylib reports a paused sound as not playing, so both pauses are ruled out before silence
    /// counts as the end. Loops end only through Stop or Dispose.
    /// </summary>
    private bool Ended(Voice v) =>
        v.Broken || !v.IsMusic && !v.Paused && !_pausedAll && !Raylib.IsSoundPlaying(v.Sound);

    private static void Hold(Voice v, bool held)
    {
        if (v.Broken) return;
        if (v.IsMusic)
        {
            if (held) Raylib.PauseMusicStream(v.Music);
            else Raylib.ResumeMusicStream(v.Music);
        }
        else if (held) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    private Sound? BaseSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.Wav);
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Warning($"Sound '{clip.Name}' could not be loaded.");
            return null;
        }
        sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own converted samples, so the decoded wave can go at once.
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    /// <summary>A music stream reads its WAV bytes while it plays, so they are copied where the collector cannot move them.</summary>
    private static void StartMusic(AudioClip clip, Voice voice)
    {
        var wav = clip.Wav;
        // This copy must outlive the stream; Release frees it only after unloading the stream.
        voice.MusicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(voice.MusicData, wav.Length));
        fixed (byte* type = ".wav\0"u8)
            voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, voice.MusicData, wav.Length);
        if (!Raylib.IsMusicValid(voice.Music))
        {
            Log.Warning($"Sound '{clip.Name}' could not be loaded as a loop.");
            NativeMemory.Free(voice.MusicData);
            voice.MusicData = null;
            voice.Broken = true;
            return;
        }
        // Set on the stored struct, since raylib takes it by value on each update.
        voice.Music.Looping = true;
        voice.IsMusic = true;
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else if (!v.Broken)
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
        if (v.MusicData != null) NativeMemory.Free(v.MusicData);
        v.MusicData = null;
        v.Broken = true;
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share, and the device closes last.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
