namespace BridalStudio.Engine;

/// <summary>
/// The one seedable source of every random draw of the game. Whole-number draws include both bounds.
/// </summary>
public static class GameRandom
{
    private static Random s_random = new();

    public static int? Seed { get; private set; }

    public static void Reseed(int? seed)
    {
        Seed = seed;
        s_random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Int(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return (int)s_random.NextInt64(min, (long)max + 1);
    }

    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public static float Float(float min, float max) => min + (float)s_random.NextDouble() * (max - min);

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => (float)s_random.NextDouble();

    /// <summary>One element of a non-empty list, chosen uniformly.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count - 1)];
}
