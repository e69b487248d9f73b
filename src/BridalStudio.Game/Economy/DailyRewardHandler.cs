using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The seven-day reward calendar. Each showing marks the days reached and offers the current day's reward,
/// collected once: as coins, as coins doubled by a rewarded video, or as a free catalogue item (with bonus
/// coins on days 3, 5 and 7). After day 7 the next showing starts a new week. A claim, its mark and the
/// move to the next day are one write of the store, so a crash never pays without moving on or the reverse.
/// </summary>
public sealed class DailyRewardHandler : Component, IRewardCallBack
{
    private static readonly int[] OtherTiers = [2500, 3000, 3500, 4000];

    /// <summary>Each day's coins, the tiers its free item is looked for in, and the bonus coins that come with the item.</summary>
    private static readonly (int Coins, int[] Tiers, int Bonus)[] s_days =
    [
        (80, [500, 1000, 1500, 2000], 0),
        (100, [1000, 500, 1500, 2000], 0),
        (120, [500, 1000, 1500, 2000], 500),
        (140, [1500, 500, 1000, 2000], 0),
        (160, [1000, 500, 1500, 2000], 500),
        (200, [2000, 500, 1000, 1500], 0),
        (300, [1000, 500, 1500, 2000], 1000),
    ];

    public const int DaysInWeek = 7;

    public bool OneTimeReward = true;
    public GameObject? DailyRewardObject;
    public LockItemsHandler? LockItemsHandler;
    public Image? RewardPannelImage;
    public GameObject? Collectbtn;
    public GameObject? btn2x;
    public Label? GiveCoin;

    /// <summary>The name of the item the day gives, under its picture, in the player's language.</summary>
    public Label? ItemName;
    public GameObject? Confeti;
    public Image? FillBar;
    public DaysHandler[] Days = [];
    public Image? GiftBox;
    public GameObject? needcoins;

    private int Day;
    private int claim;

    /// <summary>The calendar day shown (1 to 7).</summary>
    public int CurrentDay => Day;

    protected override void OnEnable()
    {
        if (PlayerKeys.ISWeek.Get() == 1)
        {
            var clear = new List<(string, int)> { (PlayerKeys.Day.Name, 1), (PlayerKeys.ISWeek.Name, 0) };
            for (int k = 0; k <= 8; k++)
            {
                clear.Add((PlayerKeys.ClaimDay(k).Name, 0));
                clear.Add((PlayerKeys.DayMark(k).Name, 0));
            }
            Prefs.SetInts(clear.ToArray());
        }
        PlayerKeys.RewardReady.Set(1);
        if (!PlayerKeys.DailyReward.Exists) Prefs.SetInts((PlayerKeys.DailyReward.Name, 1), (PlayerKeys.Day.Name, 1));
        // A day outside the week (an old or damaged save) starts the week again rather than offering nothing for good.
        Day = PlayerKeys.Day.Get();
        if (Day is < 1 or > DaysInWeek)
        {
            Day = 1;
            PlayerKeys.Day.Set(1);
        }
        GiveDailyReward();
        DailyRewardObject?.SetActive(true);
        StartRoutine(StoreDateSoon());
    }

    public void GiveDailyReward()
    {
        EnableBtn(Day);
        for (int d = 1; d <= Math.Min(Day, Days.Length); d++) Days[d - 1].LockCard?.SetActive(false);
        for (int d = 1; d <= Days.Length; d++) Days[d - 1].Tick?.SetActive(PlayerKeys.ClaimDay(d).Get() == 1);
        if (Day >= 1 && Day <= Days.Length && Days[Day - 1].LockCard?.Transform.Parent?.GameObject.GetComponent<Button>() is { } card) card.Enabled = true;
        if (FillBar != null && Day >= 1 && Day <= Days.Length) FillBar.FillAmount = Days[Day - 1].FillBarValue;
    }

    public void EnableBtn(int day)
    {
        Log.Message("Enable Day is ****** " + day);
        if (CanCollect(day))
        {
            DisplayReward(day);
            claim = day;
            Collectbtn?.SetActive(true);
            btn2x?.SetActive(true);
        }
        else HideButtons();
    }

    /// <summary>The preview of a day: its free item's picture and its coin text.</summary>
    public void DisplayReward(int day)
    {
        if (day is < 1 or > DaysInWeek) return;
        if (Catalogue?.FirstLocked(s_days[day - 1].Tiers) is { } found)
        {
            Log.Message(found.Tier.Lockiteminnerobject[found.Index]!.Name + "valuee");
            ShowPicture(found.Tier, found.Index);
            // One text per language with the amount in its place, so Urdu keeps its own order and reads right to left.
            UITextObserver.Follow(GiveCoin, CoinTextKey, CoinText(day), s_days[day - 1].Coins);
        }
        else showotherPriceitem();
    }

    /// <summary>The text-table key of a day's coin line; its {0} is the amount.</summary>
    public const string CoinTextKey = "calendar.coins";

    /// <summary>The coin line of a day in the current language, the amount in Western digits.</summary>
    public static string CoinText(int day) => LanguageHandler.Format(CoinTextKey, s_days[day - 1].Coins);

    /// <summary>The item claim of a day card.</summary>
    public void ClaimReward(int day)
    {
        Log.Message("Claim Day is ___________ " + day);
        Log.Message("Day is " + Day);
        if (CanCollect(day))
        {
            claim = day;
            collectReward2();
        }
        else HideButtons();
    }

    /// <summary>The collect button: the current day's coins.</summary>
    public void collectReward()
    {
        if (!CanCollect(claim)) return;
        Collect(s_days[claim - 1].Coins, null);
    }

    /// <summary>The item claim of the day in <c>claim</c>: the bonus coins of its day, then its free item.</summary>
    public void collectReward2()
    {
        if (!CanCollect(claim)) return;
        var item = Catalogue?.FirstLocked(s_days[claim - 1].Tiers) ?? Catalogue?.FirstLocked(OtherTiers);
        Collect(s_days[claim - 1].Bonus, item, bonusGrant: true);
    }

    /// <summary>The double button: a rewarded video pays twice the day's coins.</summary>
    public void DailyReward2X() => InitializeIronSource_CB.instance?.ShowIronRewarded(this, this);

    /// <summary>The video's reward: the doubled claim.</summary>
    public void GiveReward()
    {
        OneTimeReward = false;
        if (!CanCollect(claim)) return;
        Collect(s_days[claim - 1].Coins * 2, null);
    }

    /// <summary>The video closed: the plain claim, unless the doubled one was paid.</summary>
    public void GiveBeforeReward()
    {
        if (OneTimeReward) collectReward();
    }

    public void GiveReward(int Coin) => PlayerKeys.TotalCoins.Add(Coin);

    public void Day1Reward() => GiveItemOfDay(1);

    public void Day2Reward() => GiveItemOfDay(2);

    public void Day3Reward() => GiveItemOfDay(1);

    public void Day4Reward() => GiveItemOfDay(4);

    public void Day5Reward() => GiveItemOfDay(2);

    public void Day6Reward() => GiveItemOfDay(6);

    public void Day7Reward() => GiveItemOfDay(2);

    public void unlockotherPriceitem()
    {
        if (Catalogue?.FirstLocked(OtherTiers) is { } found) GiveItem(found.Tier, found.Index);
    }

    public void showotherPriceitem()
    {
        if (Catalogue?.FirstLocked(OtherTiers) is { } found) ShowPicture(found.Tier, found.Index);
    }

    public void SetCurrentday() => GameDates.MarkShown(GameDates.Today);

    private LockItemsHandler? Catalogue => LockItemsHandler ?? LockItemsHandler.instance;

    /// <summary>A day can be collected once, and only once the calendar has reached it.</summary>
    private bool CanCollect(int day) => day is >= 1 and <= DaysInWeek && PlayerKeys.ClaimDay(day).Get() != 1 && Day >= day;

    /// <summary>
    /// Pays a claim: the coins, the free item's unlock, the day's mark, the reward's state and the next day
    /// are written together; then the gift, the confetti and the buttons show the outcome. The bonus coins of
    /// an item claim are the scene's coin grant of that amount, which writes the rest with its coins.
    /// </summary>
    private void Collect(int coins, (LockTier Tier, int Index)? item, bool bonusGrant = false)
    {
        var writes = new List<(string, int)>
        {
            (PlayerKeys.ClaimDay(claim).Name, 1),
            (PlayerKeys.RewardReady.Name, 2),
            Day < DaysInWeek ? (PlayerKeys.Day.Name, Day + 1) : (PlayerKeys.ISWeek.Name, 1),
        };
        if (item is { } gift) writes.Add((gift.Tier.Lockiteminnerobject[gift.Index]!.Name, 1));
        if (bonusGrant && coins > 0 && AddCoinsAsReward.instance is { } grants)
        {
            if (coins >= 1000) grants.AddCoins1000With(writes.ToArray());
            else grants.AddCoins500With(writes.ToArray());
        }
        else
        {
            if (coins > 0) writes.Add((PlayerKeys.TotalCoins.Name, PlayerKeys.TotalCoins.Plus(coins)));
            Prefs.SetInts(writes.ToArray());
            if (coins > 0) AddCoinsAsReward.instance?.Burst();
        }

        // The coin line says what the claim paid: twice the day's coins after the video, the bonus beside an item.
        if (coins > 0) UITextObserver.Follow(GiveCoin, CoinTextKey, LanguageHandler.Format(CoinTextKey, coins), coins);
        if (item is { } given) GiveItem(given.Tier, given.Index);
        if (claim >= 1 && claim <= Days.Length) Days[claim - 1].Tick?.SetActive(true);
        if (claim <= Days.Length && GiftBox != null) GiftBox.Sprite = Days[claim - 1].Giftimge;
        Confeti?.SetActive(true);
        needcoins?.SetActive(true);
        HideButtons();
        if (Day >= DaysInWeek) Log.Message("Reset Days");
    }

    private void GiveItemOfDay(int tierDay)
    {
        var item = Catalogue?.FirstLocked(s_days[tierDay - 1].Tiers) ?? Catalogue?.FirstLocked(OtherTiers);
        if (item is { } found) GiveItem(found.Tier, found.Index);
    }

    /// <summary>Opens a catalogue item for good and shows it open.</summary>
    private void GiveItem(LockTier tier, int index)
    {
        var lockObject = tier.Lockiteminnerobject[index]!;
        PlayerKeys.LockKey(lockObject.Name).Set(1);
        Log.Message(lockObject.Name + "valuee");
        ShowPicture(tier, index);
        CoinPurchase.Open(lockObject);
    }

    private void ShowPicture(LockTier tier, int index)
    {
        if (RewardPannelImage != null && index < tier.DressSprites.Length) RewardPannelImage.Sprite = tier.DressSprites[index];
        if (index < tier.Lockiteminnerobject.Length && tier.Lockiteminnerobject[index] is { } lockObject) ItemNames.ShowByLock(ItemName, lockObject.Name);
    }

    private void HideButtons()
    {
        btn2x?.SetActive(false);
        Collectbtn?.SetActive(false);
    }

    private static IEnumerator StoreDateSoon()
    {
        yield return new WaitForSeconds(1f);
        GameDates.MarkShown(GameDates.Today);
    }
}
