/*
 * Activates the scene object assigned to a popup kind, reached through one shared instance; an
 * unassigned object or an undefined kind shows nothing.
 */
using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>Opens the track's four popups by kind.</summary>
public sealed class PopupManager : Component
{
    public static PopupManager? Instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<PopupManager?> s_instance = new();

    public GameObject? popupGiftReward;
    public GameObject? popupStory;
    public GameObject? popupCongratulations;
    public GameObject? popupCompetition;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed) Destroy(this);
        else Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate rejected in Awake is destroyed too, and must not clear the reference to the
        // surviving manager.
        if (Instance == this) Instance = null;
    }

    public void ShowPopup(Popup popup)
    {
        var shown = popup switch
        {
            Popup.GiftReward => popupGiftReward,
            Popup.Story => popupStory,
            Popup.Congratulations => popupCongratulations,
            Popup.Competition => popupCompetition,
            _ => null,
        };
        shown?.SetActive(true);
    }

    /// <summary>
    /// Call before ShowPopup: GiftRewardPopupPanel picks its gifts from itemsCount in OnEnable.
    /// Lowering the amount while it is open reduces what Claim gives, not what is shown.
    /// </summary>
    public void SetRewardsAmount(int amount)
    {
        if (popupGiftReward?.GetComponent<GiftRewardPopupPanel>() is { } gifts) gifts.itemsCount = amount;
    }
}
