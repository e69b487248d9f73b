using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Studio;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Menus;

/// <summary>
/// Every element of every scene and of every panel it opens sits inside its frame, uncovered and clear of the banner,
/// and every text it shows is in the table and fits its label, in each language and at a small and a full window (the canvas is letterboxed, so the layout is the same in canvas
/// units; both are built to keep it so).
/// </summary>
public sealed class LayoutTests
{
    public static TheoryData<string, int, int> Looks => new()
    {
        { "English", 540, 960 }, { "اردو", 540, 960 }, { "हिन्दी", 540, 960 },
        { "English", 1080, 1920 }, { "اردو", 1080, 1920 }, { "हिन्दी", 1080, 1920 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_element_of_every_scene_and_panel_sits_inside_its_frame_uncovered_and_clear_of_the_banner(string language, int width, int height)
    {
        using var world = new GameWorld();
        world.Platform.LanguageName = language;
        GameSetup.Initialize();
        Screen.SetSize(width, height);
        var faults = new List<string>();
        var keys = new HashSet<string>();
        // Every scene is seen as a player who comes from one with the banner finds it: the banner up, unless the scene
        // takes it away. The two showcase scenes are opened from the command line alone.
        AdServiceBuilder.Build();
        foreach (var scene in SceneManager.RegisteredScenes.Order().ToList())
        {
            if (scene is not (ShowcaseScene.Name or LanguageScene.Name)) AssignAdIds_CB.instance!.ShowBanner();
            else AssignAdIds_CB.instance!.HideBanner();
            world.Host.Load(scene);
            // Long enough for what a scene opens with to settle (the match-up's cards slide in), short of the brief's closing.
            world.Host.Advance(2.2f);
            faults.AddRange(LayoutCheck.TextFaults(scene));
            faults.AddRange(LayoutCheck.Faults(scene, world.Host));
            keys.UnionWith(GameObject.FindObjectsOfType<Observer>(includeInactive: true).Select(o => o.key));
        }

        Assert.Contains("common.continue", keys);
        Assert.True(faults.Count == 0, $"{faults.Count} faults in {language}:\n" + string.Join("\n", faults));
    }

    /// <summary>The congratulation panel as a won story shows it: the copy of the dressed bride and the story's groom in her portrait.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("اردو")]
    [InlineData("हिन्दी")]
    public void The_congratulation_panel_of_a_won_story_holds_the_bride_and_the_groom_inside_its_frames(string language)
    {
        using var world = new GameWorld();
        world.Platform.LanguageName = language;
        GameSetup.Initialize();
        var player = new StudioPlayer(world).Open();
        StoryDataHolder.WasStoryStarted = true;
        player.Wear(WardrobeCategory.Dress).Wear(WardrobeCategory.Shoes).Done();
        world.Host.Advance(8);

        var congo = StudioPlayer.Find("Congo");
        Assert.True(congo.ActiveInHierarchy);
        Assert.True(congo.Transform.Find("Content/Portrait/husbandobject")!.GameObject.ActiveInHierarchy);
        var faults = LayoutCheck.Faults(StudioScene.FreeMode, "Congo", congo.Transform).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The settings' language drop-down and the profile's age drop-down open as the game's panels, their items inside the border.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("اردو")]
    [InlineData("हिन्दी")]
    public void The_drop_downs_open_as_panels_with_their_items_inside(string language)
    {
        using var world = new GameWorld();
        world.Platform.LanguageName = language;
        GameSetup.Initialize();
        world.Host.Load(MainSelectionScene.Name);
        world.Host.Frame();
        var faults = new List<string>();
        var dropdowns = GameObject.FindObjectsOfType<Dropdown>(includeInactive: true);
        Assert.Equal(["AgeList", "LanguageMenu"], dropdowns.Select(d => d.GameObject.Name).Order());
        foreach (var dropdown in dropdowns)
        {
            // Opened from the outside in, as a player reaches it (a page shows its first view when it opens).
            var chain = new List<GameObject>();
            for (var t = dropdown.Transform; t != null; t = t.Parent) chain.Insert(0, t.GameObject);
            var opened = chain.Where(go => !go.ActiveSelf).ToList();
            foreach (var go in opened)
            {
                go.SetActive(true);
                world.Host.Frame();
            }
            dropdown.Show();
            Assert.True(dropdown.IsOpen, $"{dropdown.GameObject.Path} does not open ({dropdown.Options.Count} options)");
            var items = dropdown.OpenList!.Transform.Find("Items")!;
            var (x, y, w, h) = items.WorldRect;
            Assert.NotNull(UiSprites.Interior(items.GameObject.GetComponent<Image>()!.Sprite?.Name, new Rect(x, y, w, h)));
            faults.AddRange(LayoutCheck.Faults(MainSelectionScene.Name, dropdown.GameObject.Name, dropdown.OpenList.Transform));
            Compositor.SaveSnapshot($"/tmp/scratch/drop-{dropdown.GameObject.Name}-{language}.png");
            dropdown.Hide();
            foreach (var go in opened) go.SetActive(false);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_tile_moved_over_its_panels_frame_or_under_a_button_is_caught_and_a_marked_overhang_is_not()
    {
        using var world = new GameWorld();
        GameSetup.Initialize();
        world.Host.Load(MainMenuScene.Name);
        var canvas = Node.Canvas("Probe", 500);
        var panel = canvas.Child("Panel").Size(800, 800).Image(UiSprites.Sized(UiSprites.Popup, 800, 800));
        var tile = panel.Child("Tile").At(-230, 0).Size(200, 200).Image(UiSprites.Sized(UiSprites.Card, 200, 200));
        tile.Child("Caption").Size(160, 60).Text("12", 40, Color.Black);
        panel.Child("Close").At(400, -400).Size(120, 120).Image(UiSprites.RoundButton).Button().Overhangs();
        world.Host.Frame();
        Assert.Empty(LayoutCheck.Faults("Probe", "Panel", canvas.Transform));

        float inside = UiSprites.Interior(UiSprites.Sized(UiSprites.Popup, 800, 800), new Rect(-400, -400, 800, 800))!.Value.Left;
        tile.At(inside + 100 - 20, 0);
        var fault = Assert.Single(LayoutCheck.Faults("Probe", "Panel", canvas.Transform));
        Assert.Equal("Probe / Panel: Probe/Panel/Tile goes over the frame of Probe/Panel (left by 20)", fault);

        tile.At(0, 0);
        panel.Child("Badge").At(0, 0).Size(120, 120).Image(UiSprites.Lock);
        Assert.Equal(["Probe / Panel: Probe/Panel/Tile/Caption lies under Probe/Panel/Badge"], LayoutCheck.Faults("Probe", "Panel", canvas.Transform));
    }

    [Fact]
    public void A_button_a_row_or_a_text_in_the_banner_s_strip_is_caught_while_the_banner_shows_and_a_plain_ground_is_not()
    {
        using var world = new GameWorld();
        GameSetup.Initialize();
        world.Host.Load(MainMenuScene.Name);
        world.Host.Advance(1f);
        var canvas = Node.Canvas("Probe", 500);
        canvas.Child("Ground").At(0, 860).Size(1080, 200).Fill(Color.Black);
        canvas.Child("Play").At(-300, 850).Size(300, 120).Image(UiSprites.RoundButton).Button();
        canvas.Child("Row").At(0, 690).Size(900, 250).Scroll(vertical: false, out _, 2000);
        canvas.Child("Note").At(300, 880).Size(360, 80).Text("12", 40, Color.White);
        world.Host.Frame();

        Assert.Equal(
            ["Probe / Panel: Probe/Play (button) sits under the banner", "Probe / Panel: Probe/Row (scrolling list) sits under the banner",
                "Probe / Panel: Probe/Note (text) sits under the banner"],
            LayoutCheck.Faults("Probe", "Panel", canvas.Transform).Where(f => f.Contains("banner")));

        AssignAdIds_CB.instance!.HideBanner();
        world.Host.Frame();
        Assert.DoesNotContain(LayoutCheck.Faults("Probe", "Panel", canvas.Transform), f => f.Contains("banner"));
    }
}
