using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>The scene's coin grants. So far only the studio's offer reward.</summary>
public sealed class AddCoinsAsReward : Component
{
    public static AddCoinsAsReward? instance;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The rewarded-interstitial offer's reward: 50 coins.</summary>
    public void AddCoins50RV() => PlayerKeys.TotalCoins.Add(50);

    internal static void ResetStatics() => instance = null;
}
