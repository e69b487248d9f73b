/*
 * Checks the scroll view, slider, dropdown, toggle and button listeners through both pointer input
 * and their properties. Each test builds its widget from UiTestScene rectangles and runs a frame
 * before using it. Track and Drag supply the horizontal scroll view and the gesture that several
 * tests share. Expected positions are in canvas coordinates, so they include the widget's own
 * offset, such as the 40 at the left of the track.
 */
using System.Numerics;
using BridalStudio.Engine;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The view is 1000 wide and starts at x 40, so the content can travel contentWidth - 1000. The
    /// frame is run before returning, so callers start from a laid-out scene.
    /// </summary>
    private (ScrollView View, Transform Content) Track(float contentWidth)
    {
        var canvas = Canvas();
        var view = Image(canvas, "Track", 40, 600, 1000, 400).GameObject.AddComponent<ScrollView>();
        view.Vertical = false;
        var content = Rect(view.GameObject, "Content", 40, 600, contentWidth, 400);
        view.Content = content.Transform;
        _host.Frame();
        return (view, content.Transform);
    }

    /// <summary>
    /// The press has its own frame, so it lands at fromX; the move and the release then share one,
    /// which applies the whole distance in a single step. The default y of 800 is the middle of the
    /// track.
    /// </summary>
    private void Drag(float fromX, float toX, float y = 800)
    {
        Input.PointerMove(fromX, y);
        Input.PointerDown();
        _host.Frame();
        Input.PointerMove(toX, y);
        Input.PointerUp();
        _host.Frame();
    }

    /// <summary>
    /// Content of 5000 can travel 4000, so -1000 gives 0.25 and puts the content at 40 - 1000 =
    /// -960. A drag of -9000 stops at the far end, and one to the right stops at the start.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 0.25f)]
    [InlineData(-9000f, 1f)]
    [InlineData(500f, 0f)]
    public void Dragging_the_content_moves_it_and_holds_it_inside_its_bounds(float dragBy, float expected)
    {
        var (view, content) = Track(5000);

        Drag(900, 900 + dragBy);

        Assert.Equal(expected, view.HorizontalNormalizedPosition, 3);
        Assert.Equal(40 - expected * 4000, content.WorldRect.X, 2);
    }

    [Fact]
    public void Setting_the_normalised_position_places_the_content_and_the_wheel_moves_it()
    {
        var (view, content) = Track(3000);

        // Half of the 2000 travel is 1000. The 0.7 must have no effect, since vertical scrolling
        // is off and the content is as high as the view.
        view.NormalizedPosition = new Vector2(0.5f, 0.7f);
        Assert.Equal(40 - 1000, content.WorldRect.X, 2);
        Assert.Equal(0f, view.VerticalNormalizedPosition);

        Input.PointerMove(500, 800);
        Input.Wheel(-2);
        _host.Frame();
        // Two wheel steps down move the content by 160, so 80 each.
        Assert.Equal(40 - 1000 - 160, content.WorldRect.X, 2);
    }

    [Fact]
    public void A_disabled_scroll_view_stays_put_and_content_smaller_than_the_view_never_moves()
    {
        var (view, content) = Track(5000);
        view.Enabled = false;
        Drag(900, 100);
        Assert.Equal(40, content.WorldRect.X, 2);

        // This content is 600 wide in a view of 1000 and has nowhere to go, so neither the drag
        // nor the property may shift it.
        var (small, smallContent) = Track(600);
        Drag(900, 100);
        small.HorizontalNormalizedPosition = 1;
        Assert.Equal(40, smallContent.WorldRect.X, 2);
    }

    [Fact]
    public void A_button_outside_the_viewport_cannot_be_pressed_until_it_is_scrolled_into_view()
    {
        var canvas = Canvas();
        // Gives a tap outside the grid something to hit, which the refusal message below then
        // names.
        Image(canvas, "Background", 0, 0, 1080, 1920);
        var view = Image(canvas, "Grid", 40, 600, 1000, 400).GameObject.AddComponent<ScrollView>();
        var content = Rect(view.GameObject, "Content", 40, 600, 1000, 2000);
        view.Content = content.Transform;
        var (button, clicks) = Button(content, "Item9", 100, 1200, 200, 200);
        _host.Frame();

        // The item lies at y 1200 to 1400 while the grid ends at 1000, so this point is clipped
        // away and belongs to the background.
        Tap(_host, 200, 1300);
        Assert.Empty(clicks);
        Assert.Equal("Canvas/Grid/Content/Item9 is covered at its centre by Canvas/Background", UiInput.WhyNotClickable(button.GameObject));

        // The content can travel 2000 - 400 = 1600, and 0.375 of that is 600. The item's centre
        // moves from 1300 to 700, inside the grid.
        view.VerticalNormalizedPosition = 0.375f;
        Tap(_host, 200, 1300 - 600);
        Assert.Equal(new[] { "Item9" }, clicks);
    }

    [Fact]
    public void A_slider_clamps_rounds_and_follows_the_pointer()
    {
        var canvas = Canvas();
        var slider = Image(canvas, "Progress", 40, 100, 1000, 60).GameObject.AddComponent<Slider>();
        var fill = Image(slider.GameObject, "Fill", 40, 100, 1000, 60);
        var handle = Rect(slider.GameObject, "Handle", 40, 100, 40, 60);
        slider.MinValue = 20;
        slider.MaxValue = 900;
        slider.FillImage = fill;
        slider.Handle = handle.Transform;
        slider.WholeNumbers = true;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        _host.Frame();

        slider.Value = 124.4f;
        slider.Value = 5000;
        // 124.4 is rounded to 124 and 5000 is held at the maximum, with one notification each.
        // This is checked before the drag, which can add more.
        Assert.Equal(new[] { 124f, 900f }, changes);
        Assert.Equal(1f, fill.FillAmount);

        // The drag ends at x 540, halfway along the 1000 wide track. Half of the range 900 - 20 is
        // 440, so the value is 460.
        Drag(40 + 250, 40 + 500, y: 130);
        Assert.Equal(20 + 440, slider.Value);
        Assert.Equal(0.5f, fill.FillAmount, 3);
        Assert.Equal(540, handle.Transform.Position.X, 1);
    }

    [Fact]
    public void A_dropdown_opens_its_list_above_everything_and_a_choice_sets_the_value_and_closes_it()
    {
        var canvas = Canvas();
        var drop = Image(canvas, "Languages", 340, 300, 400, 90).GameObject.AddComponent<Dropdown>();
        var caption = Rect(drop.GameObject, "Caption", 340, 300, 400, 90).AddComponent<Label>();
        drop.AddOptions(new[] { "English", "Urdu", "Hindi" });
        var front = Canvas("Front", order: 100);
        // The cover starts at y 400, below the dropdown's bottom edge at 390. The dropdown stays
        // clickable, but the list has to open above order 100 or the click on its entry would
        // throw.
        Image(front, "Cover", 0, 400, 1080, 600);
        var chosen = new List<int>();
        drop.OnValueChanged.AddListener(chosen.Add);
        _host.Frame();
        Assert.Equal("English", caption.Text);

        UiInput.Click(drop.GameObject);
        var hindi = drop.OpenList!.GetComponentsInChildren<Button>().Single(b => b.Name.EndsWith("Hindi"));
        UiInput.Click(hindi.GameObject);

        // Listeners receive the index of the option, and Hindi is the third.
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal(("Hindi", "Hindi"), (drop.CaptionText, caption.Text));
        Assert.False(drop.IsOpen);
        Assert.Null(GameObject.Find("Dropdown List"));

        UiInput.Click(drop.GameObject);
        // A tap away from the list closes it without choosing, so no second entry is added.
        Tap(_host, 1000, 1800);
        Assert.False(drop.IsOpen);
        Assert.Equal(new[] { 2 }, chosen);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_only_when_on()
    {
        var canvas = Canvas();
        var toggle = Image(canvas, "Sound", 100, 100, 100, 100).GameObject.AddComponent<Toggle>();
        var check = Image(toggle.GameObject, "Check", 100, 100, 100, 100);
        toggle.Checkmark = check;
        // Starts the toggle on without raising the event, so the click below turns it off.
        toggle.SetIsOnWithoutNotify(true);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        _host.Frame();

        UiInput.Click(toggle.GameObject);

        Assert.Equal(new[] { false }, seen);
        // The checkmark is hidden by disabling its Image component; its object is not checked.
        Assert.False(check.Enabled);
    }

    [Fact]
    public void A_throwing_click_listener_is_logged_and_the_next_listener_still_runs()
    {
        var canvas = Canvas();
        var (button, clicks) = Button(canvas, "Bad", 0, 0, 100, 100);
        // This sits between two working listeners: the one from the Button helper, which adds
        // "Bad", and the one below. Both names in the list show that each listener's exception is
        // contained on its own.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        _host.Frame();

        Tap(_host, 50, 50);

        Assert.Equal(new[] { "Bad", "after" }, clicks);
        Assert.Contains(Log.Lines, l => l.Text.Contains("boom"));
    }
}
