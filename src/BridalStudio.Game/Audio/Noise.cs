namespace BridalStudio.Game.Audio;

/// <summary>
/// A small deterministic noise source. Sounds are rendered from it rather than from the game's
/// seeded random draws, so every run and every seed hears the same kit.
/// </summary>
internal sealed class Noise
{
    private uint _state;

    public Noise(string seed)
    {
        uint h = 2166136261;
        foreach (char c in seed) h = (h ^ c) * 16777619;
        _state = h == 0 ? 1u : h;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (Next() + 1f) * 0.5f;

    public int Below(int count) => Math.Min(count - 1, (int)(Unit() * count));
}
