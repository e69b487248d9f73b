namespace BridalStudio.Engine;

/// <summary>
/// The one seedable source of every random draw of the game (each game has its own). Whole-number draws include both bounds.
/// </summary>
public static class GameRandom
{
    private static readonly GameLocal<(Random Random, int? Seed)> s_source = new(() => (new Random(), null));

    public static int? Seed => s_source.Value.Seed;

    private static Random Source => s_source.Value.Random;

    public static void Reseed(int? seed) => s_source.Value = (seed is { } s ? new Random(s) : new Random(), seed);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Int(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return (int)Source.NextInt64(min, (long)max + 1);
    }

    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public static float Float(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>One element of a non-empty list, chosen uniformly.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count - 1)];
}
