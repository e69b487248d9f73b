/*
 * Checks that the checklist panel marks each slot as filled or empty by what the bride wears. The
 * tests dress her through StudioPlayer, bring the panel on screen and read single entries with
 * Filled, which also checks that the parts of an entry agree. The marks are worked out when the
 * panel becomes active, so a change of clothes calls for Show, or another tap on the button,
 * before reading.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>The checklist panel ticks the filled slots each time it shows.</summary>
public sealed class ChecklistTests : IDisposable
{
    private readonly StudioPlayer _play = new();

    /// <summary>
    /// Static flag that keeps offers from covering the grid while a test dresses her.
    /// </summary>
    public ChecklistTests() => GameConstants.addWatched = true;

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Switching the panel off first matters: activating an object that is already active would not
    /// trigger a new check. The search includes inactive objects because the panel may be closed.
    /// </summary>
    private CheckItemUsed Show()
    {
        var check = GameObject.FindObjectOfType<CheckItemUsed>(includeInactive: true)!;
        check.GameObject.SetActive(false);
        check.GameObject.SetActive(true);
        return check;
    }

    /// <summary>
    /// An entry's tick and highlight go together and its alert sign is their opposite, so a
    /// half-updated entry fails here instead of giving a misleading answer.
    /// </summary>
    private static bool Filled(CheckItemUsed check, int entry)
    {
        var item = check.items[entry];
        bool filled = item.checkeditem!.ActiveSelf;
        Assert.Equal(filled, item.highlights!.ActiveSelf);
        Assert.Equal(!filled, item.AlertSign!.ActiveSelf);
        Assert.Equal(filled ? check.AfterHighLight : check.BeforeHighLight, item.Icon!.Color);
        return filled;
    }

    [Fact]
    public void The_checklist_button_opens_and_closes_the_list_and_a_tap_on_the_list_puts_it_away()
    {
        _play.Wear(Dress, 1);
        _play.Tap("CheckListBtn");
        var check = GameObject.FindObjectOfType<CheckItemUsed>()!;
        Assert.True(Filled(check, 0));
        Assert.False(Filled(check, 1));

        _play.Tap("CheckListBtn");
        Assert.False(check.GameObject.ActiveSelf);
        _play.Wear(Bag, 1);
        _play.Tap("CheckListBtn");
        Assert.True(Filled(check, 1));
        _play.Tap(check.GameObject);
        Assert.False(check.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Top, false)]
    [InlineData(Dress, true)]
    [InlineData(Sari, true)]
    [InlineData(ShortDress, true)]
    public void The_dress_line_counts_a_dress_sari_or_short_dress_but_not_a_top_alone(WardrobeCategory worn, bool dressed)
    {
        _play.Wear(worn, 1);
        Assert.Equal(dressed, Filled(Show(), 0));
    }

    [Fact]
    public void Each_line_follows_its_own_slot_and_the_panel_checks_again_when_shown_again()
    {
        _play.Wear(Bag, 2);
        _play.Wear(Shoes, 3);
        var check = Show();
        Assert.Equal(new[] { false, true, true, false, false, false }, Enumerable.Range(0, 6).Select(e => Filled(check, e)));

        _play.TapRemove(Bag);
        check = Show();
        Assert.False(Filled(check, 1));
        Assert.True(Filled(check, 2));
    }
}
