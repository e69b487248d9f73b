namespace BridalStudio.Game.Economy;

/// <summary>The item locks of wedding event 2's studio; what they hold and how a press ends is its row of <see cref="EventLocks"/>.</summary>
public sealed class Locking2 : Locking
{
}
