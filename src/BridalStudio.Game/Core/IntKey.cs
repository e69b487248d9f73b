using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>A persisted 32-bit integer (flags are 0/1).</summary>
public sealed class IntKey(string name, int absent = 0) : PlayerKey(name)
{
    public int Absent { get; } = absent;

    public override PrefType Type => PrefType.Int;

    public int Get() => Prefs.GetInt(Name, Absent);

    /// <summary>Reads with a default the caller owns (keys whose absent value is a component setting).</summary>
    public int Get(int absent) => Prefs.GetInt(Name, absent);

    public void Set(int value) => Prefs.SetInt(Name, value);

    /// <summary>
    /// The current value plus <paramref name="delta"/>, held at the ends of the int range: a wallet or a count
    /// near the top stays full instead of wrapping round to a large negative number. Every coin payment is
    /// summed here, also those written together with other keys.
    /// </summary>
    public int Plus(long delta) => (int)Math.Clamp(Get() + delta, int.MinValue, int.MaxValue);

    /// <summary>Stores the current value plus <paramref name="delta"/> (held at the int range, see <see cref="Plus"/>) and returns it.</summary>
    public int Add(long delta)
    {
        int value = Plus(delta);
        Set(value);
        return value;
    }
}
