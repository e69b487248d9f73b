namespace BridalStudio.Game.Ads;

/// <summary>How a video lock opens its item once the video has paid out.</summary>
public enum RewardedVideoType
{
    TempUnlock = 0,
    PremanentUnlock = 1,
    VideoCountUnlock = 2,
    RandomDressUnlock = 3,
    PremanentUnlockInReopen = 4,
    ModeUnlock = 5,
}
