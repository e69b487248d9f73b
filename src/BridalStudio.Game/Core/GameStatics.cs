using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Core;

/// <summary>
/// The game's process-wide statics. A test world is a new "process", so its fixture resets them
/// here before it starts; every subsystem with statics adds its reset to this list.
/// </summary>
internal static class GameStatics
{
    internal static void Reset()
    {
        GameManager.Reset();
        GameConstants.Reset();
        AssignAdIds_CB.ResetStatics();
        AssignAdIds_CB.ResetConsent();
        AnimSplash.ResetStatics();
        MainMenu.ResetStatics();
        MainSelection.ResetStatics();
        InitializeIronSource_CB.ResetStatics();
        CheckInternetConnectivity_CB.ResetStatics();
        ShowCrossPromotion_CB.ResetStatics();
        SimulatedAdNetwork.Reset();
        AnalyticsLog.Reset();
        StoryDataHolder.Reset();
        PanelsManager.ResetStatics();
        PopupManager.ResetStatics();
        LanguageHandler.ResetStatics();
        Menus.TextReader.ResetStatics();
        LanguageCheckPlugin.ResetStatics();
        PackagedLocalization.Reset();
        AddCoinsAsReward.ResetStatics();
        LockItemsHandler.ResetStatics();
        BackgroundButton.ResetStatics();
        TimeManagement.ResetStatics();
        EmojieHandler.ResetStatics();
        star_gotopos.ResetStatics();
        ScoringScene.ResetStatics();
        SpecialDress.ResetStatics();
        DressUp.instance = null;
    }
}
