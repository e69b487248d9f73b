using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>One registered UI picture: where it lives, its logical size and its painter.</summary>
public sealed record UiArtEntry(string Group, string Path, float Width, float Height, Action<SKCanvas> Paint)
{
    public Sprite Make() => new(Path, Width, Height, Paint);
}
