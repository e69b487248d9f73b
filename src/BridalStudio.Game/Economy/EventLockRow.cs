namespace BridalStudio.Game.Economy;

/// <summary>
/// How one wedding event's studio locks its items: the member that does it, the categories it holds in the
/// order its start passes run, the passes it keeps for a scene control only, the two details of a press, and
/// the items it sells per category (for coins at the catalogue's price, or for a rewarded video).
/// </summary>
public sealed record EventLockRow(
    int Event,
    string Member,
    IReadOnlyList<EventLockCategory> Categories,
    bool ClickAfterPress,
    bool ClosePopUpsAfterPress);
