/*
 * Saves a look in one run, kills that run, and checks in a second run over the same folder that
 * the look is still stored and can be put on from its tile. Requests go through the local Ask,
 * which fails the test on a missing or refused answer. The first process has to be dead before the
 * second opens the folder.
 */
using System.Text.Json.Nodes;

namespace BridalStudio.Tests.Program;

/// <summary>A look saved in the closet outlives the game process, even one killed straight after the save.</summary>
public sealed class SavedLookProcessTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static JsonNode Ask(GameProcess game, string request)
    {
        var line = game.Ask(request);
        Assert.NotNull(line);
        var answer = JsonNode.Parse(line)!;
        Assert.True(answer["ok"]!.GetValue<bool>(), $"{request} -> {line}");
        // A JSON null comes back as a null reference in spite of the return type, so use the
        // result only for requests that yield a value.
        return answer["value"]!;
    }

    private static string Click(string path) => $$"""{"cmd":"click","target":"object:Canvas/{{path}}"}""";

    private const string SavedLook = """{"cmd":"pref","key":"ClosetLook1","type":"string"}""";

    [Fact]
    public void A_look_saved_just_before_a_kill_is_worn_again_after_the_restart()
    {
        string saved;
        using (var first = new GameProcess("--headless", "--drive", "--data-dir", _dir.Path, "--seed", "5"))
        {
            Ask(first, """{"cmd":"load","scene":"ClosedClothes"}""");
            Ask(first, Click("SurpriseBtn"));
            Ask(first, Click("SaveLookBtn"));
            saved = Ask(first, SavedLook).GetValue<string>();
            first.Kill();
        }
        // Guards the comparisons below, which two empty strings would pass as well.
        Assert.Contains("hair=", saved);

        using var second = new GameProcess("--headless", "--drive", "--data-dir", _dir.Path);
        Assert.Equal(saved, Ask(second, SavedLook).GetValue<string>());
        Ask(second, """{"cmd":"load","scene":"ClosedClothes"}""");
        Ask(second, Click("LooksBtn"));
        Ask(second, """{"cmd":"frames","count":30}""");
        Ask(second, Click("LooksPanel/Content/Look1"));
        // A free tile keeps the look she wears: the one just put on from tile 1.
        Ask(second, Click("LooksPanel/Content/Look2"));

        // Tile 2 took what she was wearing, so equality with the first run's text shows that tile
        // 1 was really put on.
        Assert.Equal(saved, Ask(second, """{"cmd":"pref","key":"ClosetLook2","type":"string"}""").GetValue<string>());
        Assert.Equal(0, second.WaitForExit());
        Assert.Equal("", second.Errors.ToString());
    }
}
