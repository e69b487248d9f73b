using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>A scene that must not reopen the story list on the next hub visit.</summary>
public sealed class StoryModeOff : Component
{
    protected override void Start() => PlayerKeys.StoryMode.Set(0);
}
