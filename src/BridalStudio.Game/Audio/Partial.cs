namespace BridalStudio.Game.Audio;

/// <summary>One sine component of an additive voice: frequency ratio, level and 1/e decay time (as a share of the voice's decay).</summary>
internal readonly record struct Partial(double Ratio, double Level, double Decay);
