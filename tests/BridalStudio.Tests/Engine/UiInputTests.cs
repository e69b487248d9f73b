/*
 * Checks how pointer and key input reaches UI objects, and when a button counts as clickable.
 * Tests build a scene with the UiTestScene helpers, run a frame on the headless host, queue input
 * through the static Input class and run another frame to have it handled. Clicks come back as
 * button names in a list, so order and number are both checked. Some tests also press through
 * UiInput, the driver's route, which has to agree with a real tap.
 */
using System.Numerics;
using BridalStudio.Engine;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

public sealed class UiInputTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case inherits another's
    /// host; Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_clicks_only_the_topmost_button_under_the_pointer()
    {
        var canvas = Canvas();
        var log = new List<string>();
        Button(canvas, "Under", 100, 100, 400, 400, log);
        Button(canvas, "Over", 200, 200, 100, 100, log);
        _host.Frame();

        // (250, 250) lies in both buttons, as Under spans 100 to 500 and Over 200 to 300, and the
        // later sibling takes it. (120, 120) lies in Under alone, which shows that Over blocks
        // just its own area.
        Tap(_host, 250, 250);
        Tap(_host, 120, 120);

        Assert.Equal(new[] { "Over", "Under" }, log);
    }

    [Fact]
    public void A_higher_sorting_order_wins_over_hierarchy_order_and_labels_on_a_button_let_the_click_through()
    {
        // The popup is created first, so creation order alone would put Back on top; order 10
        // against 0 has to reverse that.
        var popup = Canvas("Popup", order: 10);
        var back = Canvas("Back", order: 0);
        var log = new List<string>();
        Button(popup, "PopupOk", 300, 300, 200, 200, log);
        Button(back, "BackButton", 300, 300, 200, 200, log);
        var caption = Rect(popup, "Caption", 300, 300, 200, 200).AddComponent<Label>();
        caption.Text = "OK";
        caption.RaycastTarget = true;
        // Keeping the world position leaves the caption exactly over the button. As a raycast
        // target it is hit first, and having no click handler it must pass the click up to its
        // parent, PopupOk.
        caption.GameObject.Transform.SetParent(GameObject.Find("PopupOk")!.Transform, keepWorldPosition: true);
        _host.Frame();

        Tap(_host, 400, 400);

        Assert.Equal(new[] { "PopupOk" }, log);
    }

    /// <summary>
    /// Each row holds a case name, the change that spoils the button, and a fragment of the reason
    /// UiInput must give. The blocker is fully transparent, so the first row also shows that
    /// covering depends on being a raycast target and not on being visible.
    /// </summary>
    public static TheoryData<string, Action<Button, GameObject>, string> Refusals => new()
    {
        { "covered by an image", (b, canvas) => Image(canvas, "Blocker", 0, 0, 1080, 1920, Color.Clear), "covered at its centre by Canvas/Blocker" },
        { "not interactable", (b, _) => b.Interactable = false, "is not interactable" },
        { "button component disabled", (b, _) => b.Enabled = false, "has nothing to click" },
        { "hidden", (b, _) => b.GameObject.SetActive(false), "is hidden" },
        { "parent hidden", (b, canvas) => canvas.SetActive(false), "is hidden" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_button_that_cannot_be_pressed_is_neither_tapped_nor_clicked_by_the_driver(string _, Action<Button, GameObject> spoil, string reason)
    {
        var canvas = Canvas();
        var (button, clicks) = Button(canvas, "Buy", 400, 800, 280, 120);
        _host.Frame();
        // The button is spoiled after a first frame, so the refusal must follow a change to a live
        // scene and not just its initial state.
        spoil(button, canvas);
        _host.Frame();

        // (540, 860) is the button's centre: 400 + 280 / 2 and 800 + 120 / 2. The tap, TryClick
        // and Click all aim at the same button, and the one empty list below covers all three.
        Tap(_host, 540, 860);
        Assert.False(UiInput.TryClick(button.GameObject, out var error));
        var thrown = Assert.Throws<InvalidOperationException>(() => UiInput.Click(button.GameObject));

        Assert.Empty(clicks);
        Assert.Contains(reason, error);
        Assert.Equal(error, thrown.Message);
    }

    /// <summary>
    /// Each row makes a full-screen image unhittable in a different way. A zero scale on one axis
    /// is enough, since the area is then zero.
    /// </summary>
    public static TheoryData<string, Action<Image>> Uncovering => new()
    {
        { "not a raycast target", g => g.RaycastTarget = false },
        { "shrunk to nothing", g => g.Transform.LocalScale = Vector3.Zero },
        { "flattened on one axis", g => g.Transform.LocalScale = new Vector3(1, 0, 1) },
        { "inside a parent shrunk to nothing", g =>
        {
            // The holder is shrunk after the image has moved into it, so the zero scale comes from
            // the parent and the image's own scale is not what is tested.
            var holder = Rect(g.Transform.Parent!.GameObject, "Holder", 0, 0, 1080, 1920);
            g.Transform.SetParent(holder.Transform);
            holder.Transform.LocalScale = Vector3.Zero;
        } },
    };

    [Theory]
    [MemberData(nameof(Uncovering))]
    public void A_graphic_that_cannot_be_hit_does_not_cover_the_button(string _, Action<Image> spoil)
    {
        var canvas = Canvas();
        var (button, clicks) = Button(canvas, "Play", 400, 800, 280, 120);
        // The image is created after the button and spans the whole canvas, so it would cover the
        // button if it could be hit.
        spoil(Image(canvas, "Sparkle", 0, 0, 1080, 1920));
        _host.Frame();

        Tap(_host, 540, 860);
        UiInput.Click(button.GameObject);

        // One entry comes from the tap and one from the driver's click.
        Assert.Equal(new[] { "Play", "Play" }, clicks);
    }

    [Fact]
    public void Release_outside_the_pressed_button_does_not_click_and_the_pressed_tint_comes_and_goes()
    {
        var canvas = Canvas();
        var (button, clicks) = Button(canvas, "Play", 100, 100, 200, 200);
        var image = button.GetComponent<Image>()!;
        _host.Frame();

        // The press gets a frame of its own so that the pressed tint can be observed before the
        // release. The release at (900, 900) is far outside the button, which ends at 300.
        Input.PointerMove(150, 150);
        Input.PointerDown();
        _host.Frame();
        Assert.Equal(button.PressedColor, image.DrawColor);
        Input.PointerMove(900, 900);
        Input.PointerUp();
        _host.Frame();

        Assert.Empty(clicks);
        Assert.Equal(Color.White, image.DrawColor);
        // No frame runs between this change and the check, so DrawColor has to reflect
        // Interactable at once.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.DrawColor);
    }

    /// <summary>
    /// Writes down the x coordinate of each pointer event in arrival order. Begin records the press
    /// position instead of the current one, and the click handler is there so that an unwanted
    /// click would show up in the list.
    /// </summary>
    private sealed class DragRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData d) => Events.Add($"down {d.Position.X}");
        public void OnPointerUp(PointerEventData d) => Events.Add($"up {d.Position.X}");
        public void OnPointerClick(PointerEventData d) => Events.Add("click");
        public void OnBeginDrag(PointerEventData d) => Events.Add($"begin {d.PressPosition.X}");
        public void OnDrag(PointerEventData d) => Events.Add($"drag {d.Position.X} by {d.Delta.X}");
        public void OnEndDrag(PointerEventData d) => Events.Add($"end {d.Position.X}");
    }

    [Fact]
    public void Dragging_reports_press_begin_moves_release_and_end_in_order_and_is_no_click()
    {
        var canvas = Canvas();
        var rec = Image(canvas, "Veil", 100, 100, 300, 300).GameObject.AddComponent<DragRecorder>();
        _host.Frame();

        Input.PointerMove(200, 200);
        Input.PointerDown();
        _host.Frame();
        // A move of 5 is too small to start a drag and adds no event. At 230 the pointer is 30
        // from the press and the drag begins.
        Input.PointerMove(205, 200);
        _host.Frame();
        Input.PointerMove(230, 200);
        _host.Frame();
        Input.PointerMove(600, 200);
        Input.PointerUp();
        _host.Frame();

        // Delta counts from the previous frame's position, not from the press: 230 - 205 = 25,
        // then 600 - 230 = 370. The last move and the release share a frame, yet the drag comes
        // before the up. At 600 the pointer has left the image, which ends at 400, and the image
        // still gets its events.
        Assert.Equal(new[] { "down 200", "begin 200", "drag 230 by 25", "drag 600 by 370", "up 600", "end 600" }, rec.Events);
    }

    [Fact]
    public void Dragging_a_grid_over_its_buttons_scrolls_it_instead_of_pressing_them()
    {
        var canvas = Canvas();
        var view = Image(canvas, "Scroller", 0, 400, 1080, 1000).GameObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = Rect(view.GameObject, "Content", 0, 400, 1080, 3000);
        view.Content = content.Transform;
        var (item, clicks) = Button(content, "Item", 100, 500, 300, 300);
        _host.Frame();

        Input.PointerMove(250, 650);
        Input.PointerDown();
        _host.Frame();
        // The content is 3000 high in a view of 1000, which leaves 2000 to scroll, so dragging up
        // by 200 gives 0.1. The item moves along to y 300 to 600 and is still under the pointer at
        // 450, so it is the drag that must cancel the click, not a release elsewhere.
        Input.PointerMove(250, 450);
        Input.PointerUp();
        _host.Frame();

        Assert.Empty(clicks);
        Assert.Equal(0.1f, view.VerticalNormalizedPosition, 3);
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void Keys_and_the_pointer_button_are_down_for_one_frame_and_held_until_released()
    {
        var seen = new List<string>();
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();
        probe.Seen = seen;
        // Both presses are queued before the first frame and both releases before the third. The
        // frames in between and after show that the down and up flags last one frame, and that
        // held is already false in the frame of the release.
        Input.KeyDown(Key.Space);
        Input.PointerDown();
        _host.Frame();
        _host.Frame();
        Input.KeyUp(Key.Space);
        Input.PointerUp();
        _host.Frame();
        _host.Frame();

        Assert.Equal(new[] { "down held click", "held", "up click-up", "" }, seen);
    }

    /// <summary>
    /// Adds one entry per Update listing the flags that are true. A quiet frame adds an empty
    /// string, so the list length also counts the frames.
    /// </summary>
    private sealed class KeyProbe : Component
    {
        public List<string> Seen = new();
        protected internal override void Update()
        {
            var parts = new List<string>();
            if (Input.GetKeyDown(Key.Space)) parts.Add("down");
            if (Input.GetKey(Key.Space)) parts.Add("held");
            if (Input.GetKeyUp(Key.Space)) parts.Add("up");
            if (Input.GetMouseButtonDown(0)) parts.Add("click");
            if (Input.GetMouseButtonUp(0)) parts.Add("click-up");
            Seen.Add(string.Join(' ', parts));
        }
    }
}
