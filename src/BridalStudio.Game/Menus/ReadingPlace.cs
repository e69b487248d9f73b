using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// A place in a row whose order carries meaning (a calendar's days, a caption beside its switch, a
/// yes-and-no pair): built where a left-to-right reader expects it, it moves to the mirrored place about
/// its parent's centre while the language reads right to left, so the row starts at the reader's side.
/// Only the place moves; the picture on it is never flipped.
/// </summary>
public sealed class ReadingPlace : Observer
{
    /// <summary>Where the object sits for a left-to-right reader, taken the first time the language is applied.</summary>
    private float? _leftToRightX;

    /// <summary>The object's place for a left-to-right reader (its current place before the language is first applied).</summary>
    public float LeftToRightX => _leftToRightX ?? Transform.LocalPosition.X;

    public override void OnLanguageChanged(string value)
    {
        _leftToRightX ??= Transform.LocalPosition.X;
        var p = Transform.LocalPosition;
        float x = LanguageHandler.IsRightToLeft ? -_leftToRightX.Value : _leftToRightX.Value;
        if (p.X != x) Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
