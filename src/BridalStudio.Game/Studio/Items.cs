using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>One line of the checklist: its highlight, its tick, its warning sign and its icon.</summary>
public sealed class Items
{
    public GameObject? highlights;
    public GameObject? checkeditem;
    public GameObject? AlertSign;
    public Image? Icon;
}
