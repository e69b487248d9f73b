namespace BridalStudio.Engine;

/// <summary>The writing systems the game's languages use; Neutral covers spaces, digits and punctuation.</summary>
internal enum TextScript
{
    Neutral,
    Latin,
    Devanagari,
    Arabic,
}
