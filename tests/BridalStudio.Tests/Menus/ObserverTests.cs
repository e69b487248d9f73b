/*
 * Opens probe scenes in a LanguageWorld and checks how text and image observers follow
 * LanguageHandler. The handler is static: its observers list, current language and isSceneLoading
 * flag are shared state, so a test works inside a world that it disposes at the end. Control runs
 * from SetLanguage, a drop-down or a scene load to the registered observers, which then rewrite
 * their labels or pictures. Where a test runs no frame between the change and the read, it also
 * proves that the update happens inside the call itself.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Tests.Menus;

/// <summary>Views follow the language while enabled, at once when it changes and again after every scene load.</summary>
public sealed class ObserverTests
{
    [Fact]
    public void Observers_are_registered_while_enabled_and_switch_at_once()
    {
        using var world = new LanguageWorld().Open();
        var title = GameObject.Find("ProbeCanvas/Title")!;

        // The probe scene brings five registered observers, so adding or removing one there
        // changes this count and the ones below that follow from it.
        Assert.Equal(5, LanguageHandler.observers.Count);
        LanguageHandler.SetLanguage(LanguageHandler.Hindi);
        Assert.Equal(("बधाई हो!", "50 सिक्कों के लिए छोटा वीडियो देखें", "चलें!"),
            (world.LabelText("ProbeCanvas/Title"), world.LabelText("ProbeCanvas/Offer"), world.LabelText("ProbeCanvas/World")));

        // Deactivating the object takes its observer off the list, five to four, so the switch to
        // English passes it by and the label keeps its Hindi text.
        title.SetActive(false);
        Assert.Equal(4, LanguageHandler.observers.Count);
        LanguageHandler.SetLanguage(LanguageHandler.English);
        Assert.Equal("बधाई हो!", title.GetComponent<Label>()!.Text);

        // Enabling has to do two things before any frame runs: refresh the label, which missed the
        // switch to English, and add the observer again at the end of the list.
        title.SetActive(true);
        Assert.Equal("Congratulations!", title.GetComponent<Label>()!.Text);
        Assert.Same(title.GetComponent<Observer>(), LanguageHandler.observers[^1]);

        // Destroying the component alone, with its object still active, must also unregister it at
        // once.
        GameObject.Destroy(title.GetComponent<Observer>());
        Assert.Equal(4, LanguageHandler.observers.Count);
    }

    [Fact]
    public void Urdu_labels_read_right_to_left_and_others_by_their_text()
    {
        using var world = new LanguageWorld("اردو").Open();
        var title = world.Find<Label>("ProbeCanvas/Title");

        Assert.Equal(TextDirection.RightToLeft, title.Direction);
        LanguageHandler.SetLanguage(LanguageHandler.English);
        Assert.Equal(TextDirection.Auto, title.Direction);
    }

    [Fact]
    public void After_a_scene_load_the_old_scenes_observers_are_gone_and_every_live_one_is_refreshed()
    {
        using var world = new LanguageWorld().Open();
        var persistent = new GameObject("Persistent");
        GameObject.DontDestroyOnLoad(persistent);
        var label = persistent.AddComponent<Label>();
        var observer = persistent.AddComponent<UITextObserver>();
        // The key is assigned only after AddComponent has returned, so Refresh is called by hand
        // to bring the label to its first text.
        observer.key = "studio.congo.prize";
        observer.Refresh();
        Assert.Equal("Prize", label.Text);

        // A language written behind the hub's back (another process, the driver) shows after the next load.
        Prefs.SetInt("language", LanguageHandler.Urdu);
        Assert.True(LanguageHandler.isSceneLoading == false);
        // SetLanguage is not called here: the load itself has to pick up the stored language and
        // carry it to the label that survives from the first scene.
        world.Host.Load(LanguageWorld.SecondScene);

        Assert.False(LanguageHandler.isSceneLoading);
        Assert.Equal("انعام", label.Text);
        Assert.Equal("مبارک ہو!", world.LabelText("SecondCanvas/Title"));
        Assert.Null(GameObject.Find("ProbeCanvas"));
        // Six is the persistent observer plus five that came with the second scene. Had the first
        // scene's five stayed registered, the count would be eleven.
        Assert.Equal(6, LanguageHandler.observers.Count);
        Assert.All(LanguageHandler.observers, o => Assert.False(o.IsDestroyed));
    }

    [Fact]
    public void A_scene_being_replaced_counts_as_loading_until_the_new_one_is_live()
    {
        using var world = new LanguageWorld().Open();
        bool loadingWhenUnloaded = false;
        // The flag is sampled inside the unload event, because it is already false again by the
        // time Load returns.
        void Unloaded(Scene _) => loadingWhenUnloaded = LanguageHandler.isSceneLoading;
        SceneManager.SceneUnloaded += Unloaded;
        try
        {
            world.Host.Load(LanguageWorld.SecondScene);
        }
        finally
        {
            // SceneUnloaded is a static event, so the handler is removed even when the load
            // throws; otherwise it would still be called in later tests.
            SceneManager.SceneUnloaded -= Unloaded;
        }

        Assert.True(loadingWhenUnloaded);
        Assert.False(LanguageHandler.isSceneLoading);
    }

    [Fact]
    public void An_image_observer_without_a_picture_for_the_language_keeps_its_picture()
    {
        using var world = new LanguageWorld().Open();
        var badge = world.Find<ImageObserver>("ProbeCanvas/Badge");
        // With a single picture only index 0 can be served. Hindi is index 2, so the observer has
        // to warn and leave the image as it is.
        badge.sourceSprites = [LanguageWorld.Flags[0]];

        LanguageHandler.SetLanguage(LanguageHandler.Hindi);

        Assert.Same(LanguageWorld.Flags[0], badge.targetImg!.Sprite);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no picture for language 2"));
    }

    [Fact]
    public void The_language_drop_down_lists_the_tables_languages_and_switches_the_open_scene()
    {
        using var world = new LanguageWorld("हिन्दी").Open(BridalStudio.Game.Scenes.LanguageScene.Name);
        var drop = world.Find<Dropdown>("Canvas/LanguageMenu");
        world.Host.Frame();

        Assert.Equal(new[] { "English", "اردو", "हिन्दी" }, drop.Options);
        // The drop-down's places are the language indices: 0 English, 1 Urdu, 2 Hindi. Assigning 1
        // therefore has to make Urdu the current language.
        Assert.Equal(2, drop.Value);
        drop.Value = 1;

        Assert.Equal(1, LanguageHandler.currentLanguageIndex);
        Assert.True(LanguageHandler.ISUrduArabic);
        Assert.Equal("جاری رکھیں", world.LabelText("Canvas/Continue/Label"));
        Assert.Equal("50 سکے", world.LabelText("Canvas/Panel/Coins"));
    }
}
