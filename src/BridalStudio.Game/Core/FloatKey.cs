/*
 * Ties a preference name to float reads and writes that go straight to Prefs, keeping no copy.
 */
using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>A persisted 32-bit float.</summary>
public sealed class FloatKey(string name, float absent = 0f) : PlayerKey(name)
{
    public float Absent { get; } = absent;

    public override PrefType Type => PrefType.Float;

    /// <summary>
    /// Yields Absent while nothing is stored, 0 by default.
    /// </summary>
    public float Get() => Prefs.GetFloat(Name, Absent);

    public void Set(float value) => Prefs.SetFloat(Name, value);
}
