using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>
/// A persisted key of the player state. Converts to its name, so it can be handed to <see cref="Prefs"/>
/// directly; the typed subclasses read with the value the key has when absent.
/// </summary>
public abstract class PlayerKey
{
    protected PlayerKey(string name) => Name = name;

    public string Name { get; }

    public abstract PrefType Type { get; }

    public bool Exists => Prefs.HasKey(Name);

    public void Delete() => Prefs.DeleteKey(Name);

    public static implicit operator string(PlayerKey key) => key.Name;

    public override string ToString() => Name;
}
