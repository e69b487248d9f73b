/*
 * Plays the ad service through the JSON requests a script would send, without touching its C#
 * objects. StartGame sets the fill, initialises the game, loads the showcase scene through the
 * driver and steps one second; after that, both actions and checks go through Ask. Time moves only
 * by "step" requests here, so a state that depends on a timer has to be stepped to before it is
 * read.
 */
using System.Text.Json.Nodes;
using BridalStudio.Automation;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Ads;

/// <summary>The ad service as a script sees it: started with the game, played through driver requests.</summary>
public sealed class AdDriverTests : IDisposable
{
    private readonly GameWorld _world = new();
    private AutomationDriver _driver = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The fill is set before Initialize because the ad service starts with the game. The driver
    /// needs the initialised world, and the final one-second step gives the first ads time to load.
    /// </summary>
    private void StartGame(string fill)
    {
        Settings.Set("ads.fill", fill);
        GameSetup.Initialize();
        _driver = new AutomationDriver(_world.Host);
        Ask($$"""{"cmd":"load","scene":"{{ShowcaseScene.Name}}"}""");
        Ask("""{"cmd":"step","seconds":1}""");
    }

    /// <summary>
    /// Fails the test at once, with the whole answer as the message, when "ok" is false. The result
    /// is null when the answer's value is JSON null, which the no-fill test relies on.
    /// </summary>
    private JsonNode? Ask(string request)
    {
        var answer = JsonNode.Parse(_driver.Handle(request))!;
        Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
        return answer["value"];
    }

    [Fact]
    public void A_script_can_cut_an_interstitial_short_and_watch_the_pause_flag_clear()
    {
        StartGame("ready");
        Ask("""{"cmd":"call","target":"component:AssignAdIds_CB","method":"CallInterstitialAd","args":["GameEnd",false]}""");
        // The request waits for the connectivity check's answer, at its first poll.
        Ask("""{"cmd":"step","seconds":0.1}""");
        Assert.Equal("Interstitial", Ask("""{"cmd":"get","target":"type:SimulatedAdNetwork","member":"Instance.Current.Kind"}""")!.GetValue<string>());
        Assert.True(Ask("""{"cmd":"call","target":"type:SimulatedAdNetwork","method":"CloseCurrentAd"}""")!.GetValue<bool>());
        Assert.True(Ask("""{"cmd":"get","target":"type:AssignAdIds_CB","member":"VideoPause"}""")!.GetValue<bool>());
        // The pause flag outlives the ad by two seconds, so it is still set right after the close
        // and clear after 2.1 seconds.
        Ask("""{"cmd":"step","seconds":2.1}""");
        Assert.False(Ask("""{"cmd":"get","target":"type:AssignAdIds_CB","member":"VideoPause"}""")!.GetValue<bool>());
    }

    [Fact]
    public void With_no_fill_an_interstitial_request_shows_nothing()
    {
        StartGame("none");
        Ask("""{"cmd":"call","target":"component:AssignAdIds_CB","method":"CallInterstitialAd","args":["Menu",false]}""");
        Ask("""{"cmd":"step","seconds":0.1}""");
        Assert.Null(Ask("""{"cmd":"get","target":"type:SimulatedAdNetwork","member":"Instance.Current"}"""));
        Assert.Equal("Loading", Ask("""{"cmd":"get","target":"type:SimulatedAdNetwork","member":"Instance.Interstitial.State"}""")!.GetValue<string>());
        // With no ad on screen there is nothing to close, and the call reports that as false
        // rather than as a failed request.
        Assert.False(Ask("""{"cmd":"call","target":"type:SimulatedAdNetwork","method":"CloseCurrentAd"}""")!.GetValue<bool>());
    }
}
