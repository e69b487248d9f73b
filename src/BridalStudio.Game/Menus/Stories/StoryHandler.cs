using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>One entry of the story list: the veil that covers it while it is locked.</summary>
public sealed class StoryHandler
{
    public GameObject? blur;
}
