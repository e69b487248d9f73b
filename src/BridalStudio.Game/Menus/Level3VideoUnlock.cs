using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The reward of a video watched for the hub's locked third mode: the count is stored and shown out of two,
/// the second video opens the mode for good, and the first pays 50 coins.
/// </summary>
public sealed class Level3VideoUnlock : Component
{
    public const int VideosNeeded = 2;

    public int GameUnlockVideoCount = VideosNeeded;

    public void ModeUnlock()
    {
        int count = PlayerKeys.Level3Ad.Get() + 1;
        GameUnlockVideoCount = count;
        PlayerKeys.Level3Ad.Set(count);
        var hub = MainSelection.Instance;
        if (hub?.Level3Text != null) hub.Level3Text.Text = count + "/2";
        if (count > 1)
        {
            PlayerKeys.Level3.Set(1);
            hub?.Lock?.SetActive(false);
            hub?.WatchVideoWithLock?.SetActive(false);
            if (hub?.Level3 != null) hub.Level3.Interactable = true;
        }
        else PlayerKeys.TotalCoins.Add(50);
    }
}
