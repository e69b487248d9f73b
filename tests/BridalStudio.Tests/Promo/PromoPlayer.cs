using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Promo;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Promo;

/// <summary>
/// A returning player who comes to the hub with a data folder of her own, so the promotion's cache outlives a start
/// of the game, and a backend address when the test gives one. The promotion is switched on as a tester's build
/// has it; the hub's daily panels were taken today. Downloads arrive in real time, so waits here count real seconds.
/// </summary>
public sealed class PromoPlayer : Player<PromoPlayer>
{
    private const double RealPatienceSeconds = 20;

    private readonly string _dataDir;
    private readonly Action _settings;
    private readonly string _language;

    public PromoPlayer(string dataDir, string? descriptorUrl, bool online = true, Action? settings = null, string language = "English")
        : base(NewWorld(dataDir), ownsWorld: true)
    {
        _dataDir = dataDir;
        _language = language;
        _settings = () =>
        {
            Settings.Set("ads.testingInEditor", true);
            Settings.Set("promo.logOn", true);
            if (descriptorUrl != null) Settings.Set("promo.descriptorUrl", descriptorUrl);
            settings?.Invoke();
        };
        Begin(online);
    }

    public SelfCrossPromotionHandler Handler => Find("SelfCrossPromotion").GetComponent<SelfCrossPromotionHandler>()!;

    public string CacheFile(string name) => Path.Combine(_dataDir, name);

    public bool HasIcon(int index) => File.Exists(CacheFile(PromoCache.IconName(index)));

    public bool Logged(string text) => Log.Lines.Any(l => l.Text == text);

    public int LoggedStartingWith(string text) => Log.Lines.Count(l => l.Text.StartsWith(text, StringComparison.Ordinal));

    /// <summary>Opens the hub as a new start of the game would.</summary>
    public PromoPlayer OpenHub()
    {
        Host.Load(MainSelectionScene.Name);
        Host.Frame();
        return this;
    }

    /// <summary>Ends this run and starts the game again over the same data folder.</summary>
    public PromoPlayer Restart(bool online = true)
    {
        World.Dispose();
        World = NewWorld(_dataDir);
        Begin(online);
        return this;
    }

    /// <summary>Lets frames pass until <paramref name="condition"/> holds, a little real time between them for the downloads.</summary>
    public PromoPlayer Until(string what, Func<bool> condition, double seconds = RealPatienceSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Waited {seconds} s for {what}; the log says:\n" + string.Join("\n", Log.Lines.Where(l => l.Text.Contains("SelfCrossPromo") || l.Text.StartsWith("Path is")).Select(l => l.ToString())));
            Host.Frame();
            Thread.Sleep(2);
        }
        return this;
    }

    /// <summary>Waits for the promotion to show an app on the hub.</summary>
    public PromoPlayer UntilShown() => Until("the promotion's button on the hub", () => Showing(MainSelectionScene.PromoEntryName));

    /// <summary>Opens the promotion card with its button on the hub.</summary>
    public PromoPlayer OpenCard() => Tap(MainSelectionScene.PromoEntryName).Wait(0.2f);

    private void Begin(bool online)
    {
        Platform.Reachability = online ? NetworkReachability.LocalArea : NetworkReachability.NotReachable;
        Platform.LanguageName = _language;
        GameSetup.Initialize();
        _settings();
        TakeTodaysRewards();
        PlayerKeys.PrivacyPolicy.Set(1);
    }

    private static GameWorld NewWorld(string dataDir) => new(new RuntimeOptions { Headless = true, Seed = 1, DataDir = dataDir });
}
