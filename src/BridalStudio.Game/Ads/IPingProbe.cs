namespace BridalStudio.Game.Ads;

/// <summary>One ping in flight: done once answered, with the round trip in milliseconds.</summary>
public interface IPingProbe
{
    bool IsDone { get; }

    int Time { get; }
}
