namespace BridalStudio.Game.Audio;

/// <summary>
/// A mixing buffer of float samples, one array per channel. A one-shot track grows as notes are
/// added; a looping track has a fixed length and notes that run past its end wrap round to its
/// start, which is what makes a music loop join without a seam.
/// </summary>
internal sealed class Track
{
    private float[][] _data;

    public Track(int channels, double seconds = 1, bool loop = false)
    {
        Channels = channels;
        Loop = loop;
        Length = loop ? Synth.Samples(seconds) : 0;
        _data = Enumerable.Range(0, channels).Select(_ => new float[Math.Max(Length, Synth.Samples(seconds))]).ToArray();
    }

    public int Channels { get; }

    public bool Loop { get; }

    /// <summary>Frames in use (for a loop, its fixed length).</summary>
    public int Length { get; private set; }

    public float[] Channel(int c) => _data[c];

    /// <summary>Mixes a mono note in at <paramref name="at"/> seconds; <paramref name="pan"/> runs -1 (left) to 1 (right).</summary>
    public void Add(float[] note, double at, float gain = 1f, float pan = 0f)
    {
        int start = Synth.Samples(at);
        if (!Loop) Reserve(start + note.Length);
        double angle = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        for (int c = 0; c < Channels; c++)
        {
            float g = Channels == 1 ? gain : gain * (float)(c == 0 ? Math.Cos(angle) : Math.Sin(angle)) * 1.4142f;
            float[] d = _data[c];
            if (Loop)
            {
                int i = ((start % Length) + Length) % Length;
                for (int n = 0; n < note.Length; n++)
                {
                    d[i] += note[n] * g;
                    if (++i == Length) i = 0;
                }
            }
            else
            {
                for (int n = 0; n < note.Length; n++)
                    if (start + n >= 0) d[start + n] += note[n] * g;
            }
        }
    }

    /// <summary>Runs a filter over every channel; a loop is run twice so the filter enters its start already settled on its end.</summary>
    public void Filter(Func<Biquad> make)
    {
        for (int c = 0; c < Channels; c++)
        {
            var f = make();
            float[] d = _data[c];
            if (Loop)
                for (int i = 0; i < Length; i++) f.Process(d[i]);
            for (int i = 0; i < Length; i++) d[i] = f.Process(d[i]);
        }
    }

    public void Scale(float gain)
    {
        foreach (var d in _data)
            for (int i = 0; i < Length; i++) d[i] *= gain;
    }

    public void Map(Func<float, float> shape)
    {
        foreach (var d in _data)
            for (int i = 0; i < Length; i++) d[i] = shape(d[i]);
    }

    public float Peak()
    {
        float p = 0;
        foreach (var d in _data)
            for (int i = 0; i < Length; i++) p = Math.Max(p, Math.Abs(d[i]));
        return p;
    }

    /// <summary>Cuts the frames after <paramref name="frames"/> (one-shot tracks only).</summary>
    public void Truncate(int frames)
    {
        if (!Loop) Length = Math.Clamp(frames, 0, Length);
    }

    private void Reserve(int frames)
    {
        if (frames <= Length) return;
        if (frames > _data[0].Length)
        {
            int size = Math.Max(frames, _data[0].Length * 2);
            for (int c = 0; c < Channels; c++) Array.Resize(ref _data[c], size);
        }
        Length = frames;
    }
}
