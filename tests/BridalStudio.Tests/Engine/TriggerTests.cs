/*
 * Moves, hides and resizes box colliders, then runs frames and reads what each object was told.
 * Contacts are worked out once a frame, so a change shows only after the next frame. Every body
 * made by Body carries a Contacts component that logs its callbacks in order, and a contact is
 * reported to both sides.
 */
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Contacts : Component
    {
        public readonly List<string> Seen = new();
        protected internal override void OnTriggerEnter2D(BoxCollider2D other) => Seen.Add("enter " + other.Name);
        protected internal override void OnTriggerStay2D(BoxCollider2D other) => Seen.Add("stay " + other.Name);
        protected internal override void OnTriggerExit2D(BoxCollider2D other) => Seen.Add("exit " + other.Name);
    }

    /// <summary>
    /// The collider's own Size and Offset are left alone, so it covers the object's rect until a
    /// test sets them.
    /// </summary>
    private static (GameObject Go, BoxCollider2D Box, Contacts Log) Body(string name, float x, float size = 100, bool trigger = true)
    {
        var go = new GameObject(name);
        go.Transform.Size = new Vector2(size, size);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        return (go, box, go.AddComponent<Contacts>());
    }

    [Fact]
    public void Both_objects_hear_enter_then_stay_then_exit_as_their_boxes_meet_and_part()
    {
        var emoji = Body("Emoji", 0);
        var hand = Body("Hand", 500);
        _host.Frame();
        Assert.Empty(emoji.Log.Seen);

        // At 60 apart the 100-wide boxes overlap by 40: the first frame reports enter, the second
        // stay. At 100 their edges merely touch, which already counts as parted.
        hand.Go.Transform.LocalPosition = new Vector3(60, 0, 0);
        _host.Frames(2);
        hand.Go.Transform.LocalPosition = new Vector3(100, 0, 0);
        _host.Frame();

        Assert.Equal(new[] { "enter Hand", "stay Hand", "exit Hand" }, emoji.Log.Seen);
        Assert.Equal(new[] { "enter Emoji", "stay Emoji", "exit Emoji" }, hand.Log.Seen);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("hide object")]
    [InlineData("destroy object")]
    public void A_contact_ends_when_one_side_stops_taking_part(string how)
    {
        var stays = Body("Stays", 0);
        var goes = Body("Goes", 50);
        _host.Frame();
        Action end = how switch
        {
            "disable collider" => () => goes.Box.Enabled = false,
            "hide object" => () => goes.Go.SetActive(false),
            _ => () => GameObject.Destroy(goes.Go),
        };
        end();
        // The first frame brings the exit in place of a stay; the second shows that it is not
        // repeated.
        _host.Frames(2);
        Assert.Equal(new[] { "enter Goes", "exit Goes" }, stays.Log.Seen);
    }

    [Fact]
    public void Two_solid_boxes_make_no_contact_and_the_collider_size_and_offset_override_the_rect()
    {
        var a = Body("A", 0, trigger: false);
        var b = Body("B", 50, trigger: false);
        var small = Body("Small", 0);
        small.Box.Size = new Vector2(10, 10);
        // The small box now lies 300 to the left, clear of both others, although its object's rect
        // still overlaps theirs.
        small.Box.Offset = new Vector2(-300, 0);
        _host.Frames(2);
        Assert.DoesNotContain(a.Log.Seen, s => s.Contains('B'));
        Assert.Empty(small.Log.Seen);

        small.Box.Offset = Vector2.Zero;
        _host.Frame();
        // One trigger in a pair is enough, so Small hears both solid boxes while those two ignore
        // each other.
        Assert.Contains("enter A", small.Log.Seen);
        Assert.Contains("enter B", small.Log.Seen);
    }
}
