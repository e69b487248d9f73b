namespace BridalStudio.Game.Promo;

/// <summary>One promoted app of the descriptor: its title (kept, not shown), the address of its icon and its store id.</summary>
public sealed class AppItem
{
    public string AppTitle = "";
    public string IconUrl = "";
    public string Id = "";
}
