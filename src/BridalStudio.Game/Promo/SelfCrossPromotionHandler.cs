using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Online;

namespace BridalStudio.Game.Promo;

/// <summary>
/// Promotes the maker's other apps: keeps the promotion descriptor and one icon per app in the data folder, shows one
/// app picked at random in the promotion image (its two buttons open the app's store page), and once a run asks the
/// backend for a newer descriptor. Everything downloaded is checked before it is kept or shown; a failure leaves the
/// cache as it was and says so in the log.
/// </summary>
public sealed class SelfCrossPromotionHandler : Component
{
    public const string OwnIdSetting = "app.identifier";
    public const string StorePageSetting = "links.storePage";
    public const string LogOnSetting = "promo.logOn";

    /// <summary>Set where the promotion is only fetched ahead (the splash): the cache is filled and nothing is shown.</summary>
    public bool SplashLoadCrossPromotion;
    public bool logOn;
    /// <summary>The descriptor's address; null keeps the promotion to what the cache holds.</summary>
    public Uri? configFileUrl;
    public Image? PromoImage;
    public Button? PlayBtn;
    public Button? OkBtn;
    public GameObject? PromoWindow;
    /// <summary>The scene's way into <see cref="PromoWindow"/>: shown, with the app's icon, whenever an app is shown.</summary>
    public GameObject? PromoEntry;
    public Image? PromoEntryImage;
    /// <summary>Tiles of the other apps, shown after the one picked (each one's button opens its own store page).</summary>
    public Image?[] MoreApps = [];
    /// <summary>Shown in place of an icon that is missing or no good.</summary>
    public Sprite? PlaceholderIcon;

    public CrossPromoDescriptor? descriptor;
    public int currentIndex = -1;
    public string currentId = "";

    /// <summary>An update check has run in this run of the game (it runs at most once from the display).</summary>
    public static bool UpdateChecked { get => s_updateChecked.Value; set => s_updateChecked.Value = value; }
    private static readonly GameLocal<bool> s_updateChecked = new();

    private static string OwnId => Settings.GetString(OwnIdSetting, "").Trim();

    private static bool TestingInEditor => AssignAdIds_CB.instance?.TestingInEditor ?? Settings.GetBool("ads.testingInEditor", false);

    protected override void Awake()
    {
        configFileUrl ??= BackendAddress.PromoDescriptor;
        logOn |= Settings.GetBool(LogOnSetting, false);
    }

    protected override void Start()
    {
        if (!SplashLoadCrossPromotion) HidePromotion();
        if (!RemoteSwitches.ShowAds && !TestingInEditor) return;
        var cache = PromoCache.Current;
        if (cache.HasDescriptor && ReadCache(cache) is { } cached)
        {
            descriptor = cached;
            StartRoutine(DisplayUpdate(forced: false));
        }
        else if (Platform.InternetReachable)
        {
            StartRoutine(UpdateCheck());
        }
        if (logOn) Log.Message("SelfCrossPromo: data path: " + cache.DescriptorPath);
    }

    /// <summary>
    /// The cached descriptor; one that no longer reads is removed, so that the next download heals it instead of
    /// being measured against it.
    /// </summary>
    private static CrossPromoDescriptor? ReadCache(PromoCache cache)
    {
        if (cache.ReadDescriptor() is not { } text) return null;
        if (CrossPromoDescriptor.Parse(StripMark(text), OwnId) is { } read) return read;
        Log.Warning("SelfCrossPromo: the cached descriptor does not read; it is removed.");
        cache.DeleteDescriptor();
        return null;
    }

    private IEnumerator UpdateCheck()
    {
        UpdateChecked = true;
        if (!Platform.InternetReachable) yield break;
        if (configFileUrl is not { } address || !BackendAddress.IsHttp(address)) yield break;
        var download = PromoDownload.Get(address, PromoDownload.MaxDescriptorBytes, PromoDownload.Timeout);
        yield return new WaitUntil(() => download.IsCompleted);
        var result = download.Result;
        if (!result.Ok)
        {
            Log.Warning("SelfCrossPromo: " + result.Error);
            yield break;
        }
        string text = StripMark(System.Text.Encoding.UTF8.GetString(result.Body!));
        Log.Message("SelfCrossPromo: downloaded " + Printable(text));
        if (CrossPromoDescriptor.Parse(text, OwnId) is not { } fresh)
        {
            Log.Error("SelfCrossPromo: Error parsing downloaded descriptor file");
            yield break;
        }
        var cache = PromoCache.Current;
        bool forced = false;
        if (cache.HasDescriptor && (descriptor ?? ReadCache(cache)) is { } current)
        {
            if (current.Version >= fresh.Version)
            {
                if (logOn) Log.Message("SelfCrossPromo: Downloaded version is not new.");
                yield break;
            }
            for (int i = fresh.AppsCount; i < current.AppsCount; i++) cache.DeleteIcon(i);
            forced = true;
        }
        else if (logOn)
        {
            Log.Message("SelfCrossPromo: First time file load");
        }
        cache.WriteDescriptor(text);
        descriptor = fresh;
        yield return DisplayUpdate(forced);
    }

    private IEnumerator DisplayUpdate(bool forced)
    {
        if (descriptor is not { } shown)
        {
            Log.Error("SelfCrossPromo: desciptor is NULL");
            yield break;
        }
        var cache = PromoCache.Current;
        for (int i = 0; i < shown.Items.Count; i++)
        {
            if (forced || !cache.HasIcon(i)) yield return DownloadIcon(cache, i, shown.Items[i], forced);
        }
        if (SplashLoadCrossPromotion) yield break;
        ShowApp(shown, cache);
        if (!forced && !UpdateChecked) yield return UpdateCheck();
    }

    private IEnumerator DownloadIcon(PromoCache cache, int index, AppItem item, bool replacing)
    {
        if (!Platform.InternetReachable || item.IconUrl.Trim().Length == 0) yield break;
        string? problem = null;
        var address = IconAddress(item.IconUrl, configFileUrl, ref problem);
        byte[]? png = null;
        if (address != null)
        {
            Log.Message("Path is " + address.AbsoluteUri);
            var download = PromoDownload.Get(address, PromoDownload.MaxIconBytes, PromoDownload.Timeout);
            yield return new WaitUntil(() => download.IsCompleted);
            png = download.Result.Body;
            problem = download.Result.Error ?? (png != null ? PromoIcon.Problem(png) is { } bad ? $"{address}: {bad}" : null : null);
        }
        if (problem == null && png != null && cache.WriteIcon(index, png)) yield break;
        Log.Warning("SelfCrossPromo: " + (problem ?? $"icon {index} could not be kept"));
        Log.Error("SelfCrossPromo: Failded to load image");
        // A replaced list must not show the old app's picture for the new app.
        if (replacing) cache.DeleteIcon(index);
    }

    /// <summary>
    /// Where an icon is fetched from: an http or https address, a relative one taken from the descriptor's own address.
    /// A path that climbs ("..") or any other scheme is refused, with <paramref name="problem"/> saying why.
    /// </summary>
    public static Uri? IconAddress(string iconUrl, Uri? descriptorAddress, ref string? problem)
    {
        string text = iconUrl.Trim();
        string decoded = Uri.UnescapeDataString(text).Replace('\\', '/');
        if (decoded.Split('/', '?', '#').Any(part => part == ".."))
        {
            problem = $"the icon address \"{Printable(text)}\" climbs out of its folder; it is not fetched";
            return null;
        }
        Uri? address = null;
        // A path from the root ("/v1/...") reads as a file on this system: it is taken as relative to the backend.
        if (!text.StartsWith('/') && Uri.TryCreate(text, UriKind.Absolute, out var absolute)) address = absolute;
        else if (descriptorAddress != null && Uri.TryCreate(descriptorAddress, text, out var relative)) address = relative;
        if (!BackendAddress.IsHttp(address) || string.IsNullOrEmpty(address!.Host))
        {
            problem = $"the icon address \"{Printable(text)}\" is not an http or https address; it is not fetched";
            return null;
        }
        return address;
    }

    private void ShowApp(CrossPromoDescriptor shown, PromoCache cache)
    {
        if (shown.AppsCount == 0)
        {
            HidePromotion();
            return;
        }
        currentIndex = GameRandom.Int(0, shown.AppsCount - 1);
        currentId = shown.Items[currentIndex].Id;
        if (currentId == OwnId)
        {
            HidePromotion();
            return;
        }
        var icon = IconSprite(cache, currentIndex);
        if (PromoImage != null)
        {
            PromoImage.Sprite = icon;
            PromoImage.GameObject.SetActive(true);
        }
        if (PromoEntryImage != null) PromoEntryImage.Sprite = icon;
        PromoEntry?.SetActive(true);
        string id = currentId;
        foreach (var button in new[] { PlayBtn, OkBtn })
        {
            if (button == null) continue;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OpenStorePage(id));
        }
        ShowMoreApps(shown, cache);
    }

    /// <summary>The apps after the one shown, in the list's order and round to its start, one per tile.</summary>
    private void ShowMoreApps(CrossPromoDescriptor shown, PromoCache cache)
    {
        for (int k = 0; k < MoreApps.Length; k++)
        {
            if (MoreApps[k] is not { } tile) continue;
            bool has = k + 1 < shown.AppsCount;
            tile.GameObject.SetActive(has);
            if (!has) continue;
            int index = (currentIndex + 1 + k) % shown.AppsCount;
            string id = shown.Items[index].Id;
            tile.Sprite = IconSprite(cache, index);
            if (tile.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => OpenStorePage(id));
            }
        }
    }

    private Sprite? IconSprite(PromoCache cache, int index)
    {
        if (cache.ReadIcon(index) is not { } png) return PlaceholderIcon;
        string name = PromoCache.IconName(index);
        // Each visit of the hub shows the same few icons: one decoded picture per file for as long as its bytes stay.
        var decoded = s_decoded.Value;
        if (decoded.TryGetValue(name, out var kept) && kept.Png.AsSpan().SequenceEqual(png)) return kept.Sprite;
        if (PromoIcon.ToSprite(png, name, out var problem) is { } sprite)
        {
            decoded[name] = (png, sprite);
            return sprite;
        }
        Log.Warning($"SelfCrossPromo: the cached {name} is not shown: {problem}.");
        return PlaceholderIcon;
    }

    private static readonly GameLocal<Dictionary<string, (byte[] Png, Sprite Sprite)>> s_decoded = new(() => new(StringComparer.Ordinal));

    private void HidePromotion()
    {
        PromoImage?.GameObject.SetActive(false);
        PromoEntry?.SetActive(false);
    }

    /// <summary>Opens the store page of <paramref name="id"/>; the id goes in as one escaped value, so it cannot change the address.</summary>
    public static void OpenStorePage(string id)
    {
        string page = Settings.GetString(StorePageSetting, "");
        Log.Message("SelfCrossPromo: store page of " + Printable(id));
        OutsideLink.Open(page.Length == 0 ? "" : page + Uri.EscapeDataString(id));
    }

    private static string StripMark(string text) => text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;

    /// <summary>Downloaded text as one log line: control characters (a forged line break) become spaces, and it is cut short.</summary>
    private static string Printable(string text)
    {
        const int MaxShown = 2000;
        var cut = text.Length > MaxShown ? text[..MaxShown] + "…" : text;
        return string.Create(cut.Length, cut, (span, source) =>
        {
            for (int i = 0; i < source.Length; i++) span[i] = char.IsControl(source[i]) ? ' ' : source[i];
        });
    }
}
