namespace BridalStudio.Game.Ads;

/// <summary>How a shown ad reports back: the reward was earned, or the ad closed.</summary>
public interface IRewardCallBack
{
    void GiveReward();

    void GiveBeforeReward();
}
