namespace BridalStudio.Game.Ads;

/// <summary>The placement logic an interstitial request is handed to.</summary>
public interface IAdsCaller
{
    void CallingAdsThroughAssignIds(Adspref adspref, bool tempOneToOne);
}
