namespace BridalStudio.Game.Core;

/// <summary>
/// One wedding event of the event selection: the free-mode studio scene it opens (also the name of its unlock
/// key), its texts in the text table, the studio backgrounds it cycles through (the first is shown when it opens)
/// and the name of the lock object its studio carries for the item locks.
/// </summary>
public sealed record WeddingEvent(int Number, string Scene, string TitleKey, string LineKey, string BriefKey, int[] Backgrounds, string Locking)
{
    /// <summary>The event's unlock key: 1 once the event before it was won. The first event is open from the start.</summary>
    public string UnlockKey => Scene;

    public int FirstBackground => Backgrounds[0];
}
