using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace BridalStudio.Engine;

/// <summary>
/// A sound: interleaved PCM samples (-1..1) with their rate and channel count, and the same sound as a
/// 16-bit WAV file for devices that load files from memory.
/// </summary>
public sealed class AudioClip
{
    private byte[]? _wav;
    private readonly float[]? _samples;
    private readonly short[]? _pcm16;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, sampleRate, channels, samples.Length)
    {
        _samples = samples;
    }

    private AudioClip(string name, int sampleRate, int channels, int length)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has 1 to 8 channels.");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        SampleCount = length;
    }

    public string Name { get; }

    /// <summary>
    /// Interleaved samples, one per channel per frame. A clip of 16-bit samples keeps only those (its floats would take
    /// twice their memory for as long as the game runs) and makes the floats afresh each time they are asked for.
    /// </summary>
    public float[] Samples => _samples ?? ToFloats(_pcm16!);

    /// <summary>Samples in all, every channel counted.</summary>
    public int SampleCount { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => SampleCount / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// The clip as a 16-bit PCM WAV file. A clip of 16-bit samples writes it afresh each time (a player loads it once
    /// and keeps its own copy); one of floats makes it once, then keeps it.
    /// </summary>
    public byte[] Wav => _pcm16 is { } pcm ? EncodeWav(pcm, SampleRate, Channels) : _wav ??= EncodeWav();

    /// <summary>
    /// A clip of 16-bit samples (channels interleaved) as a synthesiser makes them: the floats come straight from the
    /// samples, and its WAV file, which holds exactly these samples, is written only when a player asks for it.
    /// </summary>
    public static AudioClip FromPcm16(string name, short[] samples, int sampleRate, int channels)
    {
        int length = samples.Length / channels * channels;
        return new AudioClip(name, samples.Length == length ? samples : samples[..length], sampleRate, channels);
    }

    private AudioClip(string name, short[] pcm16, int sampleRate, int channels) : this(name, sampleRate, channels, pcm16.Length)
    {
        _pcm16 = pcm16;
    }

    private static float[] ToFloats(short[] pcm)
    {
        var floats = new float[pcm.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = pcm[i] / 32768f;
        return floats;
    }

    /// <summary>Reads a PCM WAV file (8, 16, 24 or 32-bit integer, or 32-bit float).</summary>
    /// <exception cref="FormatException">The bytes are not a WAV file this reader understands.</exception>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        var data = wav.AsSpan();
        if (data.Length < 12 || Encoding.ASCII.GetString(data[..4]) != "RIFF" || Encoding.ASCII.GetString(data.Slice(8, 4)) != "WAVE")
            throw new FormatException($"Sound '{name}' is not a WAV file (no RIFF/WAVE header).");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        bool haveFormat = false, haveData = false;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            string id = Encoding.ASCII.GetString(data.Slice(pos, 4));
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            if (size < 0) break;
            int body = pos + 8;
            int available = Math.Min(size, data.Length - body);
            if (id == "fmt " && available >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
                if (format == 0xFFFE && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                haveFormat = true;
            }
            else if (id == "data")
            {
                pcm = data.Slice(body, available);
                haveData = true;
            }
            pos = body + size + (size & 1);
        }
        if (!haveFormat || !haveData) throw new FormatException($"Sound '{name}' lacks a {(haveFormat ? "data" : "fmt ")} chunk.");
        if (channels is < 1 or > 8 || rate <= 0) throw new FormatException($"Sound '{name}' has {channels} channels at {rate} Hz.");
        bool isFloat = format == 3 && bits == 32;
        if (!isFloat && (format != 1 || bits is not (8 or 16 or 24 or 32)))
            throw new FormatException($"Sound '{name}' uses format {format} with {bits}-bit samples; only PCM and 32-bit float are read.");
        int width = bits / 8;
        var samples = new float[pcm.Length / width / channels * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = pcm.Slice(i * width, width);
            samples[i] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return new AudioClip(name, samples, rate, channels) { _wav = wav };
    }

    /// <summary>A complete 16-bit PCM WAV file of <paramref name="samples"/> (channels interleaved).</summary>
    public static byte[] EncodeWav(ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        const int header = 44;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[header + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], header - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var data = span[header..];
        if (BitConverter.IsLittleEndian) MemoryMarshal.AsBytes(samples).CopyTo(data);
        else
            for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
        return bytes;
    }

    private byte[] EncodeWav()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(Samples[i], -1f, 1f) * 32767f);
        return EncodeWav(pcm, SampleRate, Channels);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
