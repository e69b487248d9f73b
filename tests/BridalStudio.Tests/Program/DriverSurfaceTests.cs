/*
 * Sends JSON requests to an AutomationDriver over a headless game and checks which are answered
 * and which are refused. The constructor lays out a data folder and a folder outside it, starts
 * the game, loads the showcase scene and stores 1250 coins, and the tests measure against that
 * state. Requests go through Ok or Refused, which assert the "ok" flag and hand back the value or
 * the error text. Tests that must prove nothing was written compare FilesOutsideCaptures before
 * and after. The game's services are reached through statics such as Prefs and Platform, so the
 * world has to be up before they are used.
 */
using System.Text.Json.Nodes;
using BridalStudio.Automation;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Program;

/// <summary>
/// The driver plays the game, not the machine it runs on: it reaches the live scene and the game's run
/// state, and every request that would write a file, read one, or switch saving off is refused with the
/// rule it broke, leaving every file outside the captures folder as it was.
/// </summary>
public sealed class DriverSurfaceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every refused request starts with its own
    /// folder, world and driver.
    /// </summary>
    private readonly TempDir _root = new();
    private readonly GameWorld _world;
    private readonly AutomationDriver _driver;

    /// <summary>A component that holds engine services, as a careless game component might.</summary>
    public sealed class ServiceHolder : Component
    {
        /// <summary>
        /// The initialisers take whatever Prefs.Store and Platform hold when the component is
        /// created, which is why the constructor adds it only after the world is up and the game is
        /// initialised.
        /// </summary>
        public IPrefsStore Store = Prefs.Store;
        /// <summary>
        /// Declared as object, so the declared type gives no hint of the service inside; the case
        /// that calls Anything.OpenUrl still expects ReachRule.
        /// </summary>
        public object Anything = Platform.Urls;
        public Action Callback = () => { };
        public List<IToast> Toasts = new() { Platform.Toast };
        public Hook? OnHook;
        public GallerySaveResult LastSave = GallerySaveResult.Saved("Brindlecove/look.png");
        /// <summary>
        /// An ordinary value beside the services. Reading it must succeed, which shows that the
        /// rule stops at the member and does not close the whole component.
        /// </summary>
        public int Coins = 5;
    }

    /// <summary>A delegate type declared where the game's own types are.</summary>
    public delegate void Hook();

    public DriverSurfaceTests()
    {
        // The folders and the two outside files are made first, so they are already there as
        // targets when a request names them, and keep.png would show an overwrite by its changed
        // bytes.
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "secret.json"), """{ "ads": { "fill": "none" } }""");
        File.WriteAllText(Path.Combine(Outside, "keep.png"), "not a picture");
        _world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = Data });
        GameSetup.Initialize();
        _driver = new AutomationDriver(_world.Host);
        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay as they are.
        Ok($$"""{"cmd":"load","scene":"{{ShowcaseScene.Name}}"}""");
        Ok("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":1250}""");
        new GameObject("Holder").AddComponent<ServiceHolder>();
        // One frame runs after the holder is added, so the tests begin with it already part of a
        // scene that has been played.
        _world.Host.Frame();
    }

    public void Dispose()
    {
        // The world is disposed before the folder because its data folder, with the save and the
        // log, lies inside _root.
        _world.Dispose();
        _root.Dispose();
    }

    private string Data => _root.File("data");

    private string Outside => _root.File("outside");

    /// <summary>
    /// The folder is not created by the constructor. The symbolic link test relies on that, since a
    /// link cannot be made at a path that already exists.
    /// </summary>
    private string Captures => Path.Combine(Data, Runtime.CapturesFolderName);

    /// <summary>
    /// Fails with the full answer as its message, so a refusal shows its reason in the test output.
    /// The value may be null, which is why callers that read it use the null-forgiving operator.
    /// </summary>
    private JsonNode? Ok(string line)
    {
        var answer = JsonNode.Parse(_driver.Handle(line))!;
        Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
        return answer["value"];
    }

    /// <summary>
    /// Returns the error text so that the caller can check which rule was named; a refusal for some
    /// other reason, such as a misspelt target, would then not pass.
    /// </summary>
    private string Refused(string line)
    {
        var answer = JsonNode.Parse(_driver.Handle(line))!;
        Assert.False(answer["ok"]!.GetValue<bool>(), $"{line} was answered {answer.ToJsonString()}");
        return answer["error"]!.GetValue<string>();
    }

    /// <summary>Every file under the test folder but the captures folder and the game's own log, by bytes.</summary>
    private Dictionary<string, byte[]> FilesOutsideCaptures() =>
        Directory.GetFiles(_root.Path, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(Captures + Path.DirectorySeparatorChar, StringComparison.Ordinal) && Path.GetFileName(f) != Runtime.LogFileName)
            .ToDictionary(f => f, File.ReadAllBytes);

    /// <summary>
    /// These are plain raw strings, so {{outside}} and {{data}} are literal text. The property is
    /// static and cannot know a test's temporary folder; the test puts the real paths in before it
    /// sends the line.
    /// </summary>
    public static TheoryData<string, string> RefusedRequests => new()
    {
        { """{"cmd":"call","target":"type:Log","method":"OpenFile","args":["{{outside}}/run.sh"]}""", DriverSurface.StaticsRule },
        { """{"cmd":"call","target":"type:Log","method":"Message","args":["#!/bin/sh"]}""", DriverSurface.StaticsRule },
        { """{"cmd":"call","target":"type:Prefs","method":"DeleteAll"}""", DriverSurface.StaticsRule },
        { """{"cmd":"set","target":"type:Prefs","member":"Store","value":null}""", DriverSurface.StaticsRule },
        { """{"cmd":"call","target":"type:SoundKit","method":"WriteAll","args":["{{outside}}/sounds"]}""", DriverSurface.StaticsRule },
        { """{"cmd":"call","target":"type:Settings","method":"MergeFile","args":["{{outside}}/secret.json"]}""", DriverSurface.StaticsRule },
        { """{"cmd":"call","target":"type:Compositor","method":"SaveSnapshot","args":["{{outside}}/keep.png",10,10]}""", DriverSurface.StaticsRule },
        { """{"cmd":"call","target":"type:ContactSheet","method":"Write","args":["{{outside}}"]}""", DriverSurface.StaticsRule },
        { """{"cmd":"call","target":"type:Platform","method":"Urls.OpenUrl","args":["http://127.0.0.1/"]}""", DriverSurface.StaticsRule },
        { """{"cmd":"get","target":"type:SceneManager","member":"ActiveScene.Name"}""", DriverSurface.StaticsRule },
        { """{"cmd":"get","target":"type:BridalStudio.Launcher","member":"Done"}""", DriverSurface.StaticsRule },
        { """{"cmd":"get","target":"component:ServiceHolder","member":"Store"}""", DriverSurface.ReachRule },
        { """{"cmd":"call","target":"component:ServiceHolder","method":"Store.DeleteAll"}""", DriverSurface.ReachRule },
        { """{"cmd":"call","target":"component:ServiceHolder","method":"Anything.OpenUrl","args":["http://127.0.0.1/"]}""", DriverSurface.ReachRule },
        { """{"cmd":"get","target":"component:ServiceHolder","member":"Callback.Method"}""", DriverSurface.ReachRule },
        { """{"cmd":"call","target":"component:ServiceHolder","method":"Toasts[0].Show","args":["hi","Short"]}""", DriverSurface.ReachRule },
        { """{"cmd":"set","target":"component:ServiceHolder","member":"OnHook","value":null}""", DriverSurface.ReachRule },
        { """{"cmd":"call","target":"component:ServiceHolder","method":"Invoke","args":[null,0]}""", DriverSurface.ArgumentRule },
        { """{"cmd":"call","target":"component:ServiceHolder","method":"InvokeRepeating","args":[null,0,0.1]}""", DriverSurface.ArgumentRule },
        { """{"cmd":"call","target":"component:ServiceHolder","method":"StartRoutine","args":[null]}""", DriverSurface.ArgumentRule },
        { """{"cmd":"call","target":"object:Canvas/Play","method":"Button.onClick.AddListener","args":[null]}""", DriverSurface.ArgumentRule },
        { """{"cmd":"call","target":"component:CheckInternetConnectivity_CB","method":"CheckInternetConnection","args":[null]}""", DriverSurface.ArgumentRule },
        { """{"cmd":"snapshot","file":"{{outside}}/keep.png"}""", "a snapshot is a plain file name" },
        { """{"cmd":"snapshot","file":"{{data}}/prefs.db"}""", "a snapshot is a plain file name" },
        { """{"cmd":"snapshot","file":"../prefs.db"}""", "a snapshot is a plain file name" },
        { """{"cmd":"snapshot","file":"../../outside/keep.png"}""", "a snapshot is a plain file name" },
        { """{"cmd":"snapshot","file":"sub/shot.png"}""", "a snapshot is a plain file name" },
        { """{"cmd":"snapshot","file":".."}""", "a snapshot is a plain file name" },
        { """{"cmd":"snapshot","file":""}""", "a snapshot is a plain file name" },
    };

    [Theory]
    [MemberData(nameof(RefusedRequests))]
    public void A_request_beyond_the_game_is_refused_naming_the_rule_and_changes_no_file(string request, string rule)
    {
        // The listing is taken after the constructor's setpref, so the save is among the files
        // compared by bytes.
        var before = FilesOutsideCaptures();
        string line = request.Replace("{{outside}}", Outside).Replace("{{data}}", Data);

        Assert.Contains(rule, Refused(line));
        // Frames, a click on Play and more frames follow the refusal so that a delayed effect has
        // its chance to appear. A null listener added to the button, for example, would be called
        // by the click, and a null callback passed to Invoke would come due in a frame.
        Ok("""{"cmd":"frames","count":2}""");
        Ok("""{"cmd":"click","target":"object:Canvas/Play"}""");
        Ok("""{"cmd":"frames","count":2}""");

        var after = FilesOutsideCaptures();
        // Comparing the names catches files added or removed; the loop after it catches files
        // whose content changed.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (file, bytes) in before) Assert.True(bytes.SequenceEqual(after[file]), $"{file} changed");
        Assert.Equal(1250, Prefs.GetInt("TotalCoins"));
        // One request tries to set Prefs.Store to null, so the store's type is checked as well as
        // the coins.
        Assert.IsType<SqlitePrefsStore>(Prefs.Store);
        // The log is left out of the byte comparison because the game itself writes to it, so the
        // text one request tries to put there is looked for separately.
        Assert.DoesNotContain("#!/bin/sh", File.ReadAllText(Path.Combine(Data, Runtime.LogFileName)));
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Message && l.Text.Contains("Exception"));
    }

    [Theory]
    [InlineData("component:CheckInternetConnectivity_CB", "pingAddress", "127.0.0.9")]
    [InlineData("component:AssignAdIds_CB", "moreGames", "http://127.0.0.9/")]
    [InlineData("component:AssignAdIds_CB", "ratesusAndroid", "http://127.0.0.9/")]
    [InlineData("component:AssignAdIds_CB", "rates_us", "http://127.0.0.9/")]
    [InlineData("component:AssignAdIds_CB", "privacypolicy", "file:///etc/passwd")]
    [InlineData("component:TextReader", "fileName", "../../../../etc/passwd")]
    [InlineData("component:ServiceHolder", "LastSave.Path", "/etc/passwd")]
    [InlineData("component:GeneralScript", "imageFinalPath", "/etc/shadow")]
    public void A_member_that_names_an_address_a_link_or_a_path_cannot_be_written(string target, string member, string value)
    {
        // The value is read first and kept as JSON text. This also proves that the member can be
        // read, so the refusal that follows concerns writing and not a wrong name.
        var before = Ok($$"""{"cmd":"get","target":"{{target}}","member":"{{member}}"}""")!.ToJsonString();

        Assert.Contains("cannot be written", Refused($$"""{"cmd":"set","target":"{{target}}","member":"{{member}}","value":"{{value}}"}"""));

        Assert.Equal(before, Ok($$"""{"cmd":"get","target":"{{target}}","member":"{{member}}"}""")!.ToJsonString());
    }

    [Fact]
    public void The_connectivity_check_pings_the_configured_address_whatever_a_script_asks()
    {
        Settings.Set("network.pingAddress", "127.0.0.1");
        Refused("""{"cmd":"set","target":"component:CheckInternetConnectivity_CB","member":"pingAddress","value":"127.0.0.9"}""");
        var answers = new List<bool>();

        // Called directly and not through the driver, because the callback is a delegate and a
        // JSON request has no way to carry one.
        CheckInternetConnectivity_CB.instance!.CheckInternetConnection((ok, _) => answers.Add(ok));
        // The answer comes through the callback as game time passes, so the clock is stepped
        // before the list is checked. Assert.Single then also rejects a callback made twice.
        Ok("""{"cmd":"step","seconds":1.2}""");

        Assert.Single(answers);
        Assert.Contains("ping 127.0.0.1", _world.Platform.Calls);
        Assert.DoesNotContain(_world.Platform.Calls, c => c.Contains("127.0.0.9"));
    }

    [Fact]
    public void A_snapshot_is_a_new_file_in_the_captures_folder_and_never_writes_over_one()
    {
        Assert.Equal(Path.Combine(Captures, "bride.png"), Ok("""{"cmd":"snapshot","file":"bride.png"}""")!.GetValue<string>());
        // The first picture's bytes are kept, since an error answer alone would not show that the
        // file was left untouched.
        byte[] first = File.ReadAllBytes(Path.Combine(Captures, "bride.png"));
        Ok("""{"cmd":"frames","count":30}""");

        Assert.Contains("already exists", Refused("""{"cmd":"snapshot","file":"bride.png"}"""));
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(Captures, "bride.png")));
        // Even the save's name is only a picture's name inside the captures folder.
        Ok("""{"cmd":"snapshot","file":"prefs.db"}""");
        // Reads the save through a second store opened on the file itself. Had the picture landed
        // on it, the 1250 coins from the constructor could not be read back.
        using var save = new SqlitePrefsStore(Path.Combine(Data, Runtime.PrefsFileName));
        Assert.True(save.TryGet("TotalCoins", out _, out var coins));
        Assert.Equal(1250, coins);
    }

    [Fact]
    public void A_snapshot_never_follows_a_captures_folder_linked_out_of_the_data_folder()
    {
        // A picture written through the link would land in Outside, which FilesOutsideCaptures
        // also lists under its own path, so it would show up as a new file there.
        File.CreateSymbolicLink(Captures, Outside);
        var before = FilesOutsideCaptures();

        Assert.Contains("not a real folder", Refused("""{"cmd":"snapshot","file":"bride.png"}"""));

        var after = FilesOutsideCaptures();
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.False(File.Exists(Path.Combine(Outside, "bride.png")));
    }

    [Fact]
    public void The_scene_and_the_games_run_state_stay_in_reach()
    {
        // These types are reached with the same "type:" form that is refused for Prefs or
        // Platform, so the rule has to tell the game's run state from the engine's services.
        Assert.Equal("MainMenu", Ok("""{"cmd":"get","target":"type:GameManager","member":"Instance.ScenetoLoad"}""")!.GetValue<string>());
        Ok("""{"cmd":"set","target":"type:GameManager","member":"Instance.ScenetoLoad","value":"MainSelection"}""");
        // Read straight from the object, so the test does not rely on the driver's own answer to
        // know that the write took effect.
        Assert.Equal("MainSelection", GameManager.Instance.ScenetoLoad);
        Assert.Equal(3, Ok("""{"cmd":"set","target":"type:GameConstants","member":"Interaction","value":3}""")!.GetValue<int>());
        Assert.Equal(0, Ok("""{"cmd":"get","target":"type:GameManager","member":"Dresspick"}""")!.GetValue<int>());
        // The same component has its Store refused in RefusedRequests, while its plain number and
        // its GameObject's name are answered.
        Assert.Equal(5, Ok("""{"cmd":"get","target":"component:ServiceHolder","member":"Coins"}""")!.GetValue<int>());
        Assert.Equal("Holder", Ok("""{"cmd":"get","target":"component:ServiceHolder","member":"GameObject.Name"}""")!.GetValue<string>());
        Assert.False(Ok("""{"cmd":"get","target":"type:AssignAdIds_CB","member":"VideoPause"}""")!.GetValue<bool>());
    }
}
