/*
 * Checks the animator on small hand-built objects: events, scaling, activation, sprite frames,
 * fading, looping, speed and error handling. Most of the tests take their object from Dress, play
 * a clip, and advance the headless host to moments just before or after a step is due. Private
 * components in the class record or receive what the animator does, so the tests can compare calls
 * and values with the clip's timetable. The host is created per test and disposed afterwards,
 * which is why recorded times can be read as starting near zero.
 */
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class DressCalls : Component
    {
        public readonly List<(string Call, float At)> Calls = new();
        public void LehngeCall() => Calls.Add(("LehngeCall", Time.TimeSinceStart));
        /// <summary>
        /// Private and with a parameter, unlike LehngeCall, so the tests also cover events that
        /// reach a non-public method and pass it a string.
        /// </summary>
        private void SariCall(string part) => Calls.Add(("SariCall " + part, Time.TimeSinceStart));
    }

    private sealed class Bystander : Component
    {
        public int Heard;
        public void LehngeCall() => Heard++;
    }

    /// <summary>
    /// Builds an object whose default state is Idle, the first one added, and whose child starts
    /// inactive so that the clip's activation at 0.5 s can be seen. The clip grows to 1.2 over its
    /// first half second and raises events at 0.5 s and 1 s.
    /// </summary>
    private static (GameObject Dress, Animator Anim, DressCalls Calls) Dress()
    {
        var dress = new GameObject("Dress");
        var part = new GameObject("DressPart5", dress.Transform);
        part.SetActive(false);
        var calls = dress.AddComponent<DressCalls>();
        var anim = dress.AddComponent<Animator>();
        anim.AddState(new AnimationClip("Idle"));
        anim.AddState(new AnimationClip("LehngaAnim")
            .Scale(new Vector3(1.2f, 1.2f, 1), at: 0f, duration: 0.5f, Ease.OutQuad)
            .Active(true, at: 0.5f, path: "DressPart5")
            .Event(0.5f, "LehngeCall")
            .Event(1f, "SariCall", "Sari14part"));
        return (dress, anim, calls);
    }

    [Fact]
    public void Events_call_the_named_method_of_every_component_of_the_object_at_their_time()
    {
        var (dress, anim, calls) = Dress();
        var other = dress.AddComponent<Bystander>();
        // Has the same method but sits on another object, so it must hear nothing.
        var elsewhere = new GameObject("Elsewhere").AddComponent<Bystander>();

        anim.Play("LehngaAnim");
        _host.Advance(0.45f);
        Assert.Empty(calls.Calls);
        Assert.False(dress.Transform.Find("DressPart5")!.GameObject.ActiveSelf);

        _host.Advance(1f);
        Assert.Equal(new[] { "LehngeCall", "SariCall Sari14part" }, calls.Calls.Select(c => c.Call));
        // Compared to one decimal only, since an event fires on the first frame at or after its
        // time. Play was called at the start of the host's time, so clip time and recorded time
        // match.
        Assert.Equal(0.5f, calls.Calls[0].At, 1);
        Assert.Equal(1f, calls.Calls[1].At, 1);
        Assert.Equal(1, other.Heard);
        Assert.Equal(0, elsewhere.Heard);
        Assert.True(dress.Transform.Find("DressPart5")!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), dress.Transform.LocalScale);
        Assert.False(anim.IsPlaying);
        // A finished clip that does not loop stops playing but stays the current state, and its
        // end values remain on the object.
        Assert.Equal("LehngaAnim", anim.CurrentState);
    }

    [Fact]
    public void Rebind_restores_what_the_clip_changed_and_play_starts_over()
    {
        var (dress, anim, calls) = Dress();
        anim.Play("LehngaAnim");
        _host.Advance(1.1f);

        anim.Rebind();
        Assert.Equal(Vector3.One, dress.Transform.LocalScale);
        Assert.False(dress.Transform.Find("DressPart5")!.GameObject.ActiveSelf);
        Assert.Equal("Idle", anim.CurrentState);

        anim.Play("LehngaAnim");
        _host.Advance(0.6f);
        // The first run reached 1.1 s and raised both events; the second reached 0.6 s and raised
        // only the one at 0.5 s, so the total is three.
        Assert.Equal(3, calls.Calls.Count);
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_enabling_it_plays_the_default_state()
    {
        var (dress, anim, calls) = Dress();
        anim.Play("LehngaAnim");
        _host.Advance(0.25f);
        anim.Enabled = false;
        // Taken at 0.25 s, halfway through the scaling, so a clip that ran on or jumped to its end
        // would give a different scale.
        var held = dress.Transform.LocalScale;
        _host.Advance(1f);
        Assert.Equal(held, dress.Transform.LocalScale);
        Assert.Empty(calls.Calls);

        anim.Enabled = true;
        // Enabling does not resume the interrupted clip; it goes back to the first state added.
        Assert.Equal("Idle", anim.CurrentState);
    }

    [Fact]
    public void A_looping_clip_repeats_its_events_and_speed_scales_its_time()
    {
        var go = new GameObject("Board");
        var calls = go.AddComponent<DressCalls>();
        var anim = go.AddComponent<Animator>();
        anim.AddState(new AnimationClip("Flip").Event(0.25f, "LehngeCall").Lasting(0.5f).Loop());
        anim.Speed = 2f;
        // At speed 2, 1.05 s is 2.1 s of clip time. A 0.5 s loop with its event at 0.25 fires at
        // 0.25, 0.75, 1.25 and 1.75, which makes four; the next would be at 2.25. No Play call is
        // needed, as the first state starts by itself.
        _host.Advance(1.05f);
        Assert.Equal(4, calls.Calls.Count);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void Sprite_frames_and_colour_steps_drive_the_matching_properties_of_a_component()
    {
        var go = new GameObject("Gif");
        var pic = go.AddComponent<Picture>();
        var frames = Enumerable.Range(0, 3).Select(i => new Sprite($"f{i}", 10, 10, _ => { })).ToArray();
        var anim = go.AddComponent<Animator>();
        anim.AddState(new AnimationClip("Play").Frames(frames, 0.5f).Fade(0f, at: 0f, duration: 1.5f));

        // Frames last 0.5 s each, so 0.75 s falls in f1, and the fade over 1.5 s is half done. At
        // 1.75 s the clip is over and holds its last frame and zero alpha.
        _host.Advance(0.75f);
        Assert.Equal("f1", pic.Sprite?.Name);
        Assert.Equal(0.5f, pic.Color.A, 1);
        _host.Advance(1f);
        Assert.Equal("f2", pic.Sprite?.Name);
        Assert.Equal(0f, pic.Color.A);
    }

    [Fact]
    public void An_event_without_a_receiver_is_reported_and_a_failing_one_does_not_stop_the_clip()
    {
        var go = new GameObject("Lonely");
        go.AddComponent<Thrower>();
        var anim = go.AddComponent<Animator>();
        // The scale step comes after both bad events, so the final size of 2 proves that neither
        // the missing receiver nor the exception ended the clip.
        anim.AddState(new AnimationClip("A").Event(0.1f, "Nobody").Event(0.2f, "Boom").Scale(new Vector3(2), at: 0.3f));
        _host.Advance(0.5f);
        Assert.True(Log.Contains("Animation event 'Nobody' on Lonely has no receiver."));
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
    }

    private sealed class Thrower : Component
    {
        public void Boom() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// A private type the engine cannot know at compile time, so the animator has to find these two
    /// properties at run time. The colour starts white, which gives the fade a full alpha of 1 to
    /// begin from.
    /// </summary>
    private sealed class Picture : Component
    {
        public Sprite? Sprite { get; set; }
        public Color Color { get; set; } = Color.White;
    }
}
