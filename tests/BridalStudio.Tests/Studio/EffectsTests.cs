/*
 * Checks one studio component at a time in a tiny scene built for the test, without the rest of
 * the studio. A test passes Play a callback that builds objects on a fresh canvas and hands them
 * out through captured variables, then steps the host or sends input and asserts on those objects.
 * Each test case has its own world with a fixed seed and a temporary data directory, which the
 * text dump writes into.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Tests.Studio;

/// <summary>The studio's small effects, each played in a scene of its own.</summary>
public sealed class EffectsTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly GameWorld _world;

    public EffectsTests() => _world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 3, DataDir = _dir.Path });

    /// <summary>
    /// The world goes first, so the directory is still there for as long as the world may use it.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _dir.Dispose();
    }

    private HeadlessHost Host => _world.Host;

    /// <summary>
    /// The callback runs while the scene loads, so the variables it captures are set by the time
    /// Play returns and tests can use them at once.
    /// </summary>
    private void Play(Action<Node> build)
    {
        SceneManager.Register("Effects", _ => build(Node.Canvas("Canvas")));
        Host.Load("Effects");
    }

    private static Sprite Frame(string name) => new(name, 10, 10, _ => { });

    [Fact]
    public void An_emoji_pops_in_plays_every_frame_once_pops_out_and_leaves()
    {
        PlayGif gif = null!;
        Play(canvas => canvas.Child("Emoji").Size(100, 100).Scale(0.1f).Image((Sprite?)null).Add<PlayGif>(g =>
        {
            gif = g;
            g.image = g.GetComponent<Image>();
            g.sprites = new List<Sprite> { Frame("f0"), Frame("f1"), Frame("f2") };
            g.scalingSpeed = 10;
            g.animationSpeed = 10;
        }));
        var image = gif.GetComponent<Image>()!;
        Assert.Equal(0f, image.Color.A);
        Assert.Equal("f0", image.Sprite!.Name);

        Host.Frames(12);
        Assert.False(gif.canDelete);
        Assert.Equal(Color.White, image.Color);
        Assert.True(gif.Transform.LocalScale.X >= 1f);

        var shown = new List<string>();
        // A name is added only when it differs from the last one, so the list holds one entry per
        // change of frame and a repeated cycle would show up as extra entries. The limit of 60
        // frames ends the loop if the emoji does not leave.
        for (int i = 0; i < 60 && !gif.IsDestroyed; i++)
        {
            if (shown.LastOrDefault() != image.Sprite!.Name) shown.Add(image.Sprite.Name);
            Host.Frame();
        }
        Assert.Equal(new[] { "f0", "f1", "f2" }, shown);
        Assert.True(gif.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void A_touch_removes_an_emoji_only_while_it_is_still_growing(float secondsBeforeTouch, bool removed)
    {
        PlayGif gif = null!;
        GameObject toucher = null!;
        Play(canvas =>
        {
            canvas.Child("Emoji").Size(100, 100).Scale(0.1f).Image((Sprite?)null).Add<BoxCollider2D>().Add<PlayGif>(g =>
            {
                gif = g;
                g.sprites = new List<Sprite> { Frame("f0") };
                g.scalingSpeed = 10;
                // At this speed the single frame outlasts the half second of the second row, so
                // the emoji cannot vanish by itself and be mistaken for a touched one.
                g.animationSpeed = 0.01f;
            });
            // Starts far from the emoji and is moved onto it later, so the moment of contact is
            // set by the test.
            toucher = canvas.Child("Toucher").Size(50, 50).At(800, 800).Add<BoxCollider2D>();
        });
        Host.Advance(secondsBeforeTouch);
        toucher.Transform.LocalPosition = Vector3.Zero;
        Host.Frames(2);

        Assert.Equal(removed, gif.GameObject.IsDestroyed);
        Assert.True(Log.Contains("override"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letting_go_of_a_dragged_object_shows_the_cursor_again(bool isTrigger)
    {
        Play(canvas => canvas.Child("Piece").At(-240, -660).Size(100, 100).Image((Sprite?)null).Add<MarlixDrag>(d => d.IsTriger = isTrigger));
        Cursor.Visible = false;
        try
        {
            Input.PointerMove(310, 310);
            Input.PointerDown();
            Input.PointerMove(400, 380);
            Host.Frame();
            Assert.False(Cursor.Visible);
            Input.PointerUp();
            Host.Frame();

            Assert.True(Cursor.Visible);
        }
        finally
        {
            // The cursor flag is static, so it is restored even when an assertion fails, or it
            // would leak into later tests.
            Cursor.Visible = true;
        }
    }

    [Theory]
    [InlineData(false, 306f, 300f)]
    [InlineData(true, 500f, 420f)]
    public void A_dropped_object_bounces_back_six_units_right_unless_it_is_a_trigger(bool isTrigger, float restX, float restY)
    {
        GameObject piece = null!;
        // The canvas is centred on (540, 960), so this piece starts at canvas point (300, 300).
        Play(canvas => piece = canvas.Child("Piece").At(-240, -660).Size(100, 100).Image((Sprite?)null)
            .Add<MarlixDrag>(d => d.IsTriger = isTrigger));

        Input.PointerMove(310, 310);
        Input.PointerDown();
        Host.Frame();
        foreach (var (x, y) in new[] { (360f, 360f), (450f, 400f), (510f, 430f) })
        {
            Input.PointerMove(x, y);
            Host.Frame();
        }
        // Grabbed at (310, 310), the piece keeps its offset of 10 from the pointer on both axes:
        // the pointer ends at (510, 430), the piece at (500, 420). A trigger stays there, while
        // other pieces return to (306, 300).
        Assert.Equal(new Vector3(500, 420, 0), piece.Transform.Position);
        Input.PointerUp();
        Host.Advance(1.1f);

        Assert.Equal(restX, piece.Transform.Position.X, 2);
        Assert.Equal(restY, piece.Transform.Position.Y, 2);
    }

    [Fact]
    public void Six_counted_stars_complete_the_bar_and_the_seventh_starts_again_at_the_first_slot()
    {
        var slots = new GameObject[6];
        var presses = new List<star_gotopos>();
        Play(canvas =>
        {
            canvas.Child("star_bar").At(0, -800).Size(700, 100).Button()
                .Each(Enumerable.Range(0, 6), i => "Slot" + i, (n, i) => slots[i] = n.At(-300 + 120 * i, 0).Size(100, 100).Scale(0).Image((Sprite?)null));
            canvas.Child("Target").At(0, -800).Size(10, 10).Out(out GameObject target);
            canvas.Child("Launch").Size(10, 10).Out(out GameObject launch);
            canvas.Child("StarTemplate").Size(80, 80).Image((Sprite?)null).Hidden().Out(out GameObject template);
            for (int i = 0; i < 7; i++)
            {
                canvas.Child("Star" + i).At(-360 + 120 * i, 400).Size(100, 100).Tagged(star_gotopos.StarTag).Button()
                    .Add<star_gotopos>(s =>
                    {
                        s.stars = slots;
                        s.posx = target.Transform;
                        s.pos = launch.Transform;
                        s.starTemplate = template;
                        presses.Add(s);
                    });
            }
        });

        for (int i = 0; i < 7; i++)
        {
            var press = presses[i];
            press.GetComponent<Button>()!.OnClick.AddListener(press.star_press);
            UiInput.Click(press.GameObject);
            Host.Advance(1f);
            int slot = i % 6;
            Assert.Equal(1f, slots[slot].Transform.LocalScale.X, 3);
            // The counter holds the index of the slot just filled. The sixth star, i = 5,
            // completes the bar and resets it to -1, so the seventh moves it to 0 and uses the
            // first slot again.
            Assert.Equal(i == 5 ? -1 : slot, star_gotopos.counter);
            if (i == 5) Assert.False(GameObject.Find("star_bar")!.GetComponent<Button>()!.Enabled);
        }
    }

    [Theory]
    [InlineData("Popup", 0f)]
    [InlineData(popupopen.RunningPopupName, 1f)]
    public void A_popup_stops_game_time_while_open_except_the_dress_items_unlock(string name, float scaleWhileOpen)
    {
        GameObject popup = null!;
        Play(canvas => popup = canvas.Child(name).Hidden().Add<popupopen>());
        popup.SetActive(true);
        // No frame runs between SetActive and this check, so the time scale must change during
        // activation itself.
        Assert.Equal(scaleWhileOpen, Time.TimeScale);
        popup.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_description_panel_slows_time_once_open_and_shows_its_leave_button_two_real_seconds_later()
    {
        GameObject panel = null!, leave = null!;
        Play(canvas => panel = canvas.Child("Description").Hidden()
            .With("Content", c => c.Scale(0))
            .With("Leave", l => leave = l)
            .Add<DesciptionPanelOpen>(d => d.Levebtn = leave));
        panel.SetActive(true);
        Assert.False(leave.ActiveSelf);
        Host.Advance(0.65f);
        Assert.Equal(0.01f, Time.TimeScale);
        // With time at 0.01, these 1.8 seconds are only 0.018 of game time, so the button's wait
        // has to run on real time. It is still hidden here and appears within the next 0.3.
        Host.Advance(1.8f);
        Assert.False(leave.ActiveSelf);
        Host.Advance(0.3f);
        Assert.True(leave.ActiveSelf);
        panel.GetComponent<DesciptionPanelOpen>()!.DisablePop();
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// A stored 7 beats the 5 remembered, so it is shown; a stored 4 gives way to 6. With only one
    /// play the remembered 6 is ignored and 4 stays.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 5, "7")]
    [InlineData(4, 3, 6, "6")]
    [InlineData(4, 1, 6, "4")]
    public void The_best_score_shows_the_remembered_score_only_when_a_replayed_event_scored_lower(
        int stored, int plays, int oldscore, string shown)
    {
        Prefs.SetInt("EventScore", stored);
        Prefs.SetInt("EventPlays", plays);
        Label score = null!;
        Play(canvas => canvas.Child("Score").Text("").Out(out GameObject text)
            .Add<ScoringScene>(s =>
            {
                score = text.GetComponent<Label>()!;
                s.SceneName = "EventScore";
                s.LevelPlayed = "EventPlays";
                s.Score = score;
                s.oldscore = oldscore;
            }));
        Assert.Equal(shown, score.Text);
        Assert.Same(ScoringScene.instance, score.GetComponent<ScoringScene>());
    }

    [Fact]
    public void The_text_dump_writes_every_label_and_the_first_one_twice_into_a_new_file()
    {
        Play(canvas =>
        {
            canvas.Child("A").Text("Bride").Out(out GameObject a);
            canvas.Child("B").Text("Groom").Out(out GameObject b);
            canvas.Child("Dump").Add<textfinder>(t => t.yourLabels = [a.GetComponent<Label>()!, b.GetComponent<Label>()!]);
        });
        // The first label is written with a blank line after it, then all labels follow one per
        // line, which is why Bride appears twice.
        Assert.Equal("Bride\n\nBride\nGroom\n", File.ReadAllText(_dir.File(textfinder.FileName)));
    }
}
