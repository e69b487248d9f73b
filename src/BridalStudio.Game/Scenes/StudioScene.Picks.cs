/*
 * Puts a question between the tap on a featured coin item and its purchase. BuildPicksConfirmation
 * builds the question and the bought card, and returns an action that AskBeforeBuying can hang on
 * the featured copy's lock. That action and the buy button share the captured pending and
 * pendingLock, so the tap that opens the question decides what is bought. The spending itself is
 * left to Locking.LockedItems.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// The featured coin item of Today's Picks asks before it spends: its lock opens a question naming the item and
    /// its price, and a purchase ends on a card showing what was bought. A wallet that cannot pay is told so at once,
    /// as a grid lock would tell it.
    /// </summary>
    private static Action<WardrobeItem, GameObject> BuildPicksConfirmation(StudioContext studio, Locking locking)
    {
        var d = studio.DressUp;
        var ask = Overlay(studio.Canvas, "PicksConfirmPanel");
        var askCard = Card(ask.Child("Content"), "locks.confirm.title", 820, 820);
        var askPicture = Thumb(askCard);
        // The empty name and the 0 only fill the text's two slots; the real name and price go in
        // before the question is shown.
        var question = Caption(askCard, "Text", 0, 130, 700, 130, "locks.confirm.text", 40, TextInk, args: new object?[] { "", 0 }).Get<Label>();

        var bought = Overlay(studio.Canvas, "PicksBoughtPanel");
        var boughtCard = Card(bought.Child("Content"), "locks.bought.title", 820, 820);
        var boughtPicture = Thumb(boughtCard);
        var boughtName = Readout(boughtCard, "ItemName", 0, 90, 700, 70, "", 42, Plum).Get<Label>();
        Caption(boughtCard, "Text", 0, 170, 700, 80, "locks.bought.text", 34, TextInk);
        PillButton(boughtCard, "BoughtOk", 0, 276, UiSprites.ButtonGreen, "common.ok", 320, 110, () =>
        {
            d.SoundsPlay();
            bought.Active(false);
        });

        WardrobeItem? pending = null;
        GameObject? pendingLock = null;
        PillButton(askCard, "PicksBuyBtn", 180, 276, UiSprites.ButtonGreen, "locks.confirm.buy", 320, 110, () =>
        {
            ask.Active(false);
            // Both values stay null until the question has been opened, and without them there is
            // nothing to buy.
            if (pending is not { } item || pendingLock == null) return;
            locking.LockedItems(pendingLock, item.Price);
            // The outcome is read back from the item's lock key, so the bought card appears only
            // if the item is now open; otherwise just the question closes.
            if (!CoinPurchase.IsOpen(item.LockKey)) return;
            boughtPicture.Sprite = Sprites.Load(item.ThumbPath);
            boughtName.Text = ItemNames.Of(item);
            bought.Active(true);
        }).InReadingOrder();
        PillButton(askCard, "PicksCancelBtn", -180, 276, UiSprites.ButtonPink, "locks.confirm.cancel", 320, 110, () =>
        {
            d.SoundsPlay();
            ask.Active(false);
        }).InReadingOrder();

        return (item, lockObject) =>
        {
            // A wallet equal to the price is enough: with a price of 500, 499 coins go straight to
            // LockedItems and 500 coins open the question.
            if (PlayerKeys.TotalCoins.Get() < item.Price)
            {
                locking.LockedItems(lockObject, item.Price);
                return;
            }
            d.SoundsPlay();
            pending = item;
            pendingLock = lockObject;
            askPicture.Sprite = Sprites.Load(item.ThumbPath);
            UITextObserver.Follow(question, "locks.confirm.text", null, ItemNames.Of(item), item.Price);
            ask.Active(true);
        };
    }

    /// <summary>The featured copy's lock asks first, for the item its lock name stands for.</summary>
    private static void AskBeforeBuying(GameObject copy, Dictionary<string, (WardrobeItem Item, GameObject Lock)> coinItems, Action<WardrobeItem, GameObject> ask)
    {
        foreach (var child in copy.Transform.Children)
        {
            // A child counts only if its name is a key of coinItems and it carries a button; the
            // first such child is rewired and the search ends.
            if (!coinItems.TryGetValue(child.GameObject.Name, out var entry) || child.GameObject.GetComponent<Button>() is not { } button) continue;
            // Left in place, the earlier listeners would run on the same tap as the question.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => ask(entry.Item, entry.Lock));
            return;
        }
    }

    /// <summary>
    /// Returns the inner image, not the tile: 270 inside 300 leaves a margin of 15 on each side.
    /// </summary>
    private static Image Thumb(Node card) =>
        card.Child("Picture").At(0, -110).Size(300, 300).Image(UiSprites.Sized(UiSprites.ItemTile, 300, 300))
            .Child("Thumb").Size(270, 270).Image((Sprite?)null, preserveAspect: true).Get<Image>();
}
