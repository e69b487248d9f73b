namespace BridalStudio.Game.Core;

/// <summary>
/// The eight wedding events, in the order a wedding runs and the player opens them: winning one opens the
/// next. Every scene name holds "International Celebrity", so the studio judges its looks as free mode.
/// </summary>
public static class WeddingEvents
{
    public static readonly IReadOnlyList<WeddingEvent> All =
    [
        Event(1, "Engagement", [1, 2, 22]),
        Event(2, "Mehndi Night", [8, 6, 3]),
        Event(3, "Haldi Morning", [17, 3, 15]),
        Event(4, "Sangeet", [18, 5, 14]),
        Event(5, "Baraat", [20, 12, 24]),
        Event(6, "Nikah", [10, 11, 13]),
        Event(7, "Walima", [21, 23, 16]),
        Event(8, "Reception", [12, 7, 4]),
    ];

    /// <summary>The event whose studio is the scene <paramref name="sceneName"/>, or null for any other scene.</summary>
    public static WeddingEvent? ByScene(string sceneName) => All.FirstOrDefault(e => e.Scene == sceneName);

    /// <summary>The event a win of <paramref name="current"/> opens; null after the last.</summary>
    public static WeddingEvent? Next(WeddingEvent current) => current.Number < All.Count ? All[current.Number] : null;

    private static WeddingEvent Event(int number, string name, int[] backgrounds) => new(
        number, name + " International Celebrity", $"event.{number}.title", $"event.{number}.line", $"event.{number}.brief",
        backgrounds, "Locking" + number);
}
