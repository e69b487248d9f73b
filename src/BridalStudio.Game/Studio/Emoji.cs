using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>One emoji animation: the frames it plays, in order.</summary>
public sealed class Emoji
{
    public List<Sprite> sprites = new();
}
