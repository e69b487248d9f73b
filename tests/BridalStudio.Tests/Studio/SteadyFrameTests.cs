using BridalStudio.Engine;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>A studio where nothing moves makes no garbage: its frames neither tick nor draw anything new.</summary>
public sealed class SteadyFrameTests : IDisposable
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 120;

    private readonly StudioPlayer _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>Bytes this thread allocates over the frames (tick and draw list), after a few to warm up.</summary>
    private long AllocatedOverSteadyFrames()
    {
        var list = new DrawList();
        for (int i = 0; i < WarmUpFrames; i++)
        {
            _play.Host.Frame();
            list.Rebuild();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            _play.Host.Frame();
            list.Rebuild();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_studio_left_alone_after_its_brief_allocates_nothing_per_frame() =>
        Assert.Equal(0, AllocatedOverSteadyFrames());

    [Fact]
    public void A_dressed_studio_in_its_make_up_group_allocates_nothing_once_the_choices_settle()
    {
        _play.Wear(Dress, 2);
        _play.OpenCategory(Hair).Wear(Hair, 3);
        _play.Host.Advance(1.5f);

        Assert.Equal(0, AllocatedOverSteadyFrames());
    }
}
