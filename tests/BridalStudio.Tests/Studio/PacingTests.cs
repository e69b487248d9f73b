/*
 * Makes wardrobe choices in a free-mode studio where everything is already bought and checks when
 * the rewarded offer opens. GameConstants.Interaction rises with a choice and returns to 0 on the
 * fifth, and that wrap also writes the log line that Offers counts. The count outlives a scene
 * load, so a run can span two studios. The log and the panel are checked separately because the
 * wrap can be logged while the panel stays closed.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>The rewarded-interstitial offer that every fifth choice of a run opens.</summary>
public sealed class PacingTests : IDisposable
{
    private readonly StudioPlayer _play = new();

    public void Dispose() => _play.Dispose();

    private static int Offers => Log.Lines.Count(l => l.Text == "Watch RVInter");

    private bool OfferShowing => _play.Studio.RVInterPanel?.ActiveSelf == true;

    /// <summary>Taps long dresses in the grid that is open when the scene starts.</summary>
    private void ChooseDresses(int count, int first = 1)
    {
        // StudioPlayer.Tap declines an offer left open by an earlier choice before it taps, so a
        // run longer than five is not blocked.
        for (int i = 0; i < count; i++) _play.Wear(Dress, first + i);
    }

    [Fact]
    public void The_fifth_choice_opens_the_offer_and_the_count_starts_again()
    {
        ChooseDresses(4);
        Assert.Equal(0, Offers);
        Assert.False(OfferShowing);
        Assert.Equal(4, GameConstants.Interaction);

        ChooseDresses(1, first: 5);

        Assert.Equal(1, Offers);
        Assert.Equal(0, GameConstants.Interaction);
        Assert.True(OfferShowing);
    }

    [Fact]
    public void The_count_runs_on_when_the_studio_is_loaded_again()
    {
        ChooseDresses(3);
        _play.Open(StudioScene.FreeMode);
        Assert.Equal(3, GameConstants.Interaction);

        ChooseDresses(2);

        Assert.Equal(1, Offers);
        Assert.Equal(0, GameConstants.Interaction);
    }

    [Fact]
    public void Removals_and_the_mangalsutra_button_are_not_choices_but_the_background_button_is()
    {
        // Six is one more than a full round: if removals counted, the total would have wrapped and
        // stood at 1, not 0.
        for (int i = 0; i < 6; i++) _play.TapRemove(Dress);
        Assert.Equal(0, GameConstants.Interaction);

        _play.OpenCategory(DressUp.BackgroundButton);
        Assert.Equal(1, GameConstants.Interaction);

        _play.OpenCategory(DressUp.MangalsutraButton);
        // Reaching the button can tap SwitchBtn first, so the baseline is read afterwards and only
        // the six repeated taps are judged.
        int afterSwitching = GameConstants.Interaction;
        for (int i = 0; i < 6; i++) _play.Tap("Category" + DressUp.MangalsutraButton);

        Assert.Equal(afterSwitching, GameConstants.Interaction);
        Assert.Equal(0, Offers);
    }

    [Fact]
    public void After_a_watched_video_the_count_still_wraps_but_the_offer_stays_closed()
    {
        GameConstants.addWatched = true;
        ChooseDresses(10);

        // Choices 5 and 10 each wrap the count, hence two log lines and a final count of 0.
        Assert.Equal(2, Offers);
        Assert.Equal(0, GameConstants.Interaction);
        Assert.False(OfferShowing);
    }
}
