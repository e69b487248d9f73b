using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The premium outfits: the finest lehenga and sari of the wardrobe open for good only after a few videos, the lock
/// counting them ("1/3"); in a match each can be tried on for that match with one video.
/// </summary>
public static partial class StudioScene
{
    /// <summary>Videos a premium outfit asks for before it is the player's for good.</summary>
    public const int PremiumVideos = 3;

    /// <summary>The text of a lock that lends its item for one match.</summary>
    public const string TryOnText = "locks.try_on";

    /// <summary>The premium outfits, each a video item of the catalogue.</summary>
    public static readonly IReadOnlyList<(WardrobeCategory Category, int Number)> PremiumItems =
    [
        (WardrobeCategory.Dress, 18),
        (WardrobeCategory.Sari, 12),
    ];

    public static bool IsPremium(WardrobeItem item) =>
        item.Lock == LockKind.Video && PremiumItems.Contains((item.Category, item.Index));

    /// <summary>
    /// The key counting a premium outfit's videos. It is not the item's lock key, which says 1 = open to every screen:
    /// the count would read as open after the first video. The last video writes the lock key.
    /// </summary>
    public static string PremiumCountKey(WardrobeItem item) => item.LockKey + "Videos";

    /// <summary>
    /// A counting lock over a premium outfit: the item's own lock object shows the badge with the count (it is what
    /// the start passes restore), and a clear layer over it, named by the count key, takes the taps and counts the
    /// videos. Nothing is added when the item is open already. Returns the item's own lock object.
    /// </summary>
    private static GameObject? CountLockOver(Transform grid, WardrobeItem item, Locking locking)
    {
        if (FindDeep(grid, item.LockKey) is not { } lockTransform) return null;
        if (WardrobeLocks.IsUnlocked(item)) return lockTransform.GameObject;
        var itemObject = lockTransform.Parent!.GameObject;
        var itemButton = itemObject.GetComponent<Button>()!;
        itemButton.Enabled = false;
        var badge = LockBadge(new Node(lockTransform.GameObject), coins: false, 0,
            videoCount: PlayerKeys.LockKey(PremiumCountKey(item)).Get() + "/" + PremiumVideos);
        var overlay = new Node(itemObject).Child(PremiumCountKey(item)).At(lockTransform.LocalPosition.X, lockTransform.LocalPosition.Y)
            .Size(lockTransform.Size.X, lockTransform.Size.Y).Hidden();
        // The settings go in before the lock first shows: a count already under way keeps the item locked.
        overlay.Add<DestroyableRewardedAdCaller_CB>(video =>
        {
            video.rewardedVideoType = RewardedVideoType.VideoCountUnlock;
            video.unLockOnVideoCount = PremiumVideos;
            video.textToShowCount = badge.Transform.Find("Price/Text")!.GameObject.GetComponent<Label>();
            video.OnUnlocked.AddListener(() =>
            {
                PlayerKeys.LockKey(item.LockKey).Set(1);
                badge.Active(false);
                locking.CloseUnlockPopUps();
            });
            video.OnOpenedByVideo.AddListener(() => itemButton.OnClick.Invoke());
        });
        var video = overlay.Get<DestroyableRewardedAdCaller_CB>();
        overlay.Image((Sprite?)null, Color.Clear).Button(video.CallRewardedVideo).Active(true);
        return lockTransform.GameObject;
    }

    /// <summary>
    /// A match's lock over a premium outfit: one video lends it for this match and puts it on; nothing is stored, so
    /// the next match asks again. An outfit already the player's opens at once, its lock key being the lock's name.
    /// </summary>
    private static GameObject? TryOnLockOver(Transform grid, WardrobeItem item, Locking locking)
    {
        if (FindDeep(grid, item.LockKey) is not { } lockTransform) return null;
        var itemButton = lockTransform.Parent!.GameObject.GetComponent<Button>()!;
        itemButton.Enabled = false;
        var overlay = new Node(lockTransform.GameObject);
        overlay.Add<DestroyableRewardedAdCaller_CB>(video =>
        {
            video.rewardedVideoType = RewardedVideoType.TempUnlock;
            video.OnUnlocked.AddListener(locking.CloseUnlockPopUps);
            video.OnOpenedByVideo.AddListener(() => itemButton.OnClick.Invoke());
        });
        var video = overlay.Get<DestroyableRewardedAdCaller_CB>();
        LockBadge(overlay, coins: false, 0, videoKey: TryOnText).Button(video.CallRewardedVideo);
        return lockTransform.GameObject;
    }
}
