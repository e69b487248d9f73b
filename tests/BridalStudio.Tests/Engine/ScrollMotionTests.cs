/*
 * Plays a finger or a mouse wheel on a horizontal ScrollView and checks where its content comes to
 * rest. Track builds a view 1000 wide whose content starts at x 40, and Swipe feeds the static
 * Input one step per frame. The tests then let time pass and read the content's world X. It is 40
 * at the left end and gets smaller as the content moves on to the left.
 */
using BridalStudio.Engine;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

/// <summary>How a scroll view moves under a finger: a flick glides on and slows, the edges stretch and spring back, pages snap.</summary>
public sealed class ScrollMotionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private (ScrollView View, Transform Content) Track(float contentWidth, bool inertia = true, bool elastic = true, float snap = 0)
    {
        var canvas = Canvas();
        var view = Image(canvas, "Track", 40, 600, 1000, 400).GameObject.AddComponent<ScrollView>();
        view.Vertical = false;
        view.Inertia = inertia;
        view.Elastic = elastic;
        view.SnapInterval = snap;
        var content = Rect(view.GameObject, "Content", 40, 600, contentWidth, 400);
        view.Content = content.Transform;
        _host.Frame();
        return (view, content.Transform);
    }

    /// <summary>A finger moving <paramref name="by"/> in even steps, one a frame, then lifted.</summary>
    private void Swipe(float fromX, float by, int frames, bool release = true)
    {
        Input.PointerMove(fromX, 800);
        Input.PointerDown();
        // The press gets a frame of its own before the finger moves, so the drag is measured from
        // fromX.
        _host.Frame();
        for (int i = 1; i <= frames; i++)
        {
            // Positions are worked out from the start, so the last step lands exactly on fromX +
            // by. A swipe of -300 in 5 frames from 900 visits 840, 780, 720, 660 and 600.
            Input.PointerMove(fromX + by * i / frames, 800);
            _host.Frame();
        }
        // With release false the pointer is still down on return, and the caller has to lift it
        // after looking at the stretched content.
        if (!release) return;
        Input.PointerUp();
        _host.Frame();
    }

    [Fact]
    public void A_flick_glides_on_after_the_finger_lifts_and_comes_to_rest()
    {
        var (view, content) = Track(6000);

        Swipe(900, -300, 5);
        float lifted = content.WorldRect.X;
        _host.Advance(0.2f);
        Assert.True(content.WorldRect.X < lifted - 100, "the content glides on the way it was flicked");
        _host.Advance(4);
        float rest = content.WorldRect.X;
        // By now the glide must have truly ended, since the two positions are compared exactly and
        // even a slow creep would fail.
        _host.Advance(0.5f);
        Assert.Equal(rest, content.WorldRect.X);
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_the_finger_lifts()
    {
        var (_, content) = Track(6000, inertia: false, elastic: false);

        Swipe(900, -300, 5);
        float lifted = content.WorldRect.X;
        _host.Advance(1);
        Assert.Equal(lifted, content.WorldRect.X, 2);
    }

    [Fact]
    public void Pulling_past_an_edge_stretches_less_than_the_finger_and_springs_back_when_let_go()
    {
        var (view, content) = Track(3000);

        Swipe(300, 400, 8, release: false);
        float stretched = content.WorldRect.X - 40;
        // The finger pulled 400 to the right with the content already at its left end. The content
        // must follow visibly, by at least 20, but by less than the finger.
        Assert.InRange(stretched, 20, 399);
        Input.PointerUp();
        _host.Frame();
        _host.Advance(1);
        Assert.Equal(40, content.WorldRect.X, 1);
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// Slow drags go to the nearest page: 320/550 is 0.58 and gives page 1, 200/550 is 0.36 and
    /// gives 0. The 3-frame flick of -150 is only 0.27 of a page but still turns it. Flicking right
    /// from page 0 stays there, as no page comes before it.
    /// </summary>
    [Theory]
    [InlineData(-320, 20, 1)]
    [InlineData(-200, 40, 0)]
    [InlineData(-150, 3, 1)]
    [InlineData(-1200, 20, 2)]
    [InlineData(200, 3, 0)]
    public void A_released_drag_settles_on_the_nearest_page_and_a_quick_flick_on_the_next(float by, int frames, int page)
    {
        // Content 2100 wide in a view of 1000 can travel 1100, which is two steps of 550, so the
        // pages run from 0 to 2 and the drag of -1200 ends on the last.
        var (view, content) = Track(2100, snap: 550);
        var snapped = new List<int>();
        view.OnSnap.AddListener(snapped.Add);

        Swipe(900, by, frames);
        _host.Advance(1);

        // OnSnap must fire exactly once per release, even when the view returns to the page it
        // started from.
        Assert.Equal([page], snapped);
        Assert.Equal(page, view.CurrentPage);
        // Page 2, for example, rests at 40 - 2 * 550 = -1060.
        Assert.Equal(40 - page * 550, content.WorldRect.X, 1);
    }

    [Fact]
    public void A_wheel_notch_turns_one_page_of_a_paged_view()
    {
        var (view, content) = Track(2100, snap: 550);

        Input.PointerMove(500, 800);
        Input.Wheel(-1);
        _host.Frame();
        // The page turn gets a second to settle, so the next notch starts from a view at rest. A
        // notch of -1 goes forward and +1 goes back.
        _host.Advance(1);
        Assert.Equal(1, view.CurrentPage);
        Input.Wheel(1);
        _host.Frame();
        _host.Advance(1);
        Assert.Equal(40, content.WorldRect.X, 1);
    }
}
