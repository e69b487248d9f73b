using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The story list: which stories are open (a veil covers the others), the rewarded videos that open a locked
/// story, and, when a story starts, the choice of its groom and of the next story to open.
/// </summary>
public sealed class storyUnlockhandler : Component, IRewardCallBack
{
    /// <summary>Counters are written for this many entries on the first run, whatever the list holds.</summary>
    private const int FirstRunCounters = 7;

    public Label? StoryWatchVideo;
    public GameObject? UnlockStoryPaannel;
    public StoryHandler[] Story = [];
    public int videoRequired = 3;
    public int Storyid;
    public int Remainingvideos;
    public string StoryID = "Storyid";
    public string UnlockStoryID = "UnlockStoryID";

    protected override void Awake()
    {
        if (!Prefs.HasKey(StoryID))
        {
            for (int n = 0; n < FirstRunCounters; n++) Prefs.SetInt(StoryID + n, 0);
            Prefs.SetInt(StoryID, 0);
            Prefs.SetInt(UnlockStoryID + 0, 1);
        }
        for (int j = 0; j < Story.Length; j++)
        {
            int open = Prefs.GetInt(UnlockStoryID + j, 0);
            Log.Message("unlocker" + open + " On " + UnlockStoryID + j);
            Story[j].blur?.SetActive(open != 1);
        }
    }

    protected override void OnEnable() { }

    /// <summary>A story starts: the next locked story waits for the groom to open it, and this story's groom is chosen.</summary>
    public void SelectBoy(int index)
    {
        Log.Message("*****BOY IS***** " + index);
        nextunlockstory();
        PlayerKeys.MenId.Set(index);
    }

    public void nextunlockstory()
    {
        for (int j = 0; j < Story.Length; j++)
        {
            if (Prefs.GetInt(UnlockStoryID + j, 0) == 1) continue;
            AssignAdIds_CB.NextStory = true;
            PlayerKeys.Nextstory.Set(j);
            return;
        }
    }

    /// <summary>Opens the unlock panel of a locked story with the videos already watched for it.</summary>
    public void taptounlock(int id)
    {
        Storyid = id;
        Log.Message("id is Storyid" + id);
        Remainingvideos = Prefs.GetInt(StoryID + id, 0);
        UnlockStoryPaannel?.SetActive(true);
        Log.Message("Remaining value" + Remainingvideos);
        ShowCount();
    }

    public void ShowRewardVideoStory() => InitializeIronSource_CB.instance?.ShowIronRewarded(this, this);

    public void GiveReward() => videoCompleted();

    public void GiveBeforeReward() { }

    public void StoryMode() { }

    /// <summary>One more video for the open story: the last one needed opens it, each one before gives 100 coins.</summary>
    public void videoCompleted()
    {
        Prefs.SetInt(StoryID + Storyid, Remainingvideos + 1);
        Remainingvideos = Prefs.GetInt(StoryID + Storyid, 0);
        if (Remainingvideos == videoRequired)
        {
            if (Storyid >= 0 && Storyid < Story.Length) Story[Storyid].blur?.SetActive(false);
            UnlockStoryPaannel?.SetActive(false);
            Prefs.SetInt(UnlockStoryID + Storyid, 1);
            return;
        }
        ShowCount();
        AddCoinsAsReward.instance?.AddCoins100();
    }

    // The count is shown out of three whatever the scene asks for: the panel's picture has three video slots.
    private void ShowCount()
    {
        if (StoryWatchVideo != null) StoryWatchVideo.Text = Remainingvideos + "/" + "3";
    }
}
