/*
 * Checks which commands a scene turns into, in what order and with what geometry. Most tests
 * recognise images by colour: Named gives each image a tint of its own and remembers its name, and
 * Drawn builds the list and translates the tints back, showing clip pushes and pops as brackets.
 * Each scene gets one host frame after it is set up; changes made after that are expected in the
 * next build without another frame.
 */
using BridalStudio.Engine;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Filled by Named and read when commands are translated back, which works only while a tint
    /// reaches its command unchanged.
    /// </summary>
    private readonly Dictionary<Color, string> _names = new();

    public void Dispose() => _host.Dispose();

    private Image Named(GameObject parent, string name, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        // Red grows by 1/64 with each image: 0.01, then about 0.026. It stays below 1 for the
        // first 64 images of a test.
        var tint = new Color(_names.Count / 64f + 0.01f, 0.5f, 0.5f);
        _names[tint] = name;
        return Image(parent, name, x, y, w, h, tint);
    }

    /// <summary>
    /// An unregistered tint becomes a question mark and an unforeseen command its type name, so
    /// neither can slip through the comparison unnoticed.
    /// </summary>
    private List<string> Drawn() => DrawList.Build().Commands.Select(c => c switch
    {
        SpriteCommand s => _names.GetValueOrDefault(s.Tint, "?"),
        PushClipCommand => "[",
        PopClipCommand => "]",
        TextCommand t => "text " + t.Layout.Text,
        _ => c.GetType().Name,
    }).ToList();

    [Fact]
    public void Layers_draw_by_sorting_order_then_active_before_persistent_scene_then_hierarchy()
    {
        var top = Canvas("Top", order: 5);
        Named(top, "top");
        // Shares order 0 with Main and is created before it, yet must draw after it, because it
        // moves to the persistent scene.
        var persistent = Canvas("Overlay", order: 0);
        GameObject.DontDestroyOnLoad(persistent);
        Named(persistent, "overlay");
        var main = Canvas("Main", order: 0);
        var panel = Named(main, "panel").GameObject;
        Named(panel, "panel child");
        var hidden = Named(main, "hidden");
        hidden.GameObject.SetActive(false);
        Named(main, "disabled").Enabled = false;
        var nested = Rect(main, "Nested", 0, 0, 100, 100);
        var nestedCanvas = nested.AddComponent<Canvas>();
        // Overriding takes the nested canvas out of Main's layer and sorts it by its own order, so
        // 10 puts it above Top's 5.
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 10;
        Named(nested, "nested popup");
        Named(main, "last sibling");
        _host.Frame();

        Assert.Equal(new[] { "panel", "panel child", "last sibling", "overlay", "top", "nested popup" }, Drawn());

        panel.Transform.SetAsLastSibling();
        // Without the override its order of 10 no longer counts, and the nested canvas draws at
        // its place in the hierarchy, now ahead of the panel that was moved to the end.
        nestedCanvas.OverrideSorting = false;
        Assert.Equal(new[] { "nested popup", "last sibling", "panel", "panel child", "overlay", "top" }, Drawn());
    }

    [Fact]
    public void A_scroll_view_clips_its_content_and_labels_join_the_list_in_place()
    {
        var main = Canvas();
        Named(main, "background", 0, 0, 1080, 1920);
        var view = Named(main, "viewport", 0, 500, 1080, 600).GameObject.AddComponent<ScrollView>();
        var content = Rect(view.GameObject, "Content", 0, 500, 1080, 2000);
        view.Content = content.Transform;
        Named(content, "item", 0, 520);
        var label = Rect(content, "Caption", 0, 500, 400, 80).AddComponent<Label>();
        label.Text = "Lehenga";
        Named(main, "frame");
        _host.Frame();

        var drawn = Drawn();

        // The viewport's own image comes before the opening bracket: the clip applies to what is
        // inside the view, not to the view itself.
        Assert.Equal(new[] { "background", "viewport", "[", "item", "text Lehenga", "]", "frame" }, drawn);
        var clip = DrawList.Build().Commands.OfType<PushClipCommand>().Single();
        Assert.Equal(new Rect(0, 500, 1080, 600), clip.Rect);
    }

    /// <summary>
    /// The view shows y 500 to 1100 of a canvas 1080 wide, and the item is 100 x 40. At y 420 it
    /// ends at 460, above the view; at x -150 it ends at -50. At y 1101 it would lie just below,
    /// but turned by 45 degrees it reaches back in, so the rotated extent has to decide.
    /// </summary>
    [Theory]
    [InlineData(500, 700, 0, true)]
    [InlineData(500, 1150, 0, false)]
    [InlineData(500, 420, 0, false)]
    [InlineData(1200, 700, 0, false)]
    [InlineData(500, 1101, 45, true)]
    [InlineData(-150, 700, 0, false)]
    public void What_lies_wholly_outside_its_scroll_view_or_the_canvas_is_left_out(float x, float y, float rotation, bool drawn)
    {
        var main = Canvas();
        var view = Named(main, "viewport", 0, 500, 1080, 600).GameObject.AddComponent<ScrollView>();
        var content = Rect(view.GameObject, "Content", 0, 500, 1080, 2000);
        view.Content = content.Transform;
        var item = Named(content, "item", x, y, 100, 40);
        item.Transform.LocalRotation = rotation;
        _host.Frame();

        Assert.Equal(drawn, Drawn().Contains("item"));
    }

    [Fact]
    public void A_steady_frame_hands_the_same_commands_to_a_rebuilt_list()
    {
        var main = Canvas();
        Named(main, "still", 100, 100);
        var moving = Named(main, "moving", 300, 100);
        Rect(main, "Caption", 0, 500, 400, 80).AddComponent<Label>().Text = "Lehenga";
        _host.Frame();
        var list = new DrawList().Rebuild();
        // Copied, because the list is rebuilt in place and the comparison needs the earlier
        // command objects.
        var before = list.Commands.ToList();

        moving.Transform.Position = new System.Numerics.Vector3(320, 100, 0);
        list.Rebuild();

        Assert.Equal(3, list.Commands.Count);
        Assert.Same(before[0], list.Commands[0]);
        // Only the moved image gets a new command; the unchanged ones must be the very same
        // objects, not just equal ones.
        Assert.NotSame(before[1], list.Commands[1]);
        Assert.Same(before[2], list.Commands[2]);
    }

    [Fact]
    public void A_sprite_quad_carries_the_world_rect_rotation_pivot_and_fill()
    {
        var main = Canvas();
        var parent = Rect(main, "Holder", 500, 900, 100, 100);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var bar = Image(parent, "Bar", 500, 900, 50, 20, Color.Red);
        bar.Transform.Position = new System.Numerics.Vector3(600, 950, 0);
        bar.Transform.LocalRotation = 30;
        bar.FillMethod = FillMethod.Vertical;
        bar.FillAmount = 0.25f;
        bar.FillOrigin = FillOrigin.Top;
        _host.Frame();

        var quad = DrawList.Build().Commands.OfType<SpriteCommand>().Single();

        // The holder's scale of 2 doubles 50 x 20 to 100 x 40. The rect is given unrotated, with
        // the angle carried beside it.
        Assert.Equal(new Rect(600, 950, 100, 40), quad.Rect);
        Assert.Equal(new System.Numerics.Vector2(600, 950), quad.Pivot);
        Assert.Equal(30, quad.Rotation);
        Assert.Equal((FillMethod.Vertical, 0.25f, FillOrigin.Top), (quad.FillMethod, quad.FillAmount, quad.FillOrigin));
    }

    [Fact]
    public void Live_particles_are_drawn_as_quads_where_their_system_sits_in_the_hierarchy()
    {
        var main = Canvas();
        Named(main, "back");
        var confetti = new GameObject("Confetti", main.Transform).AddComponent<ParticleSystem>();
        confetti.StartColors.Add(Color.Green);
        Named(main, "front");
        _host.Frame();
        // Emitted after the frame, so no time passes in which the three particles could age before
        // the list is built.
        confetti.Emit(3);

        var drawn = DrawList.Build().Commands.OfType<SpriteCommand>().Select(s => _names.GetValueOrDefault(s.Tint, s.Tint == Color.Green ? "particle" : "?")).ToList();

        Assert.Equal(new[] { "back", "particle", "particle", "particle", "front" }, drawn);
    }
}
