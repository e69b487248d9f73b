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

    /// <summary>Stores the current value plus <paramref name="delta"/> and returns it.</summary>
    public int Add(int delta)
    {
        int value = Get() + delta;
        Set(value);
        return value;
    }
}
