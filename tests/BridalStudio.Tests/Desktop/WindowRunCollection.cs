namespace BridalStudio.Tests.Desktop;

/// <summary>
/// The tests that run the game through <see cref="WindowRun"/>: without a display each run starts xvfb-run, and two
/// runs started at once pick the same free display number, so these take turns (beside every other test).
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowRunCollection
{
    public const string Name = "xvfb-run";
}
