/*
 * Builds small object trees by hand and checks how RandomItemHandler, RestTimmerForItems and
 * PanelOnAchiv react when their object is activated. Each component is added to an inactive object
 * and given its fields first, because activation starts the behaviour under test. The world's host
 * then advances frames or seconds where a result takes time.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;

namespace BridalStudio.Tests.Economy;

/// <summary>The random featured items, the re-arming of a timer and the sliding achievement panel.</summary>
public sealed class FeaturedItemTests : IDisposable
{
    private readonly GameWorld _world = new();

    /// <summary>
    /// The field initialiser has already created the world when this setup runs.
    /// </summary>
    public FeaturedItemTests() => GameSetup.Initialize();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The lock is a child of the item, and its name is also the key under which a purchase is
    /// saved.
    /// </summary>
    private static Itemshandler Entry(string lockName)
    {
        var item = new GameObject("Item" + lockName);
        var lockObject = new GameObject(lockName, item.Transform);
        return new Itemshandler { Item = item, InnerItemObject = lockObject };
    }

    /// <summary>
    /// Returns the panel still inactive with both slots hidden, so a test can set saved keys before
    /// activation makes the pick.
    /// </summary>
    private static RandomItemHandler Panel(params Itemshandler[] entries)
    {
        var panel = new GameObject("RandomPanel");
        panel.SetActive(false);
        var handler = panel.AddComponent<RandomItemHandler>();
        handler.item = entries;
        handler.ItemPostions = [new GameObject("CoinPosition"), new GameObject("VideoPosition")];
        foreach (var p in handler.ItemPostions) p!.SetActive(false);
        return handler;
    }

    [Fact]
    public void With_two_entries_only_the_first_is_ever_featured_and_hiding_the_panel_puts_everything_back()
    {
        var first = Entry("LockA");
        var handler = Panel(first, Entry("LockB"));
        // Five rounds make a pick that varies between entries likely to show, and prove that each
        // hiding resets the panel for the next.
        for (int round = 0; round < 5; round++)
        {
            handler.GameObject.SetActive(true);
            Assert.Equal("ItemLockA", handler.gocoin!.Name);
            Assert.Same(handler.ItemPostions[0]!.Transform, handler.gocoin.Transform.Parent);
            Assert.Equal(Vector3.Zero, handler.gocoin.Transform.LocalPosition);
            Assert.False(first.Item!.ActiveSelf);
            handler.GameObject.SetActive(false);
            // The restored state is checked only after one frame has run since the panel was
            // hidden.
            _world.Host.Frame();
            Assert.Null(handler.gocoin);
            Assert.True(first.Item.ActiveSelf);
            Assert.False(handler.ItemPostions[0]!.ActiveSelf);
        }
    }

    [Fact]
    public void An_item_already_open_is_never_featured()
    {
        PlayerKeys.LockKey("LockA").Set(1);
        var handler = Panel(Entry("LockA"), Entry("LockB"));
        handler.GameObject.SetActive(true);
        // LockB is still locked, yet the coin slot stays empty: with two entries the second does
        // not step in for the first.
        Assert.Null(handler.gocoin);
        Assert.False(handler.ItemPostions[0]!.ActiveSelf);
    }

    [Fact]
    public void Re_arming_a_timer_marks_it_and_activates_its_opener()
    {
        PlayerKeys.IsfirstTime.Set(1);
        var opener = new GameObject("DailyRewardHandler");
        opener.SetActive(false);
        var timer = opener.AddComponent<TimedUnlock>();
        var reset = new GameObject("Reset");
        reset.SetActive(false);
        reset.AddComponent<RestTimmerForItems>().DailyRewardHandler = opener;
        // The opener must be assigned before this activation, which wakes it and writes the status
        // 2 and run flag 1 without a frame in between.
        reset.SetActive(true);
        Assert.True(opener.ActiveSelf);
        Assert.True(timer.RunTimmer);
        Assert.Equal((2, 1), (PlayerKeys.UnlockStatus().Get(), PlayerKeys.RunTimer().Get()));
    }

    [Fact]
    public void The_achievement_panel_slides_its_content_in_from_above_in_a_second()
    {
        var panel = new GameObject("Achievement");
        panel.SetActive(false);
        var content = new GameObject("Content", panel.Transform);
        panel.AddComponent<PanelOnAchiv>().Content = content;
        panel.SetActive(true);
        Assert.Equal(PanelOnAchiv.From, content.Transform.LocalPosition);
        _world.Host.Advance(0.5f);
        Assert.InRange(content.Transform.LocalPosition.Y, PanelOnAchiv.From.Y, PanelOnAchiv.To.Y);
        // Brings the total to 1.1 seconds, just past the one-second slide, so the content must
        // rest exactly at To.
        _world.Host.Advance(0.6f);
        Assert.Equal(PanelOnAchiv.To, content.Transform.LocalPosition);
    }
}
