using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>One category of a studio's locks: the item buttons and their lock objects, matched by index.</summary>
public sealed class LockCategory
{
    public string Name = "";
    public GameObject?[] Items = [];
    public GameObject?[] Locks = [];
    /// <summary>False for a category whose pass runs only when a scene control asks for it.</summary>
    public bool RestoreAtStart = true;
}
