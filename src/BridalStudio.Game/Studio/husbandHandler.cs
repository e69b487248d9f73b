using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

/// <summary>The groom shown beside the finished bride of a story; showing him also opens the next story when one waits.</summary>
public class husbandHandler : Component
{
    public Image? MenImage;
    public Sprite?[] husband = [];
    public int husbandid;
    public string UnlockStoryID = "UnlockStoryID";

    protected override void OnEnable()
    {
        husbandid = PlayerKeys.MenId.Get();
        if (MenImage != null && husbandid >= 0 && husbandid < husband.Length) MenImage.Sprite = husband[husbandid];
        else Log.Warning($"No groom picture {husbandid}.");
        if (!AssignAdIds_CB.NextStory) return;
        int next = PlayerKeys.Nextstory.Get();
        Prefs.SetInt(UnlockStoryID + next, 1);
        AssignAdIds_CB.NextStory = false;
    }
}
