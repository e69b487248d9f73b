using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Promo;

/// <summary>A share button: the screen as it is, nothing hidden, handed to the share sheet with the game's share text.</summary>
public sealed class ShareScreenScript_CB : Component
{
    public void ShareScreenShot()
    {
        if (GeneralScript._instance is { } capture) capture.TakeScreenShot(null, null);
        else Log.Warning("No capture object is running; nothing to share.");
    }
}
