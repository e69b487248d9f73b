/*
 * Drives the hub's promotion against a web server the test itself starts: StudioBackend publishes
 * the committed content, while FaultServer gives whatever replies a test scripts. A PromoPlayer on
 * a temporary folder opens the hub and waits until the promoted app shows; the tests then read the
 * handler's descriptor, the cached files and the log. Restart begins another run over the same
 * folder, so the cache carries over while the log counts concern the new run alone. Using
 * declarations dispose in reverse order, so the player stops before its server and folder go.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Promo;
using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Menus;
using BridalStudio.Tests.Online;

namespace BridalStudio.Tests.Promo;

/// <summary>
/// The hub's promotion of the maker's other apps, fetched from the development backend: what it shows and keeps,
/// what a newer or an older descriptor does to the cache, and how it stands up to answers the backend never gives.
/// </summary>
public sealed class SelfCrossPromotionTests
{
    /// <summary>
    /// Relative to the canvas, for a search that starts at its transform; Card puts the canvas in
    /// front for PromoPlayer.Find, which takes a path from the root.
    /// </summary>
    private const string CardPath = MainSelectionScene.PromoWindowName + "/Content/";
    private const string Card = "Canvas/" + CardPath;
    /// <summary>
    /// FaultServer answers only paths a test has set, so tests that script replies set this one and
    /// hand its full address to the player. StudioBackend supplies its own DescriptorUrl.
    /// </summary>
    private const string Descriptor = "/v1/promo/descriptor";

    /// <summary>
    /// Follows one run from an empty cache to the store page: the filtered list, the files written,
    /// the card and the two taps.
    /// </summary>
    [Fact]
    public void The_hub_promotes_the_makers_other_apps_and_both_buttons_open_the_shown_apps_store_page()
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown();

        // The game itself is left out; the icons are numbered in the kept order.
        var apps = PromoContent.AndroidApps;
        var kept = apps.Where(a => a.Id != PromoContent.OwnId).ToList();
        Assert.Equal(5, apps.Count);
        Assert.Equal(kept.Select(a => a.Id), player.Handler.descriptor!.Items.Select(i => i.Id));
        Assert.Equal(4, player.Handler.descriptor.AppsCount);
        for (int i = 0; i < kept.Count; i++) Assert.Equal(PromoContent.Icon(kept[i].IconUrl), File.ReadAllBytes(player.CacheFile(PromoCache.IconName(i))));
        // Numbers count kept apps, not listed ones. Five listed less the game itself leaves icons
        // 0 to 3, so a file numbered 4 would mean the game's own entry had used up a number.
        Assert.False(player.HasIcon(4));
        // The cache holds the downloaded text character for character, not a list written out
        // again after filtering.
        Assert.Equal(PromoContent.DescriptorText, File.ReadAllText(player.CacheFile(PromoCache.DescriptorFileName)));
        Assert.True(player.Logged("SelfCrossPromo: First time file load"));
        // The game logs one such line per icon it requests. Later tests count these lines to prove
        // that icons were, or were not, fetched.
        Assert.Equal(4, player.LoggedStartingWith("Path is http://127.0.0.1:"));

        // Three apps show on the card: the one picked, with its picture, and the two after it.
        player.OpenCard();
        Assert.True(player.Showing(Card + "PromoImage") && player.Showing(Card + "MoreApp0") && player.Showing(Card + "MoreApp1"));
        // Which app gets picked is not fixed here, so the expected id and picture are worked out
        // from currentIndex. The same index serves for the kept list and for the icon's file name.
        var picked = player.Handler.descriptor.Items[player.Handler.currentIndex];
        Assert.Equal(picked.Id, player.Handler.currentId);
        Assert.Equal(PromoCache.IconName(player.Handler.currentIndex), PromoPlayer.Find(Card + "PromoImage").GetComponent<Image>()!.Sprite!.Name);
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "promotion-card.png"));

        player.Tap(Card + "PlayBtn").Tap(Card + "PromoImage");
        // Two equal addresses show that both controls open the picked app and that the first tap
        // does not move the card on to another.
        Assert.Equal([PromoContent.StorePage + picked.Id, PromoContent.StorePage + picked.Id], player.Platform.OpenedUrls);
    }

    /// <summary>
    /// One Latin, one Arabic and one Devanagari script, since text width, height and direction
    /// differ between them and a label that fits in one may spill in another.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("اردو")]
    [InlineData("हिन्दी")]
    public void The_card_with_everything_on_it_and_its_button_on_the_hub_sit_inside_their_frames(string language)
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl, language: language).OpenHub().UntilShown().Wait(0.1f);
        // Answers yes to the video channel's switch alone. It must be in place before the card
        // opens, because the fullest layout, with YoutubeBtn showing, is the one to be measured.
        RemoteSwitches.Source = key => key == RemoteSwitches.YoutubeKey;
        // ToList takes the hub's faults now, before the card opens over it, and gives a list the
        // card's faults can join. Asserting once at the end reports the faults of both together.
        var faults = LayoutCheck.Faults(MainSelectionScene.Name, "the hub", PromoPlayer.Find("Canvas").Transform).ToList();
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", $"promotion-hub-{language}.png"));

        player.OpenCard();
        Assert.True(player.Showing(Card + "YoutubeBtn") && player.Showing(Card + "MoreApp1") && player.Showing(Card + "AllGames/CPImage1"));
        faults.AddRange(LayoutCheck.Faults(MainSelectionScene.Name, MainSelectionScene.PromoWindowName, PromoPlayer.Find("Canvas/" + MainSelectionScene.PromoWindowName).Transform));
        faults.AddRange(LayoutCheck.TextFaults(MainSelectionScene.Name));
        // The picked app varies between runs, so its index goes into the file name to tell which
        // card was pictured.
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", $"promotion-card-{player.Handler.currentIndex}-{language}.png"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_splash_fills_the_cache_and_the_hub_shows_it_without_asking_again()
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl);
        // The splash is loaded by itself, and the wait is on the files, because the promotion has
        // no place on screen to watch until the hub opens.
        player.Host.Load(SplashScene.Name);
        player.Until("the splash's downloads", () => Enumerable.Range(0, 4).All(player.HasIcon));
        Assert.True(File.Exists(player.CacheFile(PromoCache.DescriptorFileName)));

        player.OpenHub().UntilShown();
        // No Restart lies between splash and hub, so these counts cover both scenes: one
        // descriptor and four icons in total means the hub asked for nothing more.
        Assert.Equal(1, player.LoggedStartingWith("SelfCrossPromo: downloaded"));
        Assert.Equal(4, player.LoggedStartingWith("Path is"));
    }

    [Fact]
    public void Without_network_the_cached_app_is_shown_and_a_version_not_newer_changes_nothing()
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown();
        // Write times catch an icon saved again with the same bytes, which comparing contents
        // would miss. ToList matters: a lazy query would read the times only at the final
        // assertion and compare the files with themselves.
        var written = Enumerable.Range(0, 4).Select(i => File.GetLastWriteTimeUtc(player.CacheFile(PromoCache.IconName(i)))).ToList();

        // With no network, whatever shows can only come from the files the first run left.
        player.Restart(online: false).OpenHub().UntilShown();
        Assert.Equal(0, player.LoggedStartingWith("Path is"));
        Assert.Equal(0, player.LoggedStartingWith("SelfCrossPromo: downloaded"));

        // The cached app can show before the server has answered, so the test also waits for the
        // version check to be logged. Counting earlier could pass merely because nothing had
        // happened yet.
        player.Restart().OpenHub().UntilShown().Until("the version check", () => player.Logged("SelfCrossPromo: Downloaded version is not new."));
        // The descriptor is fetched once more to learn its version, but an equal version stops
        // there: no icon is requested and no file rewritten.
        Assert.Equal(1, player.LoggedStartingWith("SelfCrossPromo: downloaded"));
        Assert.Equal(0, player.LoggedStartingWith("Path is"));
        Assert.Equal(written, Enumerable.Range(0, 4).Select(i => File.GetLastWriteTimeUtc(player.CacheFile(PromoCache.IconName(i)))));
    }

    [Fact]
    public void A_newer_descriptor_of_three_apps_replaces_five_deleting_the_last_two_icons_and_fetching_the_rest_again()
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        var icons = PromoContent.IconFiles;
        // None of these ids is the game's own, so nothing is filtered out and icons 0 to 4 are all
        // written.
        backend.Publish(PromoContent.Descriptor(1, icons.Select((f, i) => (f, "com.example.first" + i))));
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown();
        Assert.True(Enumerable.Range(0, 5).All(player.HasIcon));

        // Reversing first puts the last picture at number 0, where the first version had the first
        // picture. An icon wrongly kept from version 1 would therefore show up in the byte
        // comparison below.
        backend.Publish(PromoContent.Descriptor(2, icons.Reverse().Take(3).Select((f, i) => (f, "com.example.second" + i))));
        // The cached first list may show before the download is in, so the wait is for an id from
        // the second list and not just for any app.
        player.Restart().OpenHub().Until("the new list shown", () => player.Handler.currentId.StartsWith("com.example.second", StringComparison.Ordinal));
        Assert.Equal(3, player.LoggedStartingWith("Path is"));
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(player.HasIcon));
        Assert.Equal(PromoContent.Icon(icons[^1]), File.ReadAllBytes(player.CacheFile(PromoCache.IconName(0))));
    }

    /// <summary>
    /// Each text fails at a different depth: broken syntax, wrong root, wrong version type, missing
    /// list, wrong entry type. Where the version is readable it is 2, above the cached 1, so the
    /// text cannot have been turned down merely for being old.
    /// </summary>
    public static TheoryData<string, string> UnreadableDescriptors => new()
    {
        { "not JSON", "{\"Version\": 2, \"AppsList-Android\": [" },
        { "a list", "[]" },
        { "a version in words", "{\"Version\": \"two\", \"AppsList-Android\": []}" },
        { "no list", "{\"Version\": 2}" },
        { "an entry that is a number", "{\"Version\": 2, \"AppsList-Android\": [7]}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableDescriptors))]
    public void A_descriptor_that_does_not_read_is_logged_and_leaves_the_cache_and_the_shown_app_as_they_were(string why, string text)
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown();

        // Published only after a good first run, so there is a cache and a shown app that the bad
        // text could damage.
        backend.Publish(text);
        player.Restart().OpenHub().Until(why, () => player.Logged("SelfCrossPromo: Error parsing downloaded descriptor file"));
        Assert.True(player.Showing(MainSelectionScene.PromoEntryName));
        Assert.Equal(PromoContent.DescriptorText, File.ReadAllText(player.CacheFile(PromoCache.DescriptorFileName)));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("SelfCrossPromo: Json parse error", StringComparison.Ordinal));
        // Checks the list in memory as well as the file: a half-read download must not replace the
        // version 1 that was loaded.
        Assert.Equal(1, player.Handler.descriptor!.Version);
    }

    [Fact]
    public void A_descriptor_larger_than_allowed_or_too_slow_is_given_up_and_nothing_is_kept()
    {
        using var data = new TempDir();
        using var backend = new FaultServer();
        // 204800 bytes is too much for a descriptor, although an icon may have 262144: the two
        // downloads have separate limits.
        backend.Set(Descriptor, new FaultServer.Reply(200, new byte[200 * 1024]));
        // The reply further down takes 10 s, twice this limit, so it is cut off with time to
        // spare. The message expected after Restart names 5 s, so the setting holds for the second
        // run too.
        using var player = new PromoPlayer(data.Path, backend.Url(Descriptor), settings: () => Settings.Set(PromoDownload.TimeoutSetting, 5));
        player.OpenHub().Until("the large answer", () => player.LoggedStartingWith($"SelfCrossPromo: {backend.Url(Descriptor)} sends ") == 1);

        // The text is the good one, which leaves the delay as the only reason to refuse it.
        backend.Set(Descriptor, FaultServer.Reply.Json(PromoContent.DescriptorText, delay: TimeSpan.FromSeconds(10)));
        player.Restart().OpenHub().Until("the slow answer", () => player.Logged($"SelfCrossPromo: {backend.Url(Descriptor)} did not answer within 5 s"));
        Assert.False(File.Exists(player.CacheFile(PromoCache.DescriptorFileName)));
        Assert.False(player.Showing(MainSelectionScene.PromoEntryName));
    }

    /// <summary>Icons the backend would never send, each for the second of three apps; the other two are kept and shown.</summary>
    public static TheoryData<string, string, string> BadIcons => new()
    {
        { "twenty megabytes", "/v1/promo/icons/huge.png", "sends 20971520 bytes, more than the 262144 allowed" },
        { "twenty megabytes without saying so", "/v1/promo/icons/unsized.png", "sends more than the 262144 bytes allowed" },
        { "not a picture", "/v1/promo/icons/text.png", "the file is not a PNG picture" },
        { "a picture the size of a city", "/v1/promo/icons/giant.png", "the picture is 100000 x 100000, not within 1 to 512 pixels a side" },
        { "half a picture", "/v1/promo/icons/half.png", "the PNG picture does not decode" },
        { "no such icon", "/v1/promo/icons/missing.png", "answered 404" },
        { "too slow", "/v1/promo/icons/slow.png", "did not answer within 5 s" },
        { "a path that climbs out", "icons/../../../prefs.png", "climbs out of its folder" },
        { "another scheme", "file:///etc/passwd", "is not an http or https address" },
    };

    [Theory]
    [MemberData(nameof(BadIcons))]
    public void An_icon_that_is_no_good_is_not_kept_and_the_other_apps_still_show(string why, string iconUrl, string problem)
    {
        using var data = new TempDir();
        using var backend = new FaultServer();
        var good = PromoContent.IconFiles;
        foreach (var file in good) backend.Set("/v1/promo/icons/" + file, File.ReadAllBytes(Path.Combine(PromoContent.Folder, file)), "image/png");
        var real = File.ReadAllBytes(Path.Combine(PromoContent.Folder, good[0]));
        backend.Set("/v1/promo/icons/huge.png", new byte[20 * 1024 * 1024], "image/png");
        // Without a stated length there is nothing to refuse in advance, so the limit has to be
        // applied while the bytes arrive. That is why the message differs from the one for
        // huge.png.
        backend.Set("/v1/promo/icons/unsized.png", new FaultServer.Reply(200, new byte[20 * 1024 * 1024], SendLength: false, ContentType: "image/png"));
        backend.Set("/v1/promo/icons/text.png", "<html>an error page</html>"u8.ToArray(), "image/png");
        backend.Set("/v1/promo/icons/giant.png", GiantPngHeader(), "image/png");
        // The first half still holds the signature and the header, so the file passes as a PNG of
        // fair size and fails only when decoded.
        backend.Set("/v1/promo/icons/half.png", real[..(real.Length / 2)], "image/png");
        backend.Set("/v1/promo/icons/slow.png", new FaultServer.Reply(200, real, TimeSpan.FromSeconds(10), ContentType: "image/png"));
        // The empty file name makes the second entry's address exactly "icons/", closing quote
        // included. The other two have a name before that quote, so Replace touches only the
        // second entry.
        string text = PromoContent.Descriptor(1, [(good[0], "com.example.one"), ("", "com.example.two"), (good[2], "com.example.three")])
            .Replace("\"IconUrl\":\"icons/\"", $"\"IconUrl\":\"{(iconUrl.StartsWith('/') ? backend.Url(iconUrl) : iconUrl)}\"");
        Serve(backend, text);

        using var player = new PromoPlayer(data.Path, backend.Url(Descriptor), settings: () => Settings.Set(PromoDownload.TimeoutSetting, 5))
            .OpenHub().UntilShown();
        // A failed icon leaves a gap and the numbers do not close up: the third app keeps number
        // 2, matching its place in the list.
        Assert.True(new[] { true, false, true }.SequenceEqual(Enumerable.Range(0, 3).Select(player.HasIcon)), why);
        // The whole text is compared, in the spelling the game logs. A count of one shows that the
        // two good icons raised no error of their own.
        Assert.Equal(1, Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "SelfCrossPromo: Failded to load image"));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("SelfCrossPromo: ", StringComparison.Ordinal) && l.Text.Contains(problem, StringComparison.Ordinal));
        // A climbing path is refused before anything is asked; no name from the download ever names a file.
        Assert.DoesNotContain(backend.Paths, r => r.Contains("..", StringComparison.Ordinal) || r.EndsWith("/prefs.png", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(data.Path)!, "prefs.png")));
        // Compares the complete set of promotion files, so a leftover partial download would fail
        // it. GetFiles promises no order, hence the ordinal sort.
        Assert.Equal(["SelfCrossPromo.json", "SelfCrossPromo_0.png", "SelfCrossPromo_2.png"],
            Directory.GetFiles(data.Path, "SelfCrossPromo*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_cached_descriptor_that_no_longer_reads_is_replaced_by_the_next_download()
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        // Version 9 is above the served version. Were it believed, the download would count as
        // older and be ignored; since the text breaks off, the cache counts as empty and the
        // first-load path runs.
        File.WriteAllText(Path.Combine(data.Path, PromoCache.DescriptorFileName), "{\"Version\": 9, \"AppsList-Android\": [{\"Id\": ");
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown();
        Assert.True(player.Logged("SelfCrossPromo: First time file load"));
        Assert.Equal(PromoContent.DescriptorText, File.ReadAllText(player.CacheFile(PromoCache.DescriptorFileName)));
    }

    [Fact]
    public void A_cached_icon_that_no_longer_reads_shows_the_placeholder_and_a_store_id_cannot_change_the_address()
    {
        using var data = new TempDir();
        using var backend = new FaultServer();
        var file = PromoContent.IconFiles[0];
        backend.Set("/v1/promo/icons/" + file, File.ReadAllBytes(Path.Combine(PromoContent.Folder, file)), "image/png");
        // The id carries characters that would add a parameter, a path step or a query if pasted
        // in raw. Escaped, & becomes %26, = becomes %3D, / becomes %2F and ? becomes %3F, while
        // the dots stay.
        Serve(backend, PromoContent.Descriptor(1, [(file, "a&b=c/../x?y")]));
        using var player = new PromoPlayer(data.Path, backend.Url(Descriptor)).OpenHub().UntilShown();
        // Spoiled only after the first run has cached it; the restart is offline, so the icon
        // cannot be fetched afresh and the placeholder has to appear.
        File.WriteAllText(player.CacheFile(PromoCache.IconName(0)), "scribbled over");

        player.Restart(online: false).OpenHub().UntilShown().OpenCard();
        Assert.Equal(PromoArtPlaceholder, PromoPlayer.Find(Card + "PromoImage").GetComponent<Image>()!.Sprite!.Name);
        player.Tap(Card + "PlayBtn");
        Assert.Equal([PromoContent.StorePage + "a%26b%3Dc%2F..%2Fx%3Fy"], player.Platform.OpenedUrls);
    }

    [Fact]
    public void With_the_promotion_switched_off_nothing_is_fetched_and_the_remote_switch_alone_switches_it_on()
    {
        using var data = new TempDir();
        using var backend = new FaultServer();
        Serve(backend, PromoContent.DescriptorText);
        using var player = new PromoPlayer(data.Path, backend.Url(Descriptor), settings: () => Settings.Set("ads.testingInEditor", false)).OpenHub();
        player.Wait(1f);
        // Real time for a request on another thread to reach the server, between two stretches of
        // game time. Without it the empty path list could merely mean that the request was still
        // on its way.
        Thread.Sleep(200);
        player.Wait(0.5f);
        Assert.Empty(backend.Paths);
        Assert.False(player.Showing(MainSelectionScene.PromoEntryName));

        player.Restart();
        // The local setting stays off in the restarted run, so the remote answer is the only thing
        // that can bring the promotion up.
        RemoteSwitches.Source = key => key == RemoteSwitches.ShowAdsKey;
        player.OpenHub().UntilShown();
    }

    [Fact]
    public void The_card_shows_the_next_of_three_promotion_pictures_at_each_visit()
    {
        using var data = new TempDir();
        using var player = new PromoPlayer(data.Path, descriptorUrl: null);
        var shown = new List<string>();
        // Three pictures need a fourth visit to show the wrap: 1, 2, 0, then 1 again. Each visit
        // records every active picture, so two showing at once would read "1,2" and fail.
        for (int visit = 0; visit < 4; visit++)
        {
            player.OpenHub().Wait(0.1f);
            var all = PromoPlayer.Find("Canvas").Transform.Find(CardPath + "AllGames")!;
            shown.Add(string.Join(",", Enumerable.Range(0, 3).Where(i => all.Find("CPImage" + i)!.GameObject.ActiveSelf)));
        }
        Assert.Equal(["1", "2", "0", "1"], shown);
    }

    private const string PromoArtPlaceholder = BridalStudio.Game.Art.PromoArt.Placeholder;

    /// <summary>Serves <paramref name="descriptor"/> and the committed icons, as the development backend does.</summary>
    private static void Serve(FaultServer backend, string descriptor)
    {
        // The descriptor's relative addresses, such as icons/name.png, resolve against /v1/promo/,
        // which is why the pictures are served under that path.
        backend.SetText(Descriptor, descriptor);
        foreach (var file in PromoContent.IconFiles)
            backend.Set("/v1/promo/icons/" + file, File.ReadAllBytes(Path.Combine(PromoContent.Folder, file)), "image/png");
    }

    /// <summary>A well-formed PNG whose header claims 100000 x 100000 pixels, with hardly any data after it.</summary>
    private static byte[] GiantPngHeader()
    {
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        var giant = Compositor.EncodePng(bitmap).ToArray();
        // The IHDR chunk's width and height follow the signature (8), the chunk's length (4) and its type (4); its
        // checksum over type and data follows them, so a decoder believes the header.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(giant.AsSpan(16), 100000);
        // Width sits at 8 + 4 + 4 = 16 and height at 20; five single-byte fields fill 24 to 28, so
        // the checksum starts at 29. It covers the 4 type bytes and 13 data bytes from 12 on, 17
        // in all, and must be computed after both sizes are written. PNG stores its numbers
        // big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(giant.AsSpan(20), 100000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(giant.AsSpan(29), Crc32(giant.AsSpan(12, 17)));
        return giant;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit without a table: start with all ones, take
    /// in each byte, invert at the end. No bytes at all give 0. A wrong result would let a decoder
    /// reject the header for its checksum before its size came into question.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            // Works from the lowest bit up, which is why the polynomial is in its reflected form
            // and the shift goes right.
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
