/*
 * Plays the choices a player makes on the profile page and checks what is stored in PlayerKeys,
 * what GameManager holds and what the page shows. xUnit builds a new instance of the class for
 * each test case, so a case starts with its own ProfileVisitor and disposes it afterwards. State
 * set through PlayerKeys goes in before Arrive, which loads the hub scene; OpenProfile and the
 * taps follow. A second Arrive loads the hub again and so shows whether a choice outlives the
 * scene's objects.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Menus;

/// <summary>What the player chooses on the profile: the picture, the age group, the gender, the sound.</summary>
public sealed class ProfileInputsTests : IDisposable
{
    private readonly ProfileVisitor _player = new();

    public void Dispose() => _player.Dispose();

    private const string Main = "Canvas/ProfilePage/MainProfilrObj";
    private const string Chooser = "Canvas/ProfilePage/PictureSelection";
    private const string About = "Canvas/ProfilePage/AgeGenderObj/Content";

    /// <summary>
    /// Pictures are numbered from one for the player and from zero among the sprites, so picture 4
    /// is ProfilePictureRound(3).
    /// </summary>
    private static string Picture(int number) => UiSprites.ProfilePictureRound(number - 1);

    private bool TickShowing(int number) => _player.Showing($"{Chooser}/Content/Pic{number}/Tick");

    [Fact]
    public void A_fresh_chooser_ticks_picture_one()
    {
        _player.Arrive().OpenProfile().Tap(Main + "/EditPicBtn");

        Assert.True(TickShowing(1));
        // Range takes a start and a count, so this runs from 2 up to ProfilePictures.Count and
        // leaves out picture one alone.
        Assert.All(Enumerable.Range(2, ProfilePictures.Count - 1), n => Assert.False(TickShowing(n)));
    }

    [Fact]
    public void Choosing_picture_four_stores_it_ticks_it_alone_and_changes_the_page_and_the_hub_avatar_at_once()
    {
        _player.Arrive().OpenProfile().Tap(Main + "/MyPic").Tap($"{Chooser}/Content/Pic4");

        // A choice is kept in two keys: PicNo holds the number and PicTrue marks that a picture
        // was chosen at all. Both must be written, since the profile page ignores PicNo while
        // PicTrue is 0.
        Assert.Equal(4, PlayerKeys.PicNo.Get());
        Assert.Equal(1, PlayerKeys.PicTrue.Get());
        // Going through the whole range also proves that the tick picture one starts with has been
        // taken away.
        Assert.All(Enumerable.Range(1, ProfilePictures.Count), n => Assert.Equal(n == 4, TickShowing(n)));
        Assert.Equal(Picture(4), ProfileVisitor.SpriteOf(Main + "/MyPic"));
        Assert.Equal(Picture(4), ProfileVisitor.SpriteOf(ProfileVisitor.HubAvatar + "/Avatarimg"));
        Assert.Equal(4, GameManager.Instance.PhotoNo);
        Assert.True(GameManager.Instance.PicSelected);
    }

    [Fact]
    public void The_chooser_opens_on_the_stored_picture_and_the_page_keeps_it_after_a_restart_of_the_scene()
    {
        _player.Arrive().OpenProfile().Tap(Main + "/EditPicBtn").Tap($"{Chooser}/Content/Pic6");

        // The scene is loaded a second time, so the page and the chooser are new objects and have
        // to find picture six again for themselves.
        _player.Arrive().OpenProfile();
        Assert.Equal(Picture(6), ProfileVisitor.SpriteOf(Main + "/MyPic"));
        _player.Tap(Main + "/EditPicBtn");
        Assert.True(TickShowing(6));
        Assert.False(TickShowing(1));
    }

    /// <summary>
    /// 0 and 9 lie just outside the two ends of the chooser's range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_picture_number_the_chooser_does_not_have_changes_nothing(int number)
    {
        _player.Arrive().OpenProfile().Tap(Main + "/EditPicBtn");

        // SelectPic is called directly, because no button of the chooser carries these numbers.
        ProfileVisitor.Find(Chooser).GetComponent<PictureSelection>()!.SelectPic(number);

        // Exists is asked rather than Get, as the point is that neither key was written, whatever
        // value an unwritten key would read as.
        Assert.False(PlayerKeys.PicNo.Exists || PlayerKeys.PicTrue.Exists);
        Assert.True(TickShowing(1));
    }

    /// <summary>An image with an <see cref="Avatar"/>, shown on the hub's canvas as any scene would place one.</summary>
    private Image ShowAvatar()
    {
        // The hub is loaded here, so a test that needs stored keys has to set them before it calls
        // this method.
        _player.Arrive();
        // The image starts on picture one, so a later change to another picture can be told from
        // no change at all.
        var image = new Node(new GameObject("AvatarImage", ProfileVisitor.Find("Canvas/TopBar").Transform))
            .At(0, 300).Size(170, 170).Image(ProfilePictures.Picture(1)).Add<Avatar>().Get<Image>();
        _player.Host.Frame();
        return image;
    }

    [Fact]
    public void An_avatar_shows_the_chosen_picture_a_second_after_it_is_shown()
    {
        PlayerKeys.PicTrue.Set(1);
        PlayerKeys.PicNo.Set(3);
        var avatar = ShowAvatar();
        string before = avatar.Sprite!.Name;

        // The two steps stand on either side of the one-second mark: at 0.9 the old picture must
        // still be there, at 1.1 the chosen one must have replaced it.
        _player.Host.Advance(0.9f);
        Assert.Equal(before, avatar.Sprite!.Name);
        _player.Host.Advance(0.2f);
        Assert.Equal(Picture(3), avatar.Sprite!.Name);
    }

    [Fact]
    public void An_avatar_with_no_picture_chosen_logs_an_error_and_keeps_its_image()
    {
        var avatar = ShowAvatar();
        string before = avatar.Sprite!.Name;

        // Neither picture key is set. The wait goes past the one-second delay, so the avatar has
        // made its attempt before the log is read.
        _player.Host.Advance(1.1f);

        Assert.Equal(before, avatar.Sprite!.Name);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Avatar:"));
    }

    [Fact]
    public void The_first_age_in_the_list_stores_age_group_one()
    {
        _player.Arrive().OpenProfile().Tap(Main + "/EditProfileBtn");
        // The handler takes a place counted from zero and stores it counted from one, so place 0
        // becomes 1.
        ProfileVisitor.Find(About + "/AgeList").GetComponent<AgeSave>()!.HandleInputData(0);
        Assert.Equal(1, PlayerKeys.AgeNo.Get());
    }

    [Fact]
    public void An_age_chosen_from_the_list_is_stored_as_its_place_plus_one_and_shown_at_the_next_opening()
    {
        _player.Arrive().OpenProfile().Tap(Main + "/EditProfileBtn");
        // With no age stored the label shows the prompt, in the current language.
        Assert.Equal(LanguageHandler.GetCurrentLanguageText(ProfilePage.AgePrompt), ProfileVisitor.Text("AgeTxt"));

        _player.Tap(About + "/AgeList");
        var list = ProfileVisitor.Find(About + "/AgeList").GetComponent<Dropdown>()!.OpenList!;
        // Child 3 is the fourth entry, so 4 is stored. After the reload the page has to turn that
        // back into AgeGroups[3].
        UiInput.Click(list.Transform.Find("Items")!.GetChild(3).GameObject);
        _player.Host.Frame();
        Assert.Equal(4, PlayerKeys.AgeNo.Get());

        _player.Arrive().OpenProfile().Tap(Main + "/EditProfileBtn");
        Assert.Equal(ProfilePage.AgeGroups[3], ProfileVisitor.Text("AgeTxt"));
    }

    [Theory]
    [InlineData("FemaleBtn", 1, true, false)]
    [InlineData("MaleBtn", 2, false, true)]
    public void A_gender_button_marks_that_gender_alone_and_stores_it(string button, int stored, bool female, bool male)
    {
        _player.Arrive().OpenProfile().Tap(Main + "/EditProfileBtn");
        // The other gender is tapped first, so the marker has to move from one button to the
        // other; a marker that was merely right from the start would not prove that.
        _player.Tap(About + "/" + (button == "FemaleBtn" ? "MaleBtn" : "FemaleBtn"));

        _player.Tap(About + "/" + button);

        Assert.Equal(stored, PlayerKeys.Gender.Get());
        Assert.Equal(female, _player.Showing(About + "/FemaleBtn/Female"));
        Assert.Equal(male, _player.Showing(About + "/MaleBtn/Male"));
    }

    [Fact]
    public void Gender_zero_is_stored_and_leaves_both_markers_as_they_are()
    {
        // The male button stores 2 and shows its marker first. Reading 0 afterwards therefore
        // proves that the call wrote it, and the marker still showing proves that 0 touches
        // neither of them.
        _player.Arrive().OpenProfile().Tap(Main + "/EditProfileBtn").Tap(About + "/MaleBtn");

        ProfileVisitor.Page.GetComponent<ProfilePanel>()!.GenderSelection(0);

        Assert.Equal(0, PlayerKeys.Gender.Get());
        Assert.True(PlayerKeys.Gender.Exists);
        Assert.True(_player.Showing(About + "/MaleBtn/Male"));
        Assert.False(_player.Showing(About + "/FemaleBtn/Female"));
    }

    [Fact]
    public void The_profile_sound_switch_silences_the_game_and_shows_it_then_brings_the_sound_back()
    {
        // The sound starts switched on, so one tap silences it. The manager's flag, the listener's
        // volume and the button's sprite are checked together because they have to change as one.
        _player.Arrive().OpenProfile().Tap(Main + "/sound");

        Assert.False(GameManager.Instance.SoundOn);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(UiSprites.SoundOff, ProfileVisitor.SpriteOf(Main + "/sound"));

        _player.Tap(Main + "/sound");

        Assert.True(GameManager.Instance.SoundOn);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(UiSprites.SoundOn, ProfileVisitor.SpriteOf(Main + "/sound"));
    }

    [Fact]
    public void The_settings_show_the_sound_as_the_profile_left_it_and_switch_it_too()
    {
        // The sound is switched off on the profile and back on in the settings. The profile's own
        // button is not tapped again, so its sprite can only be right if the page reads the shared
        // state when it opens.
        _player.Arrive().OpenProfile().Tap(Main + "/sound").CloseProfile();

        _player.Tap("Canvas/TopBar/OptionsBtn");
        const string sound = "Canvas/OptionsPanel/Content/sound";
        Assert.Equal(UiSprites.SoundOff, ProfileVisitor.SpriteOf(sound));

        _player.Tap(sound);
        Assert.True(GameManager.Instance.SoundOn);
        Assert.Equal(UiSprites.SoundOn, ProfileVisitor.SpriteOf(sound));

        _player.Tap("Canvas/OptionsPanel/Content/Close").OpenProfile();
        Assert.Equal(UiSprites.SoundOn, ProfileVisitor.SpriteOf(Main + "/sound"));
    }
}
