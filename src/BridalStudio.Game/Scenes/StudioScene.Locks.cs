using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Economy;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    private static readonly Color LockVeil = new(0.08f, 0.02f, 0.06f, 0.6f);
    private static readonly Color PriceGold = Color.FromBytes(255, 228, 140, 255);

    /// <summary>
    /// Locks every coin-locked item of the grids: its button is off and its lock overlay (named by the lock
    /// key) shows the price and sells it; the studio's <see cref="Locking"/> opens again whatever was bought.
    /// Built before the start passes run, so a bought item never shows locked.
    /// </summary>
    static partial void BuildLocks(StudioContext studio)
    {
        var d = studio.DressUp;
        var needMore = Overlay(studio.Canvas, "NeedMoreCoinsPanle");
        var content = needMore.Child("Content").Size(760, 620);
        Card(content, "", 760, 620);
        content.Transform.Find("Ribbon/Title")!.GameObject.AddComponent<Menus.UITextObserver>().key = "economy.need.title";
        content.Child("Text").At(0, -20).Size(640, 200).Localized("economy.need.text", 38, Ink).BestFit(22);
        var close = PillButton(content, "Close", 0, 190, UiSprites.ButtonPink, "", 330, 100).Button(() => needMore.Active(false));
        close.Transform.Find("Label")!.GameObject.AddComponent<Menus.UITextObserver>().key = "common.continue";
        d.NeedMoreCoinsPanle = needMore;

        var locking = d.GameObject.AddComponent<Locking>();
        locking.dressUp = d;
        locking.NeedMoreCoinsPanel = needMore;
        foreach (var category in Enum.GetValues<WardrobeCategory>())
        {
            var locked = WardrobeCatalogue.Of(category).Where(i => i.Lock == LockKind.Coins).ToList();
            if (locked.Count == 0 || studio.Scroller.Transform.Find(WardrobePaths.Key(category) + "Grid") is not { } grid) continue;
            var items = new List<GameObject?>();
            var locks = new List<GameObject?>();
            foreach (var item in locked)
            {
                if (FindDeep(grid, item.LockKey) is not { } lockTransform) continue;
                var button = lockTransform.Parent!.GameObject;
                button.GetComponent<Button>()!.Enabled = false;
                var lockObject = new Node(lockTransform.GameObject).Active(true).Fill(LockVeil);
                int price = item.Price;
                lockObject.Button(() => locking.LockedItems(lockObject, price))
                    .With("LockIcon", n => n.At(0, -24).Size(90, 90).Image(UiSprites.Lock, preserveAspect: true).PassThroughStudio())
                    .With("Price", n => n.At(0, 66).Size(200, 60).Text(price.ToString(CultureInfo.InvariantCulture), 44, PriceGold, bold: true).PassThroughStudio());
                items.Add(button);
                locks.Add(lockObject);
            }
            locking.Categories.Add(new LockCategory { Name = WardrobePaths.Key(category), Items = items.ToArray(), Locks = locks.ToArray() });
        }
    }

    static partial void BuildDoubleReward(StudioContext studio)
    {
        var d = studio.DressUp;
        if (d.addCoinsAsReward is not { } grants || d.SemiFinalGrid is not { } grid || d.EarningCoins is not { } earned) return;
        var twice = PillButton(new Node(grid), "DoubleRewardbtn", 330, -150, UiSprites.ButtonGold, "", 250, 96);
        twice.Transform.Find("Label")!.GameObject.AddComponent<Menus.UITextObserver>().key = "calendar.double";
        twice.Transform.Find("Label")!.LocalPosition = new System.Numerics.Vector3(30, -4, 0);
        twice.Transform.Find("Label")!.Size = new System.Numerics.Vector2(150, 66);
        twice.Child("Video").At(-80, -2).Size(60, 60).Image(UiSprites.Video, preserveAspect: true).PassThroughStudio();
        twice.Add(out Ads.RewardVideoAdCaller_CB video);
        twice.Button(video.CallRewardedVideo);
        video.OnWatchVideoSuccess.AddListener(grants.DoubleREward);
        grants.DoubleRewardbtn = twice.Get<Button>();
        grants.txt = earned;
        grants.CoinSound ??= d.SoundSource;
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }

    private static Node PassThroughStudio(this Node node)
    {
        if (node.GameObject.GetComponent<Graphic>() is { } g) g.RaycastTarget = false;
        return node;
    }
}
