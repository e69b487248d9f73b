/*
 * Catches stars in the free-mode studio by tapping them and stepping the clock, then reads the
 * result from the counter, the scale of the star in each slot and the copies still flying. A
 * tapped star sends a copy to the bar, which fills the next slot when it lands. The constructor
 * opens the studio past its brief, so times counted from the scene's start have BriefSeconds taken
 * off before the clock is advanced.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Tests.Studio;

/// <summary>The free-mode star bar: stars hidden about the studio and the flying star, collected into six slots.</summary>
public sealed class StarCollectionTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly StudioPlayer _player;

    public StarCollectionTests() => _player = new StudioPlayer(_world).Open();

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private static Transform FlyingStar => StudioPlayer.Find("FlyingStar").Transform;

    /// <summary>From the scene's start, the flying star waits 9 s, then takes 7 s to cross; this is halfway.</summary>
    private const float MidFlight = 9f + 3.5f;

    /// <summary>
    /// The stars' scales in slot order, counted from Slot0: 0 is an empty slot and 1 a filled one.
    /// </summary>
    private static float[] SlotScales() => Enumerable.Range(0, StudioScene.StarSlots)
        .Select(i => StudioPlayer.Find($"Canvas/StarCollection/star_bar/Slot{i}/Star").Transform.LocalScale.X).ToArray();

    /// <summary>
    /// Copies on their way hang under StarLaunch, so a count of zero means none is still flying.
    /// </summary>
    private static int CopiesInFlight => StudioPlayer.Find("StarLaunch").Transform.ChildCount;

    [Fact]
    public void The_caught_flying_star_and_the_five_hidden_stars_fill_the_six_slots_and_the_bar_starts_over()
    {
        Host.Advance(MidFlight - StudioPlayer.BriefSeconds);
        _player.Tap(FlyingStar.GameObject);
        Host.Advance(1f);
        // The counter is the index of the last filled slot, so the first star leaves it at 0, not
        // 1.
        Assert.Equal(0, star_gotopos.counter);

        var hidden = GameObject.FindGameObjectsWithTag(star_gotopos.StarTag);
        Assert.Equal(5, hidden.Length);
        for (int i = 0; i < hidden.Length; i++)
        {
            _player.Tap(hidden[i]);
            Host.Advance(1f);
            Assert.Equal(Vector3.Zero, hidden[i].Transform.LocalScale);
            // The hidden stars take it to 1, 2, 3 and 4. The fifth fills the last slot, and the
            // counter goes to -1, ready for the next star to be 0 again.
            Assert.Equal(i == 4 ? -1 : i + 1, star_gotopos.counter);
            Assert.Equal(0, CopiesInFlight);
        }
        // Starting over resets the counter alone at this point; the six slots still look full.
        Assert.All(SlotScales(), s => Assert.Equal(1f, s, 3));
    }

    [Fact]
    public void The_flying_star_crosses_above_the_bride_and_after_being_caught_flies_again()
    {
        Assert.Equal(star_gotopos.FlyingStarParkX, FlyingStar.LocalPosition.X);
        Host.Advance(MidFlight - StudioPlayer.BriefSeconds);
        var crossing = FlyingStar.LocalPosition;
        Assert.InRange(crossing.X, -300f, 300f);
        Assert.InRange(crossing.Y, -720f, -600f);

        _player.Tap(FlyingStar.GameObject);
        Host.Advance(0.3f);
        // The caught star is already back at its parking place while its copy flies to the bar.
        Assert.Equal(star_gotopos.FlyingStarParkX, FlyingStar.LocalPosition.X, 1);
        Assert.Equal(1, CopiesInFlight);
        Host.Advance(0.3f);
        Assert.Equal(1.4f, FlyingStar.LocalScale.X);
        Host.Advance(0.3f);
        Assert.Equal(new[] { 1f, 0f, 0f, 0f, 0f, 0f }, SlotScales().Select(s => MathF.Round(s, 3)));

        // Four seconds after the catch the star's cycle starts over: its wait, then the flight.
        Host.Advance(4f + MidFlight - 0.9f);
        // The 0.9 taken off is the three steps of 0.3 seconds since the catch. The star is now
        // 16.5 seconds past it: 4 until the cycle restarts, then 12.5 to the middle of the flight.
        Assert.InRange(FlyingStar.LocalPosition.X, -300f, 300f);
        _player.Tap(FlyingStar.GameObject);
        Host.Advance(0.6f);
        Assert.Equal(1, star_gotopos.counter);
    }

    [Fact]
    public void An_uncaught_flying_star_trails_until_a_second_after_it_arrives_then_waits_and_flies_again()
    {
        var star = FlyingStar.GameObject.GetComponent<flying_star>()!;
        var trail = star.particles!;
        // Turns a time counted from the scene's start into the time still to advance after Open.
        float Since(float sceneTime) => sceneTime - StudioPlayer.BriefSeconds;

        // At 9.5 seconds the flight is half a second old. The next step reaches 16.5, half a
        // second after arrival, when the star is at the path's end but still trails; at 17.5 the
        // trail has been off for half a second.
        Host.Advance(Since(flying_star.WaitSeconds + 0.5f));
        Assert.True(trail.IsEmitting);
        Host.Advance(flying_star.FlightSeconds);
        Assert.Equal(star.pathPoints[^1].X, FlyingStar.LocalPosition.X, 1);
        Assert.True(trail.IsEmitting);
        Host.Advance(1f);
        Assert.False(trail.IsEmitting);

        // The next wait starts when the trail stops: 9 s later the star sets off again from the path's start.
        Host.Advance(flying_star.WaitSeconds - 1f);
        // It is now 25.5 seconds in. The trail stopped at 17 and the wait lasts 9, so the star
        // sets off at 26 and the last step finds it half a second into its flight.
        Assert.False(trail.IsEmitting);
        Host.Advance(1f);
        Assert.True(trail.IsEmitting);
        Assert.InRange(FlyingStar.LocalPosition.X, star.pathPoints[0].X - 1, star.pathPoints[^1].X);
    }
}
