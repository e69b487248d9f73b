using System.Collections;
using System.Globalization;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The scene's coin grants: each adds its fixed amount to the wallet in one write, bursts the scene's
/// "CoinsParticle" and plays the coin sound; the result panel's double button pays twice its coins once.
/// </summary>
public sealed class AddCoinsAsReward : Component
{
    public const string CoinsParticleName = "CoinsParticle";

    private static readonly Vector3 SpentDoubleScale = new(0.7617201f, 0.7617201f, 0.7617201f);

    public static AddCoinsAsReward? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<AddCoinsAsReward?> s_instance = new();

    public int DoubledValue;
    public Button? DoubleRewardbtn;
    public Label? txt;
    public AudioSource? CoinSound;
    /// <summary>The coin burst when the scene names one; otherwise the scene's object named "CoinsParticle".</summary>
    public ParticleSystem? CoinsParticle;

    /// <summary>How often, in real seconds, the platform is asked to let go of memory no longer in use.</summary>
    public const float MemoryReleaseSeconds = 5f;

    private bool _doubled;
    private Routine? _memoryRelease;

    protected override void OnEnable() => _memoryRelease = StartRoutine(ReleaseUnusedMemory());

    protected override void OnDisable() => StopRoutine(_memoryRelease);

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddCoinswithDress() => Grant(100, analytics: true, clearsPause: true);

    public void AddCoins50() => Grant(50, analytics: true, clearsPause: true);

    public void AddCoins100() => Grant(100, analytics: true, clearsPause: true);

    public void AddCoins200() => Grant(200, analytics: true, clearsPause: true);

    public void AddCoins300() => Grant(300, analytics: true, clearsPause: true);

    public void AddCoins500() => AddCoins500With();

    public void AddCoins750() => Grant(750, analytics: true, clearsPause: true);

    public void AddCoins1000() => AddCoins1000With();

    /// <summary>
    /// <see cref="AddCoins500"/> with the caller's own keys written in the same write as the coins (a claim and its
    /// mark), so a crash never keeps the one without the other; then the grant's burst, sound, event and pause.
    /// </summary>
    public void AddCoins500With(params (string Key, int Value)[] alongside) => Grant(500, analytics: true, clearsPause: true, alongside);

    /// <summary><see cref="AddCoins1000"/> with the caller's own keys in the same write, as <see cref="AddCoins500With"/>.</summary>
    public void AddCoins1000With(params (string Key, int Value)[] alongside) => Grant(1000, analytics: true, clearsPause: true, alongside);

    public void AddCoinsReward() => Grant(500, analytics: true, clearsPause: false);

    public void AddCoinsReward1000() => Grant(1000, analytics: true, clearsPause: false);

    /// <summary>The rewarded-interstitial offer's reward: 50 coins.</summary>
    public void AddCoins50RV() => Grant(50, analytics: false, clearsPause: false);

    /// <summary>
    /// The double button: pays twice the coins the result panel shows and shows the doubled amount. Once per
    /// panel: a second press (or a text that is not a number) pays nothing.
    /// </summary>
    public void DoubleREward()
    {
        if (_doubled || txt == null || !int.TryParse(txt.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out DoubledValue)) return;
        _doubled = true;
        long doubled = DoubledValue * 2L;
        PlayerKeys.TotalCoins.Add(doubled);
        AnalyticsLog.Event("Rewarded Video", "2xCoins", "DressUp");
        txt.Text = doubled.ToString(CultureInfo.InvariantCulture);
        Burst();
        if (DoubleRewardbtn is { } button)
        {
            button.Interactable = false;
            if (button.GameObject.GetComponent<ScaleObject>() is { } pulse) pulse.Enabled = false;
            Tweens.Kill(button.Transform);
            button.Transform.LocalScale = SpentDoubleScale;
            if (button.Transform.Find("Shine") is { } shine) shine.GameObject.SetActive(false);
        }
    }

    /// <summary>Kept for the scene's old link button: it pays nothing.</summary>
    public void Give500CoinsOnYoutubeClick() { }

    /// <summary>Adds <paramref name="amount"/> in one write of the new balance (and the keys alongside), with the burst and the sound.</summary>
    private void Grant(int amount, bool analytics, bool clearsPause, (string Key, int Value)[]? alongside = null)
    {
        if (alongside is { Length: > 0 }) Prefs.SetInts([.. alongside, (PlayerKeys.TotalCoins.Name, PlayerKeys.TotalCoins.Get() + amount)]);
        else PlayerKeys.TotalCoins.Add(amount);
        Burst();
        if (analytics) AnalyticsLog.Event("Rewarded Video", "GetCoins", "DressUp");
        if (clearsPause) StartRoutine(ClearVideoPause());
    }

    /// <summary>The coin burst and sound of a grant, for payments written together with other keys.</summary>
    public void Burst()
    {
        (CoinsParticle ?? GameObject.Find(CoinsParticleName)?.GetComponent<ParticleSystem>())?.Play();
        CoinSound?.Play();
    }

    /// <summary>Every few real seconds, asks the platform to release the memory the game no longer uses, for as long as the grants are enabled.</summary>
    private static IEnumerator ReleaseUnusedMemory()
    {
        // One wait, begun afresh at each yield: the asking allocates nothing on a steady frame.
        var wait = new WaitForSecondsRealtime(MemoryReleaseSeconds);
        while (true)
        {
            yield return wait;
            Platform.Device.ReleaseUnusedMemory();
        }
    }

    private static IEnumerator ClearVideoPause()
    {
        yield return new WaitForSeconds(1f);
        AssignAdIds_CB.VideoPause = false;
    }
}
