using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Studio;

namespace BridalStudio.Tests.Engine;

/// <summary>
/// Each game keeps its state in its own context, current in the flow that began it: what one game stores,
/// sets, logs and registers stays out of every other game, so tests play games side by side.
/// </summary>
public sealed class GameContextTests : IDisposable
{
    /// <summary>Made by the constructor, as most tests make their worlds.</summary>
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public async Task The_world_made_in_the_constructor_is_the_one_the_test_and_its_workers_play()
    {
        Assert.Same(_world.Context, GameContext.Current);
        Assert.Same(_world.Runtime, Runtime.Current);
        Prefs.SetInt("TotalCoins", 70);

        Assert.Equal(70, await Task.Run(() => Prefs.GetInt("TotalCoins")));
        var thread = new Thread(() => GameManager.Dresspick = 1);
        thread.Start();
        thread.Join();
        await Task.Yield();

        Assert.Same(_world.Context, GameContext.Current);
        Assert.Equal(1, GameManager.Dresspick);
    }

    [Fact]
    public async Task Games_played_at_once_keep_their_store_settings_log_scenes_and_singletons_apart()
    {
        using var bothStarted = new Barrier(2);
        (int Coins, string Fill, int Lines, int Pick, bool OthersScene, bool Studio) Play(int n)
        {
            using var game = new GameWorld();
            Prefs.SetInt("TotalCoins", n);
            Settings.Set("ads.fill", "fill " + n);
            Log.Message("game " + n);
            GameManager.Dresspick = n;
            SceneManager.Register("Scene " + n, _ => { });
            if (n == 1) DressUp.instance = new GameObject("Studio").AddComponent<DressUp>();
            bothStarted.SignalAndWait(TimeSpan.FromSeconds(10));
            return (Prefs.GetInt("TotalCoins"), Settings.GetString("ads.fill"), Log.Lines.Count(l => l.Text.StartsWith("game ")),
                GameManager.Dresspick, SceneManager.IsRegistered("Scene " + (3 - n)), DressUp.instance != null);
        }

        var first = Task.Run(() => Play(1));
        var second = Task.Run(() => Play(2));

        Assert.Equal((1, "fill 1", 1, 1, false, true), await first);
        Assert.Equal((2, "fill 2", 1, 2, false, false), await second);
        Assert.Equal((0, "ready", 0, 0), (Prefs.GetInt("TotalCoins"), Settings.GetString("ads.fill"),
            Log.Lines.Count(l => l.Text.StartsWith("game ")), GameManager.Dresspick));
        Assert.Null(DressUp.instance);
    }
}
