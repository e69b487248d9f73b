/*
 * Tests the JSON line protocol of AutomationDriver against a small scene built for the purpose.
 * The constructor registers that scene and loads it through the driver itself, so every test
 * starts from the same objects. Requests go through Answer, with Ok and Fails on top of it to
 * demand success or an error. Many expected values, such as paths, child counts and coins, come
 * straight from the scene builder and the DriverProbe fields, so a change there means changing the
 * rows too.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using BridalStudio.Automation;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Program;

public sealed class DriverTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the host exists by the time the
    /// scene is registered and loaded.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AutomationDriver _driver;

    /// <summary>
    /// Calm is 0 and Happy is 1; requests may give the number or the name, and the name in any
    /// case, as "happy" shows. The enum also serves as a type that is not a component.
    /// </summary>
    public enum Mood { Calm, Happy }

    /// <summary>
    /// Shares its short name with BridalStudio.Launcher, which gives the ambiguity test its two
    /// matches.
    /// </summary>
    public sealed class Launcher;

    /// <summary>
    /// Offers one member for each kind of access the driver is asked for: plain values, an enum, a
    /// struct, references, an array, a list, members that cannot be written and overloaded methods.
    /// </summary>
    public sealed class DriverProbe : Component
    {
        /// <summary>
        /// Static, so it would carry over from test to test; the constructor sets it back to 0. It
        /// is reached through a type: target.
        /// </summary>
        public static int Visits;
        public int Coins = 10;
        public float Fill = 0.5f;
        public string Title = "Bride";
        public Mood Feeling = Mood.Calm;
        /// <summary>
        /// A struct, so writing Offset.Y has to change a copy and store the whole vector back in
        /// the field.
        /// </summary>
        public Vector3 Offset;
        public GameObject? Dress;
        public DriverProbe? Other;
        public GameObject[] DressGlow = Array.Empty<GameObject>();
        public List<int> Prices = new() { 100, 250 };
        /// <summary>
        /// Read-only, and so one of two members that a set request must refuse; Doubled, which has
        /// no setter, is the other.
        /// </summary>
        public readonly int Fixed = 1;

        public int Doubled => Coins * 2;

        public int Starts { get; private set; }

        /// <summary>
        /// Counts its own runs. The tests expect 1 without stepping a frame first, so Start must
        /// have run once by the time load answers.
        /// </summary>
        protected internal override void Start() => Starts++;

        public void AddCoins(int amount) => Coins += amount;

        public string Describe() => "none";

        /// <summary>
        /// Differs from the other Describe in its argument count, 2 against 0, which is what the
        /// driver chooses by.
        /// </summary>
        public string Describe(string prefix, Mood mood) => $"{prefix}:{mood}";

        /// <summary>
        /// Called by name through the driver, whose answer must show this exception and its
        /// message, not a wrapper around it.
        /// </summary>
        public void Explode() => throw new InvalidOperationException("boom");

        public static int Twice(int n) => n * 2;

        /// <summary>What a quit button does.</summary>
        public void Quit() => Platform.App.Quit();
    }

    public DriverTests()
    {
        DriverProbe.Visits = 0;
        // Registering only stores the builder; the objects are created when the scene is loaded at
        // the end of the constructor.
        SceneManager.Register("DriverTest", _ =>
        {
            var root = new GameObject("Root");
            var studio = new GameObject("Studio", root.Transform);
            // This probe is added before the one on Other, and it is the one that
            // component:DriverProbe finds, as the title "Bride" in the rows shows.
            var probe = studio.AddComponent<DriverProbe>();
            probe.Dress = new GameObject("Dress", studio.Transform);
            var other = new GameObject("Other", studio.Transform).AddComponent<DriverProbe>();
            other.Title = "Second";
            probe.Other = other;
            // With Dress and Other, these four bring Studio to the 6 children that the ChildCount
            // row expects.
            probe.DressGlow = Enumerable.Range(0, 4).Select(i => new GameObject("Glow" + i, studio.Transform)).ToArray();
            probe.DressGlow[3].SetActive(false);
            var hidden = new GameObject("Hidden", root.Transform);
            hidden.SetActive(false);
            // A second Dress under an inactive parent. It was never switched off itself, yet it
            // reads as inactive in the hierarchy, and find must still list it.
            new GameObject("Dress", hidden.Transform);
        });
        _driver = new AutomationDriver(_host);
        // Load must answer with a single JSON value, not with an object or an array.
        Assert.True(Ok("""{"cmd":"load","scene":"DriverTest"}""") is JsonValue);
    }

    public void Dispose() => _host.Dispose();

    private JsonNode Answer(string line) => JsonNode.Parse(_driver.Handle(line))!;

    private JsonNode? Ok(string line)
    {
        var answer = Answer(line);
        Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
        return answer["value"];
    }

    private string Fails(string line)
    {
        var answer = Answer(line);
        Assert.False(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
        return answer["error"]!.GetValue<string>();
    }

    /// <summary>
    /// Each row pairs a request with a piece of the expected error. Some sit just past a limit:
    /// index 9 in an array of 4, or 3000000000, which is above the Int32 maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not json", "not a JSON line")]
    [InlineData("", "not a JSON line")]
    [InlineData("[1,2]", "JSON object")]
    [InlineData("""{"scene":"x"}""", "\"cmd\"")]
    [InlineData("""{"cmd":"dance"}""", "unknown cmd 'dance'")]
    [InlineData("""{"cmd":"load","scene":"Nowhere"}""", "unknown scene 'Nowhere'")]
    [InlineData("""{"cmd":"step","seconds":"soon"}""", "\"seconds\"")]
    [InlineData("""{"cmd":"frames","count":-2}""", "\"count\"")]
    [InlineData("""{"cmd":"get","target":"thing:X","member":"A"}""", "component:, object: or type:")]
    [InlineData("""{"cmd":"get","target":"component:NoSuchType","member":"A"}""", "no type named 'NoSuchType'")]
    [InlineData("""{"cmd":"get","target":"component:Mood","member":"A"}""", "not a component")]
    [InlineData("""{"cmd":"get","target":"object:Root/Nobody","member":"Name"}""", "no object at 'Root/Nobody'")]
    [InlineData("""{"cmd":"get","target":"component:DriverProbe","member":"Missing"}""", "no public member 'Missing'")]
    [InlineData("""{"cmd":"get","target":"component:DriverProbe","member":"DressGlow[9].ActiveSelf"}""", "out of range")]
    [InlineData("""{"cmd":"set","target":"component:DriverProbe","member":"Coins","value":"many"}""", "is not a Int32")]
    [InlineData("""{"cmd":"set","target":"component:DriverProbe","member":"Coins","value":3000000000}""", "is not a Int32")]
    [InlineData("""{"cmd":"set","target":"component:DriverProbe","member":"Doubled","value":3}""", "cannot be written")]
    [InlineData("""{"cmd":"set","target":"component:DriverProbe","member":"Fixed","value":3}""", "cannot be written")]
    [InlineData("""{"cmd":"set","target":"component:DriverProbe","member":"Feeling","value":"Angry"}""", "Calm, Happy")]
    [InlineData("""{"cmd":"call","target":"component:DriverProbe","method":"AddCoins","args":[]}""", "takes 1 arguments, not 0")]
    [InlineData("""{"cmd":"call","target":"component:DriverProbe","method":"Explode"}""", "InvalidOperationException: boom")]
    [InlineData("""{"cmd":"setpref","key":"k","type":"int","value":1.5}""", "is not a Int32")]
    [InlineData("""{"cmd":"setpref","key":"k","type":"bool","value":true}""", "int, float or string")]
    [InlineData("""{"cmd":"clock","now":"someday"}""", "ISO-8601")]
    public void A_bad_request_answers_an_error_and_the_driver_goes_on(string line, string error)
    {
        Assert.Contains(error, Fails(line));
        // A second request shows that the driver still answers and that the failed one, even a
        // load of an unknown scene, left the current scene in place.
        Assert.Equal("DriverTest", Ok("""{"cmd":"scene"}""")!.GetValue<string>());
    }

    /// <summary>
    /// Values are compared as JSON: an enum reads as its name, a game object or component as its
    /// path, and an array as its length, so DressGlow gives 4. In a path that starts from an
    /// object, a component's type name can be a step, as in DriverProbe.Title.
    /// </summary>
    [Theory]
    [InlineData("component:DriverProbe", "Coins", "10")]
    [InlineData("component:DriverProbe", "Doubled", "20")]
    [InlineData("component:DriverProbe", "Feeling", "\"Calm\"")]
    [InlineData("component:DriverProbe", "Starts", "1")]
    [InlineData("component:DriverProbe", "Dress", "\"Root/Studio/Dress\"")]
    [InlineData("component:DriverProbe", "Dress.ActiveSelf", "true")]
    [InlineData("component:DriverProbe", "Other.ActiveSelf", "true")]
    [InlineData("component:DriverProbe", "Other.Title", "\"Second\"")]
    [InlineData("component:DriverProbe", "Other", "\"Root/Studio/Other\"")]
    [InlineData("component:DriverProbe", "DressGlow.Length", "4")]
    [InlineData("component:DriverProbe", "DressGlow", "4")]
    [InlineData("component:DriverProbe", "DressGlow[3].ActiveSelf", "false")]
    [InlineData("component:DriverProbe", "Prices[1]", "250")]
    [InlineData("component:DriverProbe", "Transform.ChildCount", "6")]
    [InlineData("component:DriverProbe", "Name", "\"Studio\"")]
    [InlineData("object:Root/Studio", "DriverProbe.Title", "\"Bride\"")]
    [InlineData("object:Root/Hidden/Dress", "ActiveInHierarchy", "false")]
    [InlineData("object:Root/Studio/Other", "DriverProbe.Offset.X", "0")]
    [InlineData("type:DriverProbe", "Visits", "0")]
    public void Get_follows_member_paths_from_components_objects_and_types(string target, string member, string json)
    {
        var value = Ok($$"""{"cmd":"get","target":"{{target}}","member":"{{member}}"}""");
        // Compares parsed values and not text. A JSON null is parsed to a C# null, hence the
        // question mark in the failure message.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), value), value?.ToJsonString());
    }

    [Theory]
    [InlineData("Coins", "42", "42")]
    [InlineData("Fill", "0.25", "0.25")]
    [InlineData("Title", "\"दुल्हन\"", "\"दुल्हन\"")]
    [InlineData("Feeling", "\"happy\"", "\"Happy\"")]
    [InlineData("Feeling", "1", "\"Happy\"")]
    [InlineData("Offset.Y", "7.5", "7.5")]
    [InlineData("Transform.LocalPosition.X", "-3", "-3")]
    [InlineData("Prices[0]", "99", "99")]
    [InlineData("Dress", "\"Root/Studio/Glow0\"", "\"Root/Studio/Glow0\"")]
    [InlineData("Dress", "null", "null")]
    [InlineData("Dress.ActiveSelf", "false", "false")]
    [InlineData("Other.Enabled", "false", "false")]
    public void Set_writes_through_member_paths_and_answers_the_new_value(string member, string json, string expected)
    {
        // The value is pasted in as raw JSON, so a row brings its own quotes: "happy" arrives as a
        // string and 1 as a number.
        var value = Ok($$"""{"cmd":"set","target":"component:DriverProbe","member":"{{member}}","value":{{json}}}""");
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), value), value?.ToJsonString());
        // Asking again proves that the value was stored. If Offset.Y were written to a copy only,
        // set could answer 7.5 while this still read 0.
        var again = Ok($$"""{"cmd":"get","target":"component:DriverProbe","member":"{{member}}"}""");
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), again), again?.ToJsonString());
    }

    [Fact]
    public void Set_on_a_game_object_flag_goes_through_its_set_method_by_call()
    {
        // The last step of the path is the method and the steps before it lead to the object it is
        // called on, here the probe's Dress.
        Ok("""{"cmd":"call","target":"component:DriverProbe","method":"Dress.SetActive","args":[false]}""");
        Assert.False(Ok("""{"cmd":"active","target":"object:Root/Studio/Dress"}""")!.GetValue<bool>());
        Ok("""{"cmd":"call","target":"object:Root/Studio/Dress","method":"SetActive","args":[true]}""");
        Assert.True(Ok("""{"cmd":"active","target":"object:Root/Studio/Dress"}""")!.GetValue<bool>());
    }

    /// <summary>
    /// An expected value of C# null marks a call that must fail, while the text "null" is the
    /// answer of a method that returns nothing.
    /// </summary>
    [Theory]
    [InlineData("component:DriverProbe", "AddCoins", "[5]", "null")]
    [InlineData("component:DriverProbe", "Describe", "[]", "\"none\"")]
    [InlineData("component:DriverProbe", "Describe", "[\"look\",\"Happy\"]", "\"look:Happy\"")]
    [InlineData("component:DriverProbe", "Other.Describe", "[\"b\",0]", "\"b:Calm\"")]
    [InlineData("type:DriverProbe", "Twice", "[21]", "42")]
    [InlineData("object:Root/Studio", "GetComponent", "[]", null)]
    public void Call_picks_the_overload_by_argument_count_and_converts_the_arguments(string target, string method, string args, string? expected)
    {
        var answer = Answer($$"""{"cmd":"call","target":"{{target}}","method":"{{method}}","args":{{args}}}""");
        if (expected == null)
        {
            Assert.False(answer["ok"]!.GetValue<bool>());
            return;
        }
        Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
        // A JSON null arrives here as a C# null, so it is turned into the text that the rows use.
        Assert.Equal(expected, answer["value"]?.ToJsonString() ?? "null");
    }

    [Fact]
    public void Component_targets_skip_inactive_objects_and_say_where_the_inactive_ones_are()
    {
        // Switching Studio off also takes Other below it out of the active hierarchy, so no active
        // probe is left and the error has to list both paths.
        Ok("""{"cmd":"call","target":"object:Root/Studio","method":"SetActive","args":[false]}""");
        Assert.Contains("only on inactive objects (Root/Studio, Root/Studio/Other)", Fails("""{"cmd":"get","target":"component:DriverProbe","member":"Coins"}"""));
    }

    [Fact]
    public void A_type_name_found_twice_is_an_error_naming_both()
    {
        // Both types answer to the short name, so the error must give full names; the plus sign is
        // how .NET marks a nested type.
        var error = Fails("""{"cmd":"get","target":"type:Launcher","member":"X"}""");
        Assert.Contains("ambiguous", error);
        Assert.Contains("BridalStudio.Launcher", error);
        Assert.Contains("BridalStudio.Tests.Program.DriverTests+Launcher", error);
    }

    [Fact]
    public void Find_and_tree_list_inactive_objects_too()
    {
        var paths = Ok("""{"cmd":"find","name":"Dress"}""")!.AsArray().Select(n => n!.GetValue<string>());
        // The order is checked as well: the Dress under Studio comes first, as Studio was created
        // before Hidden.
        Assert.Equal(new[] { "Root/Studio/Dress", "Root/Hidden/Dress" }, paths);
        var scenes = Ok("""{"cmd":"tree"}""")!.AsArray();
        var root = scenes[0]!["objects"]![0]!;
        Assert.Equal("DriverTest", scenes[0]!["scene"]!.GetValue<string>());
        Assert.Equal("Root", root["name"]!.GetValue<string>());
        // The indexes follow the order of creation: Studio is the first child of Root and Hidden
        // the second.
        var studio = root["children"]![0]!;
        Assert.Equal("DriverProbe", studio["components"]![0]!.GetValue<string>());
        var hidden = root["children"]![1]!;
        Assert.False(hidden["active"]!.GetValue<bool>());
    }

    [Fact]
    public void Prefs_are_read_written_and_deleted_by_type()
    {
        // A key that was never written answers null and not 0, so a caller can tell the two apart.
        Assert.Null(Ok("""{"cmd":"pref","key":"TotalCoins","type":"int"}"""));
        Assert.Equal(500, Ok("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":500}""")!.GetValue<int>());
        Assert.Equal(500, Prefs.GetInt("TotalCoins"));
        // The key now holds an int, so asking for it as a string finds nothing and does not
        // convert the number.
        Assert.Null(Ok("""{"cmd":"pref","key":"TotalCoins","type":"string"}"""));
        Ok("""{"cmd":"setpref","key":"Tagname","type":"string","value":"Master"}""");
        Ok("""{"cmd":"setpref","key":"BarFillingXpoint","type":"float","value":0.75}""");
        Assert.Equal("Master", Prefs.GetString("Tagname"));
        Assert.Equal(0.75f, Prefs.GetFloat("BarFillingXpoint"));
        Assert.True(Ok("""{"cmd":"delpref","key":"TotalCoins"}""")!.GetValue<bool>());
        // The answer tells whether there was a key to delete, so the second request gives false
        // without being an error.
        Assert.False(Ok("""{"cmd":"delpref","key":"TotalCoins"}""")!.GetValue<bool>());
        Assert.False(Prefs.HasKey("TotalCoins"));
    }

    [Fact]
    public void Time_runs_at_the_fixed_step_and_the_clock_can_be_set()
    {
        int before = Time.FrameCount;
        // Step answers the number of frames it ran: one second is 60 frames. With the 3 from the
        // next request, the counter must rise by 63.
        Assert.Equal(60, Ok("""{"cmd":"step","seconds":1}""")!.GetValue<int>());
        Assert.Equal(3, Ok("""{"cmd":"frames","count":3}""")!.GetValue<int>());
        Assert.Equal(before + 63, Time.FrameCount);

        Ok("""{"cmd":"clock","now":"2026-12-24T10:00:00"}""");
        Ok("""{"cmd":"step","seconds":2}""");
        // The clock moves on with the stepped time, so 10:00:00 plus 2 seconds gives 10:00:02. The
        // 50 milliseconds allow for small differences.
        Assert.Equal(new DateTime(2026, 12, 24, 10, 0, 2), Clock.Now, TimeSpan.FromMilliseconds(50));
    }

    [Fact]
    public void Log_answers_only_the_lines_written_since_the_last_request()
    {
        // The answer is ignored; asking once moves past the lines written while the scene was set
        // up.
        Ok("""{"cmd":"log"}""");
        Log.Message("one");
        Log.Warning("two");
        var lines = Ok("""{"cmd":"log"}""")!.AsArray().Select(n => n!.GetValue<string>());
        Assert.Equal(new[] { "one", "Warning: two" }, lines);
        // The request before has already taken both lines, so nothing is left to report.
        Assert.Empty(Ok("""{"cmd":"log"}""")!.AsArray());
    }

    [Fact]
    public void Pause_sends_the_application_to_the_background_and_back()
    {
        Assert.True(Ok("""{"cmd":"pause","value":true}""")!.GetValue<bool>());
        Assert.True(_host.Runtime.IsPaused);
        // One pause request changes two states, paused and focus; its answer is the new paused
        // state.
        Assert.False(_host.Runtime.HasFocus);
        Assert.False(Ok("""{"cmd":"pause","value":false}""")!.GetValue<bool>());
        Assert.True(_host.Runtime.HasFocus);
    }

    [Fact]
    public void The_run_ends_at_quit_or_when_the_game_quits_and_every_line_gets_one_answer()
    {
        var output = new StringWriter();
        _driver.Run(new StringReader("{\"cmd\":\"scene\"}\nnonsense\n{\"cmd\":\"quit\"}\n{\"cmd\":\"scene\"}\n"), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Four lines go in and three answers come out: the scene name, an error for the nonsense
        // and the answer to quit. The line after quit is never answered.
        Assert.Equal(3, lines.Length);
        Assert.True(_driver.Finished);

        // The first driver is finished, so a new one takes over on the same host, where the scene
        // is still loaded.
        var second = new AutomationDriver(_host);
        output = new StringWriter();
        second.Run(new StringReader("{\"cmd\":\"call\",\"target\":\"component:DriverProbe\",\"method\":\"Quit\"}\n{\"cmd\":\"scene\"}\n"), output);
        // Here the game quits by itself. The call that caused it still gets its answer, and the
        // run ends before the next line is handled.
        Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
