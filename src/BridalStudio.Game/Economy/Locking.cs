using BridalStudio.Engine;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The item locks of a dress-up screen: at start every bought item is opened again from its lock key, and
/// pressing a lock buys the item for the price its button passes. The events' locks differ only in their
/// categories and two details of a press, which are settings here.
/// </summary>
public class Locking : Component
{
    public List<LockCategory> Categories = new();
    public int count1;
    public GameObject? NeedMoreCoinsPanel;
    public GameObject? Obj;
    public string ObjName = "";
    public Button? Objbtn;
    public GameObject? unlockAccess;
    public GameObject? UnlockPanel;
    public GameObject? UnlockMakeUpPanel;
    public DressUp? dressUp;
    /// <summary>Whether a press ends with a click sound (every event's lock but one does).</summary>
    public bool ClickAfterPress = true;
    /// <summary>Whether the unlock pop-ups close after every press, bought or not.</summary>
    public bool ClosePopUpsAfterPress;

    protected override void Start()
    {
        foreach (var category in Categories)
            if (category.RestoreAtStart) CoinPurchase.Reopen(category.Locks);
    }

    /// <summary>Runs one category's restore pass again, by its name; a category the studio does not hold opens nothing.</summary>
    public void Restore(string category)
    {
        foreach (var c in Categories)
            if (c.Name == category) CoinPurchase.Reopen(c.Locks);
    }

    public void UnlockDressUpItemPurchased() => Restore("dresses");
    public void AllSkirtsUnlocked() => Restore("skirts");
    public void AllTopsUnlock() => Restore("tops");
    public void AllShoesUnlocked() => Restore("shoes");
    public void UnlockNeclaces() => Restore("necklaces");
    public void UnlockEarings() => Restore("earrings");
    public void UnlockBraclets() => Restore("bracelets");
    public void UnlockSkintone() => Restore("skin tones");
    public void UnlockBlushes() => Restore("blushes");
    public void UnlockEyeShades() => Restore("eye shades");
    public void UnlockLipsStick() => Restore("lipsticks");
    public void UnlockWigs() => Restore("wigs");
    public void AllGlassesUnlocked() => Restore("glasses");
    public void UnlockGlasses() => Restore("glasses");
    public void AllCrownUnlocked() => Restore("crowns");
    public void AllJeansUnlocked() => Restore("jeans");
    public void AllJeanUnlocked() => Restore("jeans");
    public void AllJacketsUnlocked() => Restore("jackets");
    public void UnlockJacketPurchased() => Restore("jackets");
    public void AllBagsUnlocked() => Restore("bags");
    public void AllSticksUnlocked() => Restore("sticks");
    public void UnlockVeil() => Restore("veils");

    /// <summary>A lock was pressed: buys its item for <paramref name="i"/> coins.</summary>
    public void LockedItems(GameObject lockObject, int i)
    {
        Obj = lockObject;
        Objbtn = lockObject.GetComponent<Button>();
        ObjName = lockObject.Name;
        Log.Message("selected obj is" + ObjName);
        count1 = i;
        BuyItems();
        if (ClickAfterPress) Controller?.SoundsPlay();
        if (ClosePopUpsAfterPress) CloseUnlockPopUps();
    }

    /// <summary>Buys the item of the last pressed lock; a short wallet shows the need-more-coins panel and changes nothing.</summary>
    public void BuyItems()
    {
        if (Obj == null) return;
        if (!CoinPurchase.TryBuy(ObjName, count1))
        {
            Log.Message("Not enough coins");
            NeedMoreCoins.Show(NeedMoreCoinsPanel, count1);
            Platform.Vibration.Vibrate(50);
            return;
        }
        CoinPurchase.Open(Obj);
        Log.Message("Item Purchased by Coin");
        CloseUnlockPopUps();
        Controller?.TaskPlay();
    }

    private DressUp? Controller => dressUp ?? DressUp.instance;

    /// <summary>Puts away the dress, accessories and make-up unlock pop-ups.</summary>
    public void CloseUnlockPopUps()
    {
        UnlockPanel?.SetActive(false);
        unlockAccess?.Transform.Parent?.Parent?.GameObject.SetActive(false);
        UnlockMakeUpPanel?.SetActive(false);
    }
}
