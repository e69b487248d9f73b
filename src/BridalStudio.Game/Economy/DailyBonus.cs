using System.Collections;
using System.Globalization;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The daily bonus panel: a series of bonuses taken one a day. A whole day after the last one the next is
/// offered (its button alone works and pulses); two days or more start the series again; in between the
/// panel shows how many are left and no button works. Taking a bonus pays it and moves the series on (or
/// ends it) in one write of the store.
/// </summary>
public sealed class DailyBonus : Component
{
    public enum BonusType
    {
        Coins = 0,
        WeaponUnlock = 1,
    }

    public sealed class Bonus
    {
        public BonusType bonusType;
        public int integer;
        public Button? bonusButton;
    }

    private static readonly Color Dimmed = new(1f, 1f, 1f, 0.67f);

    public GameObject? dailyBonusUIObject;
    public GameObject? crossButton;
    public Label[] remainingDaysText = [];
    public GameObject[] unlockedDialog = [];
    public Bonus[] dailyBonuses = [];
    /// <summary>A panel that goes first: the bonus waits until it is put away, so the two never show at once.</summary>
    public GameObject? showAfter;
    private int currentBonus = -1;
    private bool _waitingToShow;

    /// <summary>The bonus on offer, or -1 while none is.</summary>
    public int CurrentBonus => currentBonus;

    protected override void Start() => StartProcess();

    /// <summary>A bonus that waited for the panel ahead of it shows in the frame after that panel is put away.</summary>
    protected override void Update()
    {
        if (!_waitingToShow || showAfter is { ActiveInHierarchy: true }) return;
        _waitingToShow = false;
        Show();
    }

    /// <summary>Takes a bonus: pays its coins, stores the time and the next index, and hides the panel.</summary>
    public void GiveBonus(int bonusID)
    {
        if (bonusID != currentBonus || bonusID < 0 || bonusID >= dailyBonuses.Length) return;
        var bonus = dailyBonuses[bonusID];
        if (bonus.bonusType == BonusType.WeaponUnlock)
            foreach (var dialog in unlockedDialog) dialog.SetActive(true);
        if (bonus.bonusButton != null) bonus.bonusButton.Interactable = false;
        currentBonus = -1;

        var writes = new List<(string, PrefType, object)> { (Constants.DAILY_BONUS_DONT_SHOW_AGAIN, PrefType.Int, 0) };
        if (bonus.bonusType == BonusType.Coins && bonus.integer > 0)
            writes.Add((PlayerKeys.TotalCoins.Name, PrefType.Int, PlayerKeys.TotalCoins.Plus(bonus.integer)));
        bool more = bonusID + 1 < dailyBonuses.Length;
        if (more)
        {
            writes.Add((Constants.DAILY_BONUS_NUMBER, PrefType.Int, bonusID + 1));
            writes.Add((Constants.DAILY_BONUS_LAST_TIME, PrefType.String, GameDates.Instant(Clock.Now)));
        }
        // The last bonus ends the series by removing the time, in the same write as its coins: a kill between
        // the two would pay it again the next day.
        string[] ends = more ? [] : [Constants.DAILY_BONUS_LAST_TIME];
        Prefs.SetAll(writes, ends);
        if (bonus.bonusType == BonusType.Coins) AddCoinsAsReward.instance?.Burst();

        TimeManagement.instance?.GetTheTimeDifference();
        StartProcess();
        dailyBonusUIObject?.SetActive(false);
    }

    public void DailyBonusToggle(bool value) => dailyBonusUIObject?.SetActive(value);

    private void StartProcess() => StartRoutine(Process());

    private IEnumerator Process()
    {
        yield return new WaitForSeconds(1f);
        // Measured again at each showing, so a game left running past the next day still offers its bonus.
        TimeManagement.instance?.GetTheTimeDifference();
        int d = TimeManagement.instance?.bonusTimeDifference.Days ?? 0;
        int n = Constants.GetDailyBonusNumber();
        if (d <= 0) ShowTimerWithNextBonus(n);
        if (Constants.GetDailyBonusDontShowAgain() == 1)
        {
            if (!Constants.HasDailyBonusLastTime()) SetupBonus(0);
            else if (d == 1) SetupBonus(n);
            else if (d >= 2) ResetDailyBonus();
        }
        else if (d <= 0) ShowTimerWithNextBonus(n);
    }

    private void ShowTimerWithNextBonus(int n)
    {
        crossButton?.SetActive(true);
        foreach (var b in dailyBonuses)
            if (b.bonusButton != null) b.bonusButton.Interactable = false;
        WriteRemaining(dailyBonuses.Length - n);
    }

    private void SetupBonus(int n)
    {
        if (n < 0 || n >= dailyBonuses.Length) n = 0;
        currentBonus = n;
        WriteRemaining(dailyBonuses.Length - n - 1);
        StartRoutine(ShowNextFrame());
    }

    private IEnumerator ShowNextFrame()
    {
        yield return new WaitForNextFrame();
        if (showAfter is { ActiveInHierarchy: true }) _waitingToShow = true;
        else Show();
    }

    private void Show()
    {
        dailyBonusUIObject?.SetActive(true);
        ArrangeCurrentBonus();
    }

    private void ResetDailyBonus()
    {
        Constants.SetDailyBonusNumber(0);
        Prefs.DeleteKey(Constants.DAILY_BONUS_LAST_TIME);
        TimeManagement.instance?.GetTheTimeDifference();
        StartProcess();
    }

    private void ArrangeCurrentBonus()
    {
        for (int i = 0; i < dailyBonuses.Length; i++)
        {
            if (dailyBonuses[i].bonusButton is not { } button) continue;
            button.Interactable = i == currentBonus;
            SetColor(i, i == currentBonus ? Color.White : Dimmed);
        }
        if (currentBonus >= 0 && dailyBonuses[currentBonus].bonusButton is { } current)
            current.Transform.ScaleTo(new Vector3(1.1f, 1.1f, 1.1f), 1f).Yoyo();
    }

    /// <summary>Tints a bonus's button and every picture on it.</summary>
    private void SetColor(int index, Color newColor)
    {
        if (dailyBonuses[index].bonusButton is not { } button) return;
        foreach (var image in button.GameObject.GetComponentsInChildren<Image>()) image.Color = newColor;
    }

    private void WriteRemaining(int left)
    {
        string text = Math.Max(0, left).ToString(CultureInfo.InvariantCulture);
        foreach (var label in remainingDaysText) label.Text = text;
    }
}
