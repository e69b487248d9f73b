namespace BridalStudio.Game.Audio;

/// <summary>The tabla strokes the kit plays: open and muted right-hand strokes, the bass drum, and their pairs.</summary>
internal enum Bol { Na, Tin, Ti, Ge, Ke, Dha, Dhin }
