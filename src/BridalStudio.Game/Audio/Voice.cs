namespace BridalStudio.Game.Audio;

/// <summary>The melodic instruments a recipe can play lines and chords on.</summary>
internal enum Voice { Bell, Chime, Marimba, Santoor, Sitar, Flute, Tanpura }
