using BridalStudio.Engine;

namespace BridalStudio.Game.Audio;

/// <summary>
/// One finished sound of the kit: 16-bit PCM samples (interleaved when stereo) at a fixed rate,
/// and its WAV encoding for players that load sounds from memory.
/// </summary>
public sealed class SoundWave
{
    private readonly short[] _samples;
    private AudioClip? _clip;

    internal SoundWave(string name, short[] samples, int channels, bool loops, int sampleRate = Synth.Rate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        Loops = loops;
        SampleRate = sampleRate;
    }

    /// <summary>The kit name, e.g. "click/1" or "music/studio".</summary>
    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>True for the music: it is made to be played round and round.</summary>
    public bool Loops { get; }

    /// <summary>The samples, channels interleaved.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Samples per channel.</summary>
    public int Frames => _samples.Length / Channels;

    public double Duration => (double)Frames / SampleRate;

    /// <summary>The samples as floats in -1..1, channels interleaved.</summary>
    public float[] ToFloats()
    {
        var floats = new float[_samples.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = _samples[i] / 32768f;
        return floats;
    }

    /// <summary>The sound as the engine's clip (made once, then shared; set an audio source's <c>Loop</c> for the music).</summary>
    public AudioClip Clip => LazyInitializer.EnsureInitialized(ref _clip, () => AudioClip.FromPcm16(Name, _samples, SampleRate, Channels));

    /// <summary>A complete RIFF/WAVE file (PCM, 16-bit), freshly encoded.</summary>
    public byte[] ToWav() => AudioClip.EncodeWav(_samples, SampleRate, Channels);

    public override string ToString() => $"{Name} ({Duration:0.00} s, {(Channels == 1 ? "mono" : "stereo")})";
}
