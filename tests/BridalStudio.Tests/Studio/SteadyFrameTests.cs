using BridalStudio.Engine;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>A studio where nothing moves makes no garbage: its frames neither tick nor draw anything new.</summary>
public sealed class SteadyFrameTests
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 120;
    private const int Attempts = 3;

    /// <summary>
    /// Bytes this thread allocates over the frames (tick and draw list) of a studio set up by <paramref name="setUp"/>,
    /// after a few to warm up. The count comes out up to an allocation block (8 KB) too high when another test's
    /// garbage collection falls inside the frames, so a count above zero is taken again in a fresh studio played the
    /// same way: garbage that the frames do make shows every time.
    /// </summary>
    private static long AllocatedOverSteadyFrames(Action<StudioPlayer>? setUp = null, int frames = MeasuredFrames, Action<StudioPlayer>? check = null)
    {
        long bytes = 0;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            using var play = new StudioPlayer();
            setUp?.Invoke(play);
            bytes = AllocatedOverSteadyFrames(play, frames);
            check?.Invoke(play);
            if (bytes == 0) break;
        }
        return bytes;
    }

    private static long AllocatedOverSteadyFrames(StudioPlayer play, int frames)
    {
        var list = new DrawList();
        for (int i = 0; i < WarmUpFrames; i++)
        {
            play.Host.Frame();
            list.Rebuild();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            play.Host.Frame();
            list.Rebuild();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_studio_left_alone_after_its_brief_allocates_nothing_per_frame() =>
        Assert.Equal(0, AllocatedOverSteadyFrames());

    [Fact]
    public void A_dressed_studio_in_its_make_up_group_allocates_nothing_once_the_choices_settle() =>
        Assert.Equal(0, AllocatedOverSteadyFrames(play =>
        {
            play.Wear(Dress, 2);
            play.OpenCategory(Hair).Wear(Hair, 3);
            play.Host.Advance(1.5f);
        }));

    [Fact]
    public void Her_blinks_allocate_nothing()
    {
        int blinks = 0;
        // Six seconds from the start hold at least one blink (one comes every three to five).
        Assert.Equal(0, AllocatedOverSteadyFrames(play =>
            {
                var life = play.Studio.Life!;
                life.GameObject.AddComponent<BlinkCounter>().Life = life;
            },
            frames: 6 * 60 - WarmUpFrames, check: play => blinks = play.Studio.Life!.GetComponent<BlinkCounter>()!.Blinks));
        Assert.True(blinks > 0);
    }

    private sealed class BlinkCounter : Component
    {
        public BrideLife? Life;
        public int Blinks;
        private bool _was;

        protected internal override void Update()
        {
            if (Life!.Blinking && !_was) Blinks++;
            _was = Life.Blinking;
        }
    }
}
