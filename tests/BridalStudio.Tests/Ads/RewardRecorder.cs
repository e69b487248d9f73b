using BridalStudio.Game.Ads;

namespace BridalStudio.Tests.Ads;

/// <summary>A game-side reward receiver that writes down what it was told, in order.</summary>
internal sealed class RewardRecorder(List<string> calls, string name) : IRewardCallBack
{
    public void GiveReward() => calls.Add(name + ".GiveReward");

    public void GiveBeforeReward() => calls.Add(name + ".GiveBeforeReward");
}
