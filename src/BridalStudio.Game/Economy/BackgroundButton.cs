using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>
/// One of the menu's choosable backgrounds: locked until the player watches a rewarded video for it, then
/// chosen with its own button, and the choice kept for the next start.
/// </summary>
public sealed class BackgroundButton : Component, IRewardCallBack
{
    /// <summary>Every menu background that follows the choice.</summary>
    public static event Action<int>? ChangeBackground { add => s_changeBackground.Value += value; remove => s_changeBackground.Value -= value; }
    private static readonly GameLocal<Action<int>?> s_changeBackground = new();

    public int index;
    public Button? buttonReward;
    public Button? button;
    public bool unlocked;

    protected override void Awake() => button = GameObject.GetComponent<Button>();

    protected override void Start()
    {
        button?.OnClick.AddListener(Choose);
        buttonReward?.OnClick.AddListener(WatchVideo);
        unlocked = PlayerKeys.BackgroundUnlocked(index).Get() == 1;
        Show();
    }

    public void GiveReward()
    {
        unlocked = true;
        PlayerKeys.BackgroundUnlocked(index).Set(1);
        Show();
    }

    public void GiveBeforeReward() { }

    private void WatchVideo() => InitializeIronSource_CB.instance?.ShowIronRewarded(this, this);

    private void Choose()
    {
        if (!unlocked) return;
        s_changeBackground.Value?.Invoke(index);
        PlayerKeys.CurrentBackgroundImage.Set(index);
    }

    private void Show()
    {
        buttonReward?.GameObject.SetActive(!unlocked);
        if (button != null) button.Interactable = unlocked;
    }
}
