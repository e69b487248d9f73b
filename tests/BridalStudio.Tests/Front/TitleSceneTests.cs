/*
 * Checks the title scene: the exit confirmation behind the back key, Play with its bar, the sound
 * switch, the privacy notice and the links to web pages. Each test opens the title directly with
 * Start, without passing the splash. Quitting and opening pages end at the test platform, which
 * records them in QuitRequested and OpenedUrls, so the tests read the outcome there.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Front;

public sealed class TitleSceneTests
{
    [Fact]
    public void Escape_on_the_title_opens_the_exit_confirmation_with_both_faces()
    {
        using var player = new FrontPlayer();
        player.Start(MainMenuScene.Name);
        Assert.False(player.Showing("ExitPanel"));
        player.PressBack();
        Assert.True(player.Showing("ExitPanel"));
        Assert.True(player.Showing("sad") && player.Showing("happy"));
    }

    /// <summary>
    /// Opening the panel a second time shows that staying leaves it fit for use, with neither face
    /// lost. Staying must not ask the platform to quit.
    /// </summary>
    [Fact]
    public void Staying_closes_the_confirmation_and_it_opens_again_with_both_faces()
    {
        using var player = new FrontPlayer();
        player.Start(MainMenuScene.Name).PressBack().Tap("NoExit");
        Assert.False(player.Showing("ExitPanel"));
        Assert.False(player.Platform.QuitRequested);
        player.PressBack();
        Assert.True(player.Showing("sad") && player.Showing("happy"));
    }

    [Fact]
    public void Exiting_quits_the_game()
    {
        using var player = new FrontPlayer();
        player.Start(MainMenuScene.Name).PressBack().Tap("YesExit");
        Assert.True(player.Platform.QuitRequested);
    }

    /// <summary>
    /// Play can be tapped only once, as the button is disabled while the bar fills. After about 2.4
    /// of 2.5 seconds the bar stands near 0.96, inside the range checked, and 0.2 seconds more pass
    /// the end and open the hub.
    /// </summary>
    [Fact]
    public void Play_fills_its_bar_for_2_5_seconds_then_opens_the_hub()
    {
        using var player = new FrontPlayer();
        player.Start(MainMenuScene.Name).Tap("Playbtn");
        Assert.False(FrontPlayer.Find("Playbtn").GetComponent<Button>()!.Interactable);
        player.Wait(MainMenu.PlaySeconds - 0.1f);
        Assert.Equal(MainMenuScene.Name, player.Scene);
        Assert.InRange(FrontPlayer.Find("Bar").GetComponent<Image>()!.FillAmount, 0.9f, 0.99f);
        player.Wait(0.2f);
        Assert.Equal(MainSelectionScene.Name, player.Scene);
    }

    /// <summary>
    /// Game state, volume and picture have to change together, so all three are checked after each
    /// tap.
    /// </summary>
    [Fact]
    public void The_sound_switch_mutes_the_game_and_turns_it_back_on()
    {
        using var player = new FrontPlayer();
        player.Start(MainMenuScene.Name).Tap("sound");
        Assert.False(GameManager.Instance.SoundOn);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(UiSprites.SoundOff, FrontPlayer.Find("sound").GetComponent<Image>()!.Sprite!.Name);
        player.Tap("sound");
        Assert.Equal((true, 1f), (GameManager.Instance.SoundOn, AudioListener.Volume));
        Assert.Equal(UiSprites.SoundOn, FrontPlayer.Find("sound").GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void The_privacy_notice_opens_and_closes()
    {
        using var player = new FrontPlayer();
        player.Start(MainMenuScene.Name).Tap("PrivacyBtn");
        Assert.True(player.Showing("PrivacyNotice"));
        player.Tap("Ok");
        Assert.False(player.Showing("PrivacyNotice"));
    }

    /// <summary>
    /// An address is opened only if its scheme is http or https. Script and file addresses and an
    /// empty setting leave the list of opened pages empty.
    /// </summary>
    [Theory]
    [InlineData("https://pages.test/privacy", true)]
    [InlineData("http://pages.test/privacy", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Only_web_pages_from_the_settings_are_opened(string address, bool opened)
    {
        using var player = new FrontPlayer();
        // Set before the title opens, so the link has the row's address whenever the scene reads
        // it.
        Settings.Set("links.privacypolicy", address);
        player.Start(MainMenuScene.Name).Tap("PrivacyBtn").Tap("PolicyLink");
        Assert.Equal(opened ? [address] : [], player.Platform.OpenedUrls);
        // The tap is logged in every row, including those whose address is refused.
        Assert.True(Log.Contains("Privacy Link"));
    }

    /// <summary>
    /// OpenedUrls keeps the order of the taps, so the rating page must come before the page with
    /// more games.
    /// </summary>
    [Fact]
    public void The_rating_and_more_games_buttons_open_their_pages()
    {
        using var player = new FrontPlayer();
        player.Start(MainMenuScene.Name).Tap("RateBtn").Tap("MoreGamesBtn");
        Assert.Equal(["https://example.com/bridal-studio/rate", "https://example.com/bridal-studio/more-games"], player.Platform.OpenedUrls);
        Assert.True(Log.Contains("Rating Link"));
    }
}
