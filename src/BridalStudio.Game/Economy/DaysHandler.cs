using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>One day card of the calendar: its lock overlay (the card's button sits on its parent), the bar's fill once reached, its gift.</summary>
public sealed class DaysHandler
{
    public GameObject? LockCard;

    /// <summary>The tick a day shows once its reward is collected.</summary>
    public GameObject? Tick;
    public float FillBarValue;
    public Sprite? Giftimge;
}
