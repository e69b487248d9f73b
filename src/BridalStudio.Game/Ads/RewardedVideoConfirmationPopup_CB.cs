using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// Asks before a video lock plays its video: the watch button plays the video of the lock that opened the popup,
/// the close button puts the popup away. The scene builds it shown, and it hides itself as the scene starts.
/// </summary>
public sealed class RewardedVideoConfirmationPopup_CB : Component
{
    public Button? watchButton;
    public Button? closeButton;

    private Action? _watch;

    protected override void Start()
    {
        watchButton?.OnClick.AddListener(Watch);
        closeButton?.OnClick.AddListener(Close);
        Log.Message("Going to Deactive Object");
        GameObject.SetActive(false);
    }

    /// <summary>Called by the lock that opens the popup: what the watch button is to play.</summary>
    public void Offer(Action watch) => _watch = watch;

    /// <summary>The watch button: the popup stays up under the video and the lock puts it away once the reward is in.</summary>
    public void Watch() => _watch?.Invoke();

    public void Close()
    {
        _watch = null;
        GameObject.SetActive(false);
    }
}
