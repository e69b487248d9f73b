/*
 * Ties a preference name to string reads and writes, going to Prefs on every call.
 */
using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>A persisted string.</summary>
public sealed class StringKey(string name, string absent = "") : PlayerKey(name)
{
    public string Absent { get; } = absent;

    public override PrefType Type => PrefType.String;

    /// <summary>
    /// A PanelStatus key with nothing stored reads Locked, its Absent.
    /// </summary>
    public string Get() => Prefs.GetString(Name, Absent);

    public void Set(string value) => Prefs.SetString(Name, value);
}
