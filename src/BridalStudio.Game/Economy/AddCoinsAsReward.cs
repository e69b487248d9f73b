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

    private bool _doubled;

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

    public void AddCoins500() => Grant(500, analytics: true, clearsPause: true);

    public void AddCoins750() => Grant(750, analytics: true, clearsPause: true);

    public void AddCoins1000() => Grant(1000, analytics: true, clearsPause: true);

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
        int doubled = DoubledValue * 2;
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

    /// <summary>Adds <paramref name="amount"/> in one write of the new balance, with the burst and the sound.</summary>
    private void Grant(int amount, bool analytics, bool clearsPause)
    {
        PlayerKeys.TotalCoins.Add(amount);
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

    private static IEnumerator ClearVideoPause()
    {
        yield return new WaitForSeconds(1f);
        AssignAdIds_CB.VideoPause = false;
    }
}
