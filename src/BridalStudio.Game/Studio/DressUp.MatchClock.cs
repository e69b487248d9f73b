using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The competition's match clock, from 01:60 down to 00:00, the per-frame check that ends the match
/// when it runs out, and the twenty seconds of extra time bought with coins or a video.
/// </summary>
public partial class DressUp
{
    public const int ExtraTimeCoins = 300;
    public const int ExtraTimeSeconds = 20;

    public int minute = 1;
    public int second = 60;
    public Label? Min, sec;
    /// <summary>The opponent's readiness clock on the waiting panel.</summary>
    public Label? WaitMin, WaitSec;
    /// <summary>True while the match is still running.</summary>
    public bool mb = true;
    public GameObject? TimesUpPanel;
    /// <summary>The match clock's panel in the studio.</summary>
    public GameObject? TimerObj;

    private Routine? _extraClock;

    /// <summary>The times-up panel's 300-coin button: twenty more seconds when the wallet allows.</summary>
    public void GetMoreTimes()
    {
        SoundsPlay();
        if (PlayerKeys.TotalCoins.Get() < ExtraTimeCoins) return;
        PlayerKeys.TotalCoins.Add(-ExtraTimeCoins);
        GiveExtraTime();
    }

    /// <summary>The reward of the times-up panel's video: twenty more seconds.</summary>
    public void GetTimeByVideo()
    {
        SoundsPlay();
        GiveExtraTime();
    }

    /// <summary>Starts the opponent's readiness countdown and the match clock.</summary>
    private void StartMatchClocks()
    {
        TimeMechanismOfOpponent();
        StartRoutine(TimerStart());
    }

    /// <summary>The competition's per-frame match check and clock.</summary>
    private void MatchFrame()
    {
        if (minute < 0 && mb && !SubmitTrue)
        {
            second = 0;
            mb = false;
            minute = 0;
            StopAllRoutines();
            Log.Message("Times Upppppppp");
            ShowTimesUp();
        }
        else if (oppotime == 0 && mb && SubmitTrue)
        {
            SubmitTrue = false;
            mb = false;
            minute = 0;
            StopAllRoutines();
            Log.Message("Call Charcter To Compare");
            PanelForWait?.SetActive(false);
            SubmittedPanelFunction();
        }
        ShowClock();
    }

    private IEnumerator TimerStart()
    {
        ShowClock();
        while (true)
        {
            yield return new WaitForSeconds(1f);
            if (second > 0) second--;
            else if (minute < 0)
            {
                minute = second = 0;
                ShowClock();
                StopAllRoutines();
                yield break;
            }
            else
            {
                minute--;
                second = 60;
            }
            ShowClock();
        }
    }

    private IEnumerator ExtraClock()
    {
        while (second > 0)
        {
            yield return new WaitForSeconds(1f);
            second--;
            ShowClock();
        }
        StopAllRoutines();
        if (SubmitTrue)
        {
            SubmitTrue = false;
            mb = false;
            minute = 0;
            PanelForWait?.SetActive(false);
            SubmittedPanelFunction();
        }
        else ShowTimesUp();
    }

    private void GiveExtraTime()
    {
        minute = 0;
        second = ExtraTimeSeconds;
        ShowClock();
        // Coins and a video reward arriving one after the other give one clock, not two.
        StopRoutine(_extraClock);
        _extraClock = StartRoutine(ExtraClock());
        TimesUpPanel?.SetActive(false);
        TaskPlay();
        AlreadyGetTime = true;
    }

    /// <summary>The times-up panel, with the ad caller's loading notice put away first so it cannot hide the panel.</summary>
    private void ShowTimesUp()
    {
        AdsCaller_CB.Service?.HideLoading();
        TimesUpPanel?.SetActive(true);
    }

    /// <summary>
    /// The match clock with two digits each. The step that ends the match makes the minute -1 for a
    /// moment; the clock shows 00:00 then, as the player saw last.
    /// </summary>
    private void ShowClock()
    {
        bool over = minute < 0;
        if (Min != null) Min.Text = string.Format("{0:00}", over ? 0 : minute);
        if (sec != null) sec.Text = string.Format("{0:00}", over ? 0 : second);
    }
}
