/*
 * Opens real game scenes in a LanguageWorld and reads their labels, first with the language taken
 * from the device and then after switching it on an open page. The device path goes through the
 * first scene loaded, the other through the settings' drop-down or SetLanguage, and both end in
 * the labels' text. Pages that are hidden at the time of a switch have to catch up when they are
 * shown. What the player chose is stored as a number in PlayerKeys, so it must survive a change of
 * language.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Menus;

/// <summary>The front scenes, the profile, the settings page and the closet read in the chosen language and switch with it.</summary>
public sealed class RoutedTextsTests
{
    /// <summary>
    /// The caption tells the language and the path tells the scene, so a row fails either when a
    /// label is not translated or when the object has been moved or renamed.
    /// </summary>
    [Theory]
    [InlineData("English", MainMenuScene.Name, "Canvas/Playbtn/Label", "Play")]
    [InlineData("اردو", MainMenuScene.Name, "Canvas/Playbtn/Label", "کھیلیں")]
    [InlineData("हिन्दी", MainMenuScene.Name, "Canvas/Title", "ब्राइडल स्टूडियो")]
    [InlineData("اردو", ClosedClothesScene.Name, "Canvas/SurpriseBtnCaption/Text", "سرپرائز")]
    [InlineData("हिन्दी", MainSelectionScene.Name, "Canvas/Level3/Title", "अलमारी")]
    [InlineData("اردو", "Loading", "Canvas/BlueBackGround/LogoLetter2", "برائیڈل")]
    public void A_scene_reads_in_the_devices_language(string device, string scene, string path, string shown)
    {
        using var world = new LanguageWorld(device).Open(scene);

        Assert.Equal(shown, world.LabelText(path));
    }

    [Fact]
    public void The_urdu_logo_puts_its_first_word_on_the_right()
    {
        // The language is decided by the first scene of the run, before a loading scene is built.
        using var world = new LanguageWorld("اردو").Open().Open("Loading");

        // LogoLetter2 carries the first word of the name. Both objects share one parent, so their
        // local positions can be compared directly.
        float first = GameObject.Find("Canvas/BlueBackGround/LogoLetter2")!.Transform.LocalPosition.X;
        float second = GameObject.Find("Canvas/BlueBackGround/LogoLetter3")!.Transform.LocalPosition.X;
        Assert.True(first > second);
    }

    [Fact]
    public void Choosing_urdu_in_the_settings_switches_the_open_pages_at_once_and_keeps_it()
    {
        using var world = new LanguageWorld().Open(MainSelectionScene.Name);
        var canvas = GameObject.Find("Canvas")!.Transform;
        // The search starts from the canvas's transform, so it also finds labels on pages that are
        // not showing.
        string Text(string path) => canvas.Find(path)!.GameObject.GetComponent<Label>()!.Text;
        canvas.Find("OptionsPanel")!.GameObject.SetActive(true);
        world.Host.Frame();
        Assert.Equal("Settings", Text("OptionsPanel/Content/Ribbon/Title"));

        // Assigning Value goes the way of a player's choice, which has to store the language as
        // well as switch the labels. No frame runs before the checks below.
        canvas.Find("OptionsPanel/Content/LanguageMenu")!.GameObject.GetComponent<Dropdown>()!.Value = LanguageHandler.Urdu;

        Assert.Equal(LanguageHandler.Urdu, PlayerKeys.Language.Get());
        Assert.Equal("سیٹنگز", Text("OptionsPanel/Content/Ribbon/Title"));
        Assert.Equal("الماری", Text("Level3/Title"));
        // The hidden profile page reads in Urdu as soon as it opens.
        canvas.Find("ProfilePage")!.GameObject.SetActive(true);
        // The age block is hidden when the page opens, so it is switched on by hand to let its
        // label catch up too.
        canvas.Find("ProfilePage/AgeGenderObj")!.GameObject.SetActive(true);
        world.Host.Frame();
        Assert.Equal("نوآموز", Text("ProfilePage/MainProfilrObj/RankCard/Tagtxt"));
        // No age has been stored, so the label shows the prompt and not an age group.
        Assert.Equal("اپنی عمر چنیں", Text("ProfilePage/AgeGenderObj/Content/AgeList/AgeTxt"));
        Assert.Equal(TextDirection.RightToLeft, canvas.Find("Level3/Title")!.GameObject.GetComponent<Label>()!.Direction);
    }

    [Fact]
    public void A_chosen_age_group_stays_chosen_and_is_shown_in_the_new_language()
    {
        using var world = new LanguageWorld().Open(MainSelectionScene.Name);
        var page = GameObject.Find("Canvas")!.Transform.Find("ProfilePage")!.GameObject;
        page.SetActive(true);
        page.Transform.Find("AgeGenderObj")!.GameObject.SetActive(true);
        world.Host.Frame();
        var list = page.Transform.Find("AgeGenderObj/Content/AgeList")!.GameObject;
        // Place 5 counts from zero, so the sixth age group is chosen and 6 is stored.
        list.GetComponent<Dropdown>()!.Value = 5;

        LanguageHandler.SetLanguage(LanguageHandler.Hindi);

        // The switch must leave the stored number alone and only change its caption. The number
        // stands for a place in the list and not for a text, which is why it holds in any
        // language.
        Assert.Equal(6, PlayerKeys.AgeNo.Get());
        Assert.Equal("45 या उससे ज़्यादा", list.GetComponent<Dropdown>()!.CaptionLabel!.Text);
    }
}
