namespace BridalStudio.Engine;

/// <summary>The kind of device the game runs on, as the game's rules ask it.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
}
