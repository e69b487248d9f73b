using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Menus;

/// <summary>
/// A gift of wardrobe items: it shows the first still-locked items of the pool, as many as it gives, and
/// the claim unlocks them for good.
/// </summary>
public sealed class GiftRewardPopupPanel : Component
{
    public int itemsCount;
    public Button? claimButton;
    public GameObject?[] giftImage = [];

    /// <summary>Under each gift's picture, the item's name in the player's language.</summary>
    public Label?[] giftNames = [];
    public DestroyableRewardedAdCaller_CB? item;
    public int counter;
    public int[] rewardedItemIndex = new int[2];

    protected override void OnEnable()
    {
        counter = 0;
        foreach (var slot in giftImage) slot?.SetActive(false);
        foreach (var name in giftNames) name?.GameObject.SetActive(false);
        if (item == null) return;
        for (int i = 0; i < item.Lockiteminnerobject.Length && counter < itemsCount; i++)
        {
            // Never more gifts than there are slots to show them and places to remember them.
            if (counter >= rewardedItemIndex.Length || counter >= giftImage.Length) break;
            if (item.Lockiteminnerobject[i] is not { } overlay || Prefs.GetInt(overlay.Name, 0) != 0) continue;
            rewardedItemIndex[counter] = i;
            if (giftImage[counter] is { } slot)
            {
                slot.SetActive(true);
                if (slot.GetComponent<Image>() is { } picture) picture.Sprite = i < item.LockItemImages.Length ? item.LockItemImages[i] : null;
            }
            if (counter < giftNames.Length && giftNames[counter] is { } name)
            {
                name.GameObject.SetActive(true);
                ItemNames.ShowByLock(name, overlay.Name);
            }
            counter++;
        }
    }

    protected override void Start() => claimButton?.OnClick.AddListener(Claim);

    /// <summary>Gives the gifts shown, then closes. A pool with fewer locked items than the gift gives only those.</summary>
    public void Claim()
    {
        for (int index = 0; index < itemsCount && index < counter; index++) GiveItem(rewardedItemIndex[index]);
        GameObject.SetActive(false);
    }

    private void GiveItem(int k)
    {
        if (item == null || k < 0 || k >= item.Lockiteminnerobject.Length || item.Lockiteminnerobject[k] is not { } overlay) return;
        Prefs.SetInt(overlay.Name, 1);
        if (k < item.Lockitem.Length && item.Lockitem[k] is { } twin) Prefs.SetInt(twin.Name, 1);
        if (overlay.Transform.Parent?.GameObject is { } owner)
        {
            if (owner.GetComponent<Button>() is { } button) button.Enabled = true;
            if (owner.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = true;
        }
        overlay.SetActive(false);
    }
}
