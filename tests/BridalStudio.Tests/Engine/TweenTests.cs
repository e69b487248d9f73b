/*
 * Drives tweens with a headless host, moving time on in chosen steps and comparing the target's
 * value with what the tween should have reached. Most durations are split into simple fractions
 * such as 0.5 of 1 second, so the expected values can be worked out by hand. Tweens belong to
 * their target object, which is how they are killed, paused or asked about. Final values are
 * mostly compared exactly, because a finished tween must land on its end value and not merely near
 * it.
 */
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the values from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_the_end_value_and_completes_once(Ease ease)
    {
        var panel = new GameObject("Panel").Transform;
        panel.LocalScale = Vector3.Zero;
        var target = new Vector3(1.26f, 1.26f, 0.95f);
        int completions = 0;
        panel.ScaleTo(target, 0.6f, ease).OnComplete(() => completions++);

        _host.Advance(0.3f);
        Assert.Equal(0, completions);
        Assert.True(panel.IsTweening());

        _host.Advance(0.3f);
        Assert.Equal(target, panel.LocalScale);
        Assert.Equal(1, completions);
        Assert.False(panel.IsTweening());

        // Time beyond the end must not call the completion handler a second time.
        _host.Advance(0.5f);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.0998f)]
    [InlineData(Ease.InBack, -0.0998f)]
    public void Back_eases_overshoot_by_the_usual_ten_percent(Ease ease, float extreme)
    {
        // Samples run from 0.001 to 0.999. OutBack overshoots above 1, so its maximum counts;
        // InBack dips below 0, so its minimum does, giving 0.0998 beyond the range either way.
        var samples = Enumerable.Range(1, 999).Select(i => Easing.Evaluate(ease, i / 1000f)).ToArray();
        float peak = ease == Ease.OutBack ? samples.Max() : samples.Min();
        Assert.Equal(extreme, peak, 3);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        var scaled = new GameObject("Scaled").Transform;
        var unscaled = new GameObject("Unscaled").Transform;
        scaled.LocalMoveTo(new Vector3(100, 0, 0), 1f);
        unscaled.LocalMoveTo(new Vector3(100, 0, 0), 1f).Unscaled();

        Time.TimeScale = 0f;
        _host.Advance(1f);
        Assert.Equal(Vector3.Zero, scaled.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), unscaled.LocalPosition);

        Time.TimeScale = 1f;
        // No scaled time passed while the scale was zero, so the scaled tween still needs its full
        // second.
        _host.Advance(1f);
        Assert.Equal(new Vector3(100, 0, 0), scaled.LocalPosition);
    }

    [Fact]
    public void A_yoyo_goes_out_and_back_and_an_even_count_ends_exactly_at_the_start()
    {
        var bob = new GameObject("Bob").Transform;
        bob.LocalScale = new Vector3(1, 1, 1);
        bool done = false;
        // The count is of single legs: 0.5 seconds out and 0.5 back. Completion waits for the
        // second leg.
        bob.ScaleTo(new Vector3(1.1f, 1.1f, 1), 0.5f, Ease.InBack).Yoyo(2).OnComplete(() => done = true);

        _host.Advance(0.5f);
        Assert.Equal(1.1f, bob.LocalScale.X, 2);
        Assert.False(done);
        _host.Advance(0.5f);
        Assert.True(done);
        Assert.Equal(new Vector3(1, 1, 1), bob.LocalScale);
    }

    [Fact]
    public void An_endless_yoyo_keeps_swinging_and_never_completes()
    {
        var pulse = new GameObject("Pulse").Transform;
        bool done = false;
        pulse.LocalMoveTo(new Vector3(10, 0, 0), 1f).Yoyo().OnComplete(() => done = true);

        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            _host.Advance(0.5f);
            seen.Add(pulse.LocalPosition.X);
        }
        // A leg covers 10 units in one second, so half-second samples read 5 and 10 on the way
        // out, 5 and 0 on the way back, then start again.
        Assert.Equal(new[] { 5f, 10f, 5f, 0f, 5f, 10f }, seen.Select(x => MathF.Round(x, 1)));
        Assert.False(done);
        Assert.True(pulse.IsTweening());
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_each_cycle()
    {
        var t = new GameObject("Spin").Transform;
        t.RotateTo(90, 1f).Loop(3);
        // After 1.5 of 3 seconds the second cycle is half done, at 45 degrees. The last cycle
        // stays at 90 instead of jumping back.
        _host.Advance(1.5f);
        Assert.Equal(45f, t.LocalRotation, 1);
        _host.Advance(1.5f);
        Assert.Equal(90f, t.LocalRotation);
        Assert.False(t.IsTweening());
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_without_completing_them()
    {
        var go = new GameObject("Doomed");
        bool done = false;
        go.Transform.LocalMoveTo(new Vector3(50, 0, 0), 1f).OnComplete(() => done = true);
        go.Transform.ScaleTo(2f, 1f);
        _host.Advance(0.5f);
        // Taken before the destruction, so the last assertion can show that the position did not
        // move afterwards.
        var frozen = go.Transform.LocalPosition;

        GameObject.Destroy(go);
        _host.Advance(1f);

        Assert.False(done);
        Assert.False(Tweens.IsTweening(go));
        Assert.Equal(frozen, go.Transform.LocalPosition);
    }

    [Fact]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_and_completes()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        bool aDone = false, bDone = false;
        a.LocalMoveTo(new Vector3(100, 0, 0), 1f).OnComplete(() => aDone = true);
        b.LocalMoveTo(new Vector3(100, 0, 0), 1f).OnComplete(() => bDone = true);
        _host.Advance(0.5f);

        // Kill returns how many tweens it stopped. Without the complete flag the value stays at 50
        // and the handler is not called; with it the value jumps to 100 and the handler runs.
        Assert.Equal(1, a.KillTweens());
        Assert.Equal(1, Tweens.Kill(b.GameObject, complete: true));
        _host.Advance(1f);

        Assert.Equal((false, true), (aDone, bDone));
        Assert.Equal(50f, a.LocalPosition.X, 1);
        Assert.Equal(100f, b.LocalPosition.X);
    }

    [Fact]
    public void Pausing_a_target_holds_its_tweens_until_it_is_played_again()
    {
        var btn = new GameObject("Btn").Transform;
        var other = new GameObject("Other").Transform;
        btn.ScaleTo(2f, 1f);
        other.ScaleTo(2f, 1f);
        _host.Advance(0.5f);

        Tweens.Pause(btn);
        _host.Advance(0.5f);
        Assert.Equal(1.5f, btn.LocalScale.X, 1);
        Assert.Equal(2f, other.LocalScale.X);
        // A paused tween still counts as tweening. It keeps its progress, so the half second after
        // Play is all it needs to reach 2.
        Assert.True(btn.IsTweening());

        Tweens.Play(btn);
        _host.Advance(0.5f);
        Assert.Equal(2f, btn.LocalScale.X);
    }

    [Fact]
    public void A_chain_runs_its_steps_in_order_each_starting_from_where_its_object_is_then()
    {
        var back = new GameObject("BlueBackGround").Transform;
        var girl = new GameObject("Girl").Transform;
        var caption = new GameObject("LogoCaption");
        caption.SetActive(false);
        back.LocalPosition = new Vector3(0, 500, 0);
        girl.LocalScale = Vector3.Zero;

        // The second step is a function that creates its tween, called only when the move has
        // ended; that is why the girl's scale is read then and not now.
        back.LocalMoveTo(Vector3.Zero, 1f, Ease.OutBack)
            .Then(() => girl.ScaleTo(1f, 0.4f, Ease.OutBack))
            .Then(() => caption.SetActive(true));

        _host.Advance(0.9f);
        Assert.Equal(Vector3.Zero, girl.LocalScale);
        // Changed while the move is still running. If the start had been read when the chain was
        // built, the scale would go back to zero.
        girl.LocalScale = new Vector3(0.5f);
        _host.Advance(0.1f);
        Assert.Equal(Vector3.Zero, back.LocalPosition);
        Assert.Equal(new Vector3(0.5f), girl.LocalScale);

        _host.Advance(0.2f);
        // Halfway through its 0.4 seconds OutBack may already be past the target, hence an upper
        // limit above 1.
        Assert.InRange(girl.LocalScale.X, 0.5f, 1.2f);
        Assert.False(caption.ActiveSelf);
        // Together with the 0.2 before it this makes 0.45 seconds, a little over the step's 0.4,
        // so rounding cannot leave it unfinished.
        _host.Advance(0.25f);
        Assert.Equal(Vector3.One, girl.LocalScale);
        Assert.True(caption.ActiveSelf);
    }

    [Fact]
    public void A_killed_step_ends_the_rest_of_its_chain()
    {
        var a = new GameObject("A").Transform;
        bool reached = false;
        a.LocalMoveTo(Vector3.One, 1f).Then(() => reached = true);
        _host.Advance(0.5f);
        a.KillTweens();
        _host.Advance(1f);
        Assert.False(reached);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var t = new GameObject("Late").Transform;
        t.LocalMoveTo(new Vector3(100, 0, 0), 1f).Delay(0.5f);
        _host.Advance(0.25f);
        // Moved halfway through the delay. The tween then starts from 50, so half of its second
        // later it stands at 75 and not at 50.
        t.LocalPosition = new Vector3(50, 0, 0);
        _host.Advance(0.25f);
        Assert.Equal(50f, t.LocalPosition.X, 1);
        _host.Advance(0.5f);
        Assert.Equal(75f, t.LocalPosition.X, 1);
    }

    [Fact]
    public void A_path_moves_at_an_even_speed_through_every_point()
    {
        var star = new GameObject("Star").Transform;
        var points = new[] { new Vector3(300, 0, 0), new Vector3(300, 100, 0) };
        // The path is 300 + 100 = 400 units long from the star's start at zero, so 4 seconds give
        // 100 units a second: 100 after one second, the corner after three.
        star.PathTo(points, 4f);
        _host.Advance(1f);
        Assert.Equal(new Vector3(100, 0, 0), Round(star.Position));
        _host.Advance(2f);
        Assert.Equal(new Vector3(300, 0, 0), Round(star.Position));
        _host.Advance(1f);
        Assert.Equal(points[1], star.Position);
    }

    [Fact]
    public void A_free_tween_drives_any_value_and_a_failing_setter_stops_only_that_tween()
    {
        float fill = 0f;
        Tweens.To(() => fill, v => fill = v, 1f, 1.5f);
        var bar = new GameObject("MyBar").AddComponent<Image>();
        bar.FillAmount = 0f;
        bar.FillTo(1f, 1.5f);
        int calls = 0;
        // The setter throws on its first call. The count staying at 1 shows that the tween was
        // dropped, while the two others run to their ends.
        Tweens.To(() => 0f, _ => { calls++; throw new InvalidOperationException("gone"); }, 1f, 1f);

        _host.Advance(1.5f);

        Assert.Equal(1f, fill);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1, calls);
        Assert.Contains(Log.Lines, l => l.Text.Contains("failed and was stopped: gone"));
    }

    /// <summary>
    /// Removes the small float error that builds up over many frames, for points along the way.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
