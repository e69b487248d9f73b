using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The wardrobe mode: the bride in the player's closet. The studio's controller does the dressing;
/// this adds the closet's own rules: only unlocked items are worn (a locked one shows its price),
/// a coin-locked item is sold for its price and a video-locked one opened by a rewarded video, nothing
/// is judged, "surprise me" picks a random complete look, and up to six looks are kept in the player
/// state to be worn again later.
/// </summary>
public sealed class ClosedClothes : Component, IRewardCallBack
{
    public const int MaxLooks = 6;

    /// <summary>The one outfit a surprise look picks; the three take the same place on the body.</summary>
    public static readonly IReadOnlyList<WardrobeCategory> Outfits = new[] { Dress, Sari, ShortDress };

    /// <summary>What a surprise look puts on besides the outfit: the pieces a judge counts as a complete look.</summary>
    public static readonly IReadOnlyList<WardrobeCategory> CompletingPieces = new[]
    {
        Shoes, Necklace, Bracelet, Earrings, Bag, Crown, SkinTone, Blush, Lipstick, EyeShade, Hair,
    };

    public DressUp? Studio;

    /// <summary>The outer character holder, which gives a little bounce when a whole look goes on.</summary>
    public Transform? Character;

    public GameObject? LooksPanel;

    /// <summary>The offer of a locked item for coins: its picture, its words (item and price) and the need-more-coins notice.</summary>
    public GameObject? BuyPanel;
    public Image? BuyPicture;
    public Label? BuyText;
    public GameObject? NeedMoreCoinsPanel;
    public string BuyOfferText = "{0}: {1} coins";

    /// <summary>The offer of a video-locked item: its picture and its words (the item's name).</summary>
    public GameObject? VideoPanel;
    public Image? VideoPicture;
    public Label? VideoText;
    public string VideoOfferText = "{0}: watch a video";

    /// <summary>The lock objects over the locked items, coin and video alike, each named by its item's lock key.</summary>
    public List<GameObject> LockObjects = new();

    private WardrobeItem? _offered;
    private WardrobeItem? _videoOffered;
    /// <summary>The item whose video is playing: the reward opens this one, whatever the panels show meanwhile.</summary>
    private WardrobeItem? _watching;

    /// <summary>Per saved-look slot (slot n at element n - 1): its preview, its empty mark, its delete button, its caption.</summary>
    public Image?[] LookPreviews = [];
    public GameObject?[] LookEmpty = [];
    public GameObject?[] LookDelete = [];
    public Label?[] LookCaptions = [];
    public Label? LooksCount;

    /// <summary>The player's messages, from the scene's text table ({0}, {1}: the item's name and price, or the slot).</summary>
    public string LockedForCoinsText = "{0}: {1} coins", LockedForVideoText = "{0}: watch a video", SavedText = "Saved as look {0}";
    public string ClosetFullText = "", NothingToSaveText = "", WornText = "", DeletedText = "", LookCaptionText = "Look {0}", CountText = "{0} / {1}";

    private readonly HashSet<int> _reportedDamaged = new();
    private Vector3 _characterScale = Vector3.One;

    protected override void Start()
    {
        if (Character != null) _characterScale = Character.LocalScale;
        LooksPanel?.SetActive(false);
    }

    /// <summary>
    /// The back key closes the topmost open panel (the saved looks, an offer, the need-more-coins notice), else goes
    /// home as the home button does. Under a full-screen ad it does nothing: the ad is the player's to close.
    /// </summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || InitializeIronSource_CB.AdOnScreen) return;
        if (TopmostPanel() is { } close) close();
        else Studio?.MainSelectionGo();
    }

    /// <summary>How to close the open panel drawn over the others, or null when none is open.</summary>
    private Action? TopmostPanel()
    {
        (GameObject? Panel, Action Close)[] panels =
        [
            (LooksPanel, CloseLooks),
            (BuyPanel, CloseOffer),
            (NeedMoreCoinsPanel, () => NeedMoreCoinsPanel?.SetActive(false)),
            (VideoPanel, CloseVideoOffer),
        ];
        // The panels lie side by side on the closet's canvas, drawn in their order there.
        return panels.Where(p => p.Panel is { ActiveInHierarchy: true })
            .OrderBy(p => p.Panel!.Transform.GetSiblingIndex())
            .LastOrDefault().Close;
    }

    /// <summary>What every item button does: puts an unlocked item on, or offers a locked one for its price or for a video.</summary>
    public void TryOn(WardrobeCategory category, int num)
    {
        if (WardrobeCatalogue.Item(category, num) is not { } item || Studio == null) return;
        if (!WardrobeLocks.IsUnlocked(item))
        {
            Studio.SoundsPlay();
            if (item.Lock == LockKind.Coins && BuyPanel != null) Offer(item);
            else if (item.Lock == LockKind.Video && VideoPanel != null) OfferVideo(item);
            else Say(item.Lock == LockKind.Coins ? string.Format(LockedForCoinsText, Menus.ItemNames.Of(item), item.Price) : string.Format(LockedForVideoText, Menus.ItemNames.Of(item)));
            return;
        }
        Studio.PutOn(category, num);
    }

    /// <summary>
    /// The offer's buy button: pays the offered item's price and opens it for good (in every studio too, as the
    /// lock key is the item's own), then puts it on. Too few coins change nothing and show the need-more-coins notice.
    /// </summary>
    public void BuyOffered()
    {
        if (_offered is not { } item) return;
        _offered = null;
        BuyPanel?.SetActive(false);
        if (!CoinPurchase.TryBuy(item.LockKey, item.Price))
        {
            Log.Message("Not enough coins");
            Economy.NeedMoreCoins.Show(NeedMoreCoinsPanel, item.Price);
            Platform.Vibration.Vibrate(50);
            return;
        }
        Log.Message("Item Purchased by Coin");
        Opened(item);
    }

    public void CloseOffer()
    {
        _offered = null;
        Studio?.SoundsPlay();
        BuyPanel?.SetActive(false);
    }

    /// <summary>
    /// The video offer's watch button: plays a rewarded video for the offered item. Without network, or with no
    /// video to play, the player is told so and nothing changes; the offer stays open to be tried again.
    /// </summary>
    public void WatchOffered()
    {
        if (_videoOffered is not { } item) return;
        Studio?.SoundsPlay();
        if (!Platform.InternetReachable)
        {
            DestroyableRewardedAdCaller_CB.ShowNoNetwork();
            return;
        }
        _watching = item;
        if (InitializeIronSource_CB.instance is { } ads) ads.ShowIronRewarded(this, this, VideoFailed);
        else VideoFailed();
    }

    public void CloseVideoOffer()
    {
        _videoOffered = null;
        Studio?.SoundsPlay();
        VideoPanel?.SetActive(false);
    }

    /// <summary>The video paid out: its item is open for good under its lock key (in every studio too), and goes on.</summary>
    public void GiveReward()
    {
        if (_watching is not { } item) return;
        _watching = null;
        PlayerKeys.LockKey(item.LockKey).Set(1);
        Log.Message(item.LockKey + " unlocked by video");
        if (_videoOffered == item) _videoOffered = null;
        VideoPanel?.SetActive(false);
        Opened(item);
    }

    /// <summary>The video closed: a reward, when earned, comes by itself (some networks send it after the close), so an early close leaves the offer as it was.</summary>
    public void GiveBeforeReward() { }

    public void TakeOff(WardrobeCategory category) => Studio?.TakeOff(category);

    private void VideoFailed()
    {
        _watching = null;
        DestroyableRewardedAdCaller_CB.ShowVideoFailed();
    }

    /// <summary>An item just opened for good: its lock goes and she wears it.</summary>
    private void Opened(WardrobeItem item)
    {
        foreach (var lockObject in LockObjects)
            if (lockObject.Name == item.LockKey) lockObject.SetActive(false);
        Studio?.TaskPlay();
        Studio?.PutOn(item.Category, item.Index);
    }

    private void OfferVideo(WardrobeItem item)
    {
        _videoOffered = item;
        if (VideoPicture != null) VideoPicture.Sprite = Sprites.Load(item.ThumbPath);
        if (VideoText != null) VideoText.Text = string.Format(VideoOfferText, Menus.ItemNames.Of(item));
        VideoPanel?.SetActive(true);
    }

    private void Offer(WardrobeItem item)
    {
        _offered = item;
        if (BuyPicture != null) BuyPicture.Sprite = Sprites.Load(item.ThumbPath);
        if (BuyText != null) BuyText.Text = string.Format(BuyOfferText, Menus.ItemNames.Of(item), item.Price);
        BuyPanel?.SetActive(true);
    }

    /// <summary>The mangalsutra button: the next unlocked mangalsutra, round and round.</summary>
    public void NextMangalsutra()
    {
        if (Studio == null) return;
        var open = WardrobeLocks.Unlocked(Mangalsutra);
        if (open.Count == 0) return;
        int next = open.FirstOrDefault(n => n > Studio.manglNo, open[0]);
        Studio.manglNo = next - 1;
        Studio.MagalsutrChange();
    }

    /// <summary>Dresses the bride in a random complete look of unlocked items, drawn from the game's one random source.</summary>
    public void SurpriseMe()
    {
        var items = new Dictionary<WardrobeCategory, int>();
        var outfits = Outfits.Where(c => WardrobeLocks.Unlocked(c).Count > 0).ToList();
        if (outfits.Count > 0)
        {
            var outfit = GameRandom.Pick(outfits);
            items[outfit] = GameRandom.Pick(WardrobeLocks.Unlocked(outfit));
        }
        foreach (var category in CompletingPieces)
            if (WardrobeLocks.Unlocked(category) is { Count: > 0 } open) items[category] = GameRandom.Pick(open);
        // The bride keeps the skin tone the player chose for her; only a bride without one gets a tone drawn.
        if (WornItem(SkinTone) is > 0 and var tone) items[SkinTone] = tone;
        Wear(new SavedLook(items, Studio?.BGcounter ?? 0));
    }

    /// <summary>Keeps the look she wears in the first free slot.</summary>
    public void SaveLook()
    {
        int free = Enumerable.Range(1, MaxLooks).FirstOrDefault(slot => ReadLook(slot) == null);
        if (free == 0)
        {
            Say(ClosetFullText);
            OpenLooks();
            return;
        }
        SaveLook(free);
    }

    /// <summary>A saved look's tile: wears the look kept there, or keeps the look she wears when the slot is free.</summary>
    public void LookClicked(int slot)
    {
        if (slot < 1 || slot > MaxLooks) return;
        if (ReadLook(slot) is { } look)
        {
            Wear(look);
            Say(string.Format(WornText, slot));
        }
        else SaveLook(slot);
    }

    public void WearLook(int slot)
    {
        if (slot >= 1 && slot <= MaxLooks && ReadLook(slot) is { } look) Wear(look);
    }

    public void DeleteLook(int slot)
    {
        if (slot < 1 || slot > MaxLooks) return;
        Studio?.SoundsPlay();
        PlayerKeys.ClosetLook(slot).Delete();
        _reportedDamaged.Remove(slot);
        Say(string.Format(DeletedText, slot));
        RefreshLooks();
    }

    public void OpenLooks()
    {
        Studio?.SoundsPlay();
        RefreshLooks();
        LooksPanel?.SetActive(true);
    }

    public void CloseLooks()
    {
        Studio?.SoundsPlay();
        LooksPanel?.SetActive(false);
    }

    /// <summary>The look she wears now, item by item, with the background.</summary>
    public SavedLook CurrentLook()
    {
        var items = new Dictionary<WardrobeCategory, int>();
        foreach (var category in WardrobeCatalogue.Categories)
            if (WornItem(category) is > 0 and var n) items[category] = n;
        return new SavedLook(items, Studio?.BGcounter ?? 0);
    }

    /// <summary>The item of a category she wears (from 1), read from what her layer shows; 0 for none.</summary>
    public int WornItem(WardrobeCategory category)
    {
        if (Studio == null) return 0;
        var layer = Studio.LayerOf(category);
        if (layer == null || !layer.GameObject.ActiveSelf) return 0;
        // The body always shows a tone; it counts as worn only once one was chosen.
        if (category == SkinTone && !Studio.SkinCheck) return 0;
        return Array.IndexOf(Studio.SpritesOf(category), layer.Sprite) + 1;
    }

    /// <summary>The look kept in a slot; null for a free slot or a damaged value (logged once, then treated as free).</summary>
    public SavedLook? ReadLook(int slot)
    {
        var key = PlayerKeys.ClosetLook(slot);
        if (!key.Exists) return null;
        var look = SavedLook.Parse(key.Get(), DressUp.BackgroundCount);
        if (look == null && _reportedDamaged.Add(slot))
            Log.Warning($"ClosedClothes: saved look {slot} is unreadable and is left out: \"{key.Get()}\"");
        return look;
    }

    private void SaveLook(int slot)
    {
        var look = CurrentLook();
        if (look.IsEmpty)
        {
            Say(NothingToSaveText);
            return;
        }
        Studio?.TaskPlay();
        PlayerKeys.ClosetLook(slot).Set(look.Format());
        _reportedDamaged.Remove(slot);
        Say(string.Format(SavedText, slot));
        RefreshLooks();
    }

    /// <summary>
    /// Puts a whole look on through the studio's own wardrobe operations: what the look leaves out comes
    /// off first (so a dress coming off cannot bring the default outfit back over a new one), then what
    /// it holds goes on. One sound for the whole change instead of one per piece.
    /// </summary>
    private void Wear(SavedLook look)
    {
        var d = Studio;
        if (d == null) return;
        var sound = d.SoundSource;
        d.SoundSource = null;
        try
        {
            foreach (var category in WardrobeCatalogue.Categories)
                if (look[category] == 0 && WornItem(category) != 0) d.TakeOff(category);
            foreach (var category in WardrobeCatalogue.Categories)
            {
                int n = look[category];
                if (n == 0 || n == WornItem(category)) continue;
                if (WardrobeLocks.IsUnlocked(category, n)) d.PutOn(category, n);
                else Log.Warning($"ClosedClothes: {category} {n} is locked and stays off.");
            }
            d.manglNo = WornItem(Mangalsutra);
            if (look.Background > 0) ShowBackground(d, look.Background);
        }
        finally { d.SoundSource = sound; }
        d.TaskPlay();
        Bounce();
    }

    private static void ShowBackground(DressUp d, int background)
    {
        d.BGcounter = background;
        GameManager.Instance.BgCounter = background;
        if (d.Bg != null) d.Bg.Sprite = Sprites.Load(UiSprites.StudioBackground(background));
    }

    private void Bounce()
    {
        if (Character == null) return;
        Character.KillTweens();
        Character.LocalScale = _characterScale * 0.95f;
        Character.ScaleTo(_characterScale, 0.4f, Ease.OutBack);
    }

    private void RefreshLooks()
    {
        int kept = 0;
        for (int slot = 1; slot <= MaxLooks; slot++)
        {
            var look = ReadLook(slot);
            if (look != null) kept++;
            int i = slot - 1;
            if (Element(LookPreviews, i) is { } preview)
            {
                preview.Sprite = look == null ? null : Sprites.Load(PreviewPath(look));
                preview.GameObject.SetActive(look != null);
            }
            Element(LookEmpty, i)?.SetActive(look == null);
            Element(LookDelete, i)?.SetActive(PlayerKeys.ClosetLook(slot).Exists);
            if (Element(LookCaptions, i) is { } caption) caption.Text = string.Format(LookCaptionText, slot);
        }
        if (LooksCount != null) LooksCount.Text = string.Format(CountText, kept, MaxLooks);
    }

    /// <summary>A look's tile shows its outfit, or its most telling piece when it has none.</summary>
    private static string PreviewPath(SavedLook look)
    {
        foreach (var category in Outfits.Append(Top).Concat(new[] { Hair, Necklace, Crown }).Concat(WardrobeCatalogue.Categories))
            if (look[category] > 0) return WardrobePaths.Thumb(category, look[category]);
        return UiSprites.Heart;
    }

    private static T? Element<T>(T?[] items, int i) where T : class => i < items.Length ? items[i] : null;

    private static void Say(string text)
    {
        if (text.Length > 0) Platform.Toast.Show(text, ToastLength.Short);
    }
}
