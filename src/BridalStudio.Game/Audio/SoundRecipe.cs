namespace BridalStudio.Game.Audio;

/// <summary>
/// How one named sound is made: a render into a track, the longest it may last (a longer tail is
/// faded out) and whether it is music (looped, a little quieter).
/// </summary>
internal sealed record SoundRecipe(string Name, Func<Noise, Track> Render, double MaxSeconds, bool Music = false);
