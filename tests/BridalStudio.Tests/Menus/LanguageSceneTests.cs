/*
 * Opens the Languages scene once per device language and checks that its observed labels are
 * filled and run in the right direction, and that the drop-down names the language in its own
 * script.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Menus;

/// <summary>The Languages scene in each language: every label filled, Urdu right to left, a picture of each.</summary>
public sealed class LanguageSceneTests
{
    [Theory]
    [InlineData("English", "Congratulations!", "50 coins", TextDirection.Auto)]
    [InlineData("اردو", "مبارک ہو!", "50 سکے", TextDirection.RightToLeft)]
    [InlineData("हिन्दी", "बधाई हो!", "50 सिक्के", TextDirection.Auto)]
    public void The_languages_scene_reads_wholly_in_the_devices_language(string device, string title, string coins, TextDirection direction)
    {
        using var world = new LanguageWorld(device).Open(LanguageScene.Name);

        // Labels are found through their observers, so a newly added localized label is checked
        // without being listed here.
        var labels = GameObject.FindObjectsOfType<UITextObserver>().Select(o => o.GameObject.GetComponent<Label>()!).ToList();
        Assert.Equal((title, coins), (world.LabelText("Canvas/Ribbon/Title"), world.LabelText("Canvas/Panel/Coins")));
        Assert.All(labels, l => Assert.NotEqual("", l.Text));
        Assert.All(labels, l => Assert.Equal(direction, l.Direction));
        Assert.Equal(device, world.Find<Dropdown>("Canvas/LanguageMenu").CaptionText);

        // The index in the name gives each language its own picture; no check depends on the file.
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", $"languages-{LanguageHandler.currentLanguageIndex}.png"));
    }
}
