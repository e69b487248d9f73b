using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>The scene's coin grants: the studio's offer reward and the hub's 100-coin video rewards.</summary>
public sealed class AddCoinsAsReward : Component
{
    public static AddCoinsAsReward? instance;

    /// <summary>Coins that burst out of the coin bar when a grant lands (optional).</summary>
    public ParticleSystem? CoinsParticle;

    public AudioSource? CoinsSound;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The rewarded-interstitial offer's reward: 50 coins.</summary>
    public void AddCoins50RV() => PlayerKeys.TotalCoins.Add(50);

    /// <summary>A rewarded video's 100 coins, with the coin burst and its sound.</summary>
    public void AddCoins100()
    {
        PlayerKeys.TotalCoins.Add(100);
        CoinsParticle?.Play();
        CoinsSound?.Play();
    }

    internal static void ResetStatics() => instance = null;
}
