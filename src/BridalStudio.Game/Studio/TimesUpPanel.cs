using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The panel shown when the match clock runs out: ten seconds to buy more time before the
/// competition's failure panel takes its place.
/// </summary>
public sealed class TimesUpPanel : Component
{
    public const int Seconds = 10;

    public Label? sec;
    public int second;
    public bool mb = true;
    /// <summary>The competition's failure panel.</summary>
    public GameObject? FailedPanel;
    /// <summary>The offer of more time, put away when the countdown ends.</summary>
    public GameObject? WantToModifyPanel;

    protected override void OnEnable()
    {
        second = Seconds;
        if (DressUp.instance is { } studio) studio.TimesUpPanelShow = true;
        // Nothing else would start the countdown: the panel counts down from the moment it shows.
        StartRoutine(TimerStart());
    }

    protected override void Update()
    {
        if (sec != null) sec.Text = string.Format("{0:00}", second);
    }

    private IEnumerator TimerStart()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            // The player watching the video for more time is not running out of it meanwhile.
            if (AssignAdIds_CB.VideoPause) continue;
            if (second > 0) second--;
            if (second > 0 || !mb || GameManager.Instance.SubmitIsTrue) continue;
            mb = false;
            if (sec != null) sec.Text = "00";
            Log.Message("PopUp Time Finish");
            WantToModifyPanel?.SetActive(false);
            FailedPanel?.SetActive(true);
            GameObject.SetActive(false);
            yield break;
        }
    }
}
