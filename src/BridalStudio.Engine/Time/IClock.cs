namespace BridalStudio.Engine;

/// <summary>A source of dates: local and UTC "now".</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
