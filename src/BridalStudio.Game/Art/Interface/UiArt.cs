/*
 * Holds the catalogue of the UI pictures and connects it to the sprite registry and the contact
 * sheet. Build runs once, on the first read of Entries, and fills two things: the ordered list of
 * entries and the table of painters that can be run at other sizes. RegisterAll walks the finished
 * list and registers a factory for each entry, then one contact sheet group for each group name.
 * EnsureSized serves stretchable pictures at a requested pixel size, so it needs the painter table
 * and forces the build before looking there. New pictures are added in Build, through its local
 * helpers.
 */
using System.Collections.Concurrent;
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Entry point of the UI pictures: registers every one in the sprite registry and lists them in
/// named groups (for the contact sheet and the art tests).
/// </summary>
public static class UiArt
{
    /// <summary>
    /// Build runs on the first read of Value, not at type initialisation. That matters because it
    /// writes to s_stretchable, a static field initialised after this one.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<UiArtEntry>> s_entries = new(Build);
    /// <summary>
    /// Painter factories by base path, case-sensitive. Given a width and height, a factory returns
    /// the drawing action for that size. Only Stretch in Build adds to it, so it is empty until
    /// Entries has been read.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Func<float, float, Action<SKCanvas>>> s_stretchable = new(StringComparer.Ordinal);

    /// <summary>Every UI picture, grouped by kind, in a stable order.</summary>
    public static IReadOnlyList<UiArtEntry> Entries => s_entries.Value;

    /// <summary>
    /// Derived from the entries, so a new group needs no separate list: it exists as soon as one
    /// picture is added under its name.
    /// </summary>
    public static IEnumerable<string> GroupNames => Entries.Select(e => e.Group).Distinct();

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives an empty sequence, not an
    /// error. The filter runs again on each enumeration.
    /// </summary>
    public static IEnumerable<UiArtEntry> Group(string name) => Entries.Where(e => e.Group == name);

    /// <summary>Registers every UI picture, once: the registry is the whole process's. Safe to call again.</summary>
    public static void RegisterAll() => _ = s_registered.Value;

    /// <summary>
    /// The bool carries no meaning; reading Value is what triggers the work. Lazy also lets
    /// concurrent first callers wait for a single run, and it caches an exception, so a failed
    /// registration is rethrown on later calls and not retried.
    /// </summary>
    private static readonly Lazy<bool> s_registered = new(RegisterOnce);

    private static bool RegisterOnce()
    {
        // Hands over e.Make as a factory, not a finished sprite. This goes before the contact
        // sheet groups, whose callbacks load the same paths.
        foreach (var e in Entries)
            Sprites.Register(e.Path, e.Make);
        foreach (var name in GroupNames)
        {
            string group = name;
            // The callback queries the group only when the sheet asks for it. It prefers the
            // registered sprite and makes a fresh one from the entry when Load returns null.
            ContactSheet.AddGroup("ui " + group, () => Group(group).Select(e => (e.Path, Sprites.Load(e.Path) ?? e.Make())));
        }
        return true;
    }

    /// <summary>
    /// Returns the registry path of a stretchable picture at an exact size, registering that size
    /// on first use. A path that Build added without Stretch, such as an icon, throws
    /// ArgumentException. For a path "p", a call with width 0 and height 80 returns "p@1x80".
    /// </summary>
    internal static string EnsureSized(string path, int width, int height)
    {
        // Forces Build to run, since it is what fills s_stretchable; without this, a call made
        // before anything else had read Entries would reject every path.
        _ = Entries;
        if (!s_stretchable.TryGetValue(path, out var painter))
            throw new ArgumentException($"\"{path}\" is not a stretchable picture", nameof(path));
        // Clamped before the name is composed, so that 0 and negative sizes share the key of size
        // 1.
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        // The size is part of the key, so each size is a registry entry of its own and equal
        // requests arrive at the same one.
        string sized = $"{path}@{width}x{height}";
        // Registered only by the first to ask: games side by side share the registry, and a second registration would
        // throw away the sprite the first one made.
        Sprites.TryRegister(sized, () => new Sprite(sized, width, height, painter(width, height)));
        return sized;
    }

    /// <summary>
    /// The order of the calls below is the order of Entries, and the first use of a group name
    /// fixes that group's place in GroupNames. Meant to run only through s_entries, because it also
    /// writes the shared painter table.
    /// </summary>
    private static IReadOnlyList<UiArtEntry> Build()
    {
        var list = new List<UiArtEntry>();
        void Add(string group, string path, float w, float h, Action<SKCanvas> paint) => list.Add(new UiArtEntry(group, path, w, h, paint));
        // A numbered family: one picture per index, painted with that index.
        void Family(string group, int count, Func<int, string> pathOf, float w, float h, Action<SKCanvas, int> paint)
        {
            for (int i = 0; i < count; i++)
            {
                // A for loop has one variable for all its passes, and the lambda paints later.
                // Without this copy each picture would be painted with the final value, count.
                int n = i;
                Add(group, pathOf(n), w, h, c => paint(c, n));
            }
        }
        void Stretch(string group, string path, float w, float h, Func<float, float, Action<SKCanvas>> painter)
        {
            // Keeps the factory for EnsureSized, while the entry added next is the picture at its
            // default size. The factory is therefore already called once here with w and h; only
            // the drawing action it returns is left for later.
            s_stretchable[path] = painter;
            Add(group, path, w, h, painter(w, h));
        }

        foreach (var (name, paint) in UiIcons.All)
            Add("Icons", "ui/icon/" + name, UiIcons.Size, UiIcons.Size, paint);
        Add("Icons", UiSprites.SoundOn, 128, 128, c => UiWidgets.SoundSwitch(c, true));
        Add("Icons", UiSprites.SoundOff, 128, 128, c => UiWidgets.SoundSwitch(c, false));

        Stretch("Panels", UiSprites.Popup, 900, 1100, UiWidgets.Popup);
        // Shares its painter with Popup; just the path and the default proportions differ.
        Stretch("Panels", UiSprites.PopupWide, 960, 640, UiWidgets.Popup);
        Stretch("Panels", UiSprites.Ribbon, 760, 170, UiWidgets.Ribbon);
        Stretch("Panels", UiSprites.Card, 440, 160, UiWidgets.Card);

        // Pill takes the tone first and returns the size-dependent factory that Stretch expects,
        // so one painter serves all five colours.
        Stretch("Buttons", UiSprites.ButtonPink, 420, 140, UiWidgets.Pill(UiWidgets.Tone.Pink));
        Stretch("Buttons", UiSprites.ButtonGreen, 420, 140, UiWidgets.Pill(UiWidgets.Tone.Green));
        Stretch("Buttons", UiSprites.ButtonGold, 420, 140, UiWidgets.Pill(UiWidgets.Tone.Gold));
        Stretch("Buttons", UiSprites.ButtonGrey, 420, 140, UiWidgets.Pill(UiWidgets.Tone.Grey));
        Stretch("Buttons", UiSprites.ButtonBlue, 420, 140, UiWidgets.Pill(UiWidgets.Tone.Blue));
        // The round painter takes a single size, so the shorter side is used: a request for 200 by
        // 150 paints with 150.
        Stretch("Buttons", UiSprites.RoundButton, 150, 150, (w, h) => UiWidgets.Round(UiWidgets.Tone.Pink, Math.Min(w, h)));
        Stretch("Buttons", UiSprites.RoundButtonGold, 150, 150, (w, h) => UiWidgets.Round(UiWidgets.Tone.Gold, Math.Min(w, h)));
        Stretch("Buttons", UiSprites.RoundButtonGreen, 150, 150, (w, h) => UiWidgets.Round(UiWidgets.Tone.Green, Math.Min(w, h)));

        Stretch("Bars", UiSprites.CoinBar, 360, 110, UiWidgets.CoinBar);
        Stretch("Bars", UiSprites.BarFrame, 700, 80, UiWidgets.BarFrame);
        // The fills share the 700 by 80 default of BarFrame, so frame and fill match in size
        // without scaling. Each differs only in its pair of gradient colours.
        Stretch("Bars", UiSprites.CoinBarFill, 700, 80, UiWidgets.BarFill(new SKColor(255, 230, 120), new SKColor(226, 140, 10)));
        Stretch("Bars", UiSprites.XpBarFill, 700, 80, UiWidgets.BarFill(new SKColor(200, 150, 255), new SKColor(120, 40, 200)));
        Stretch("Bars", UiSprites.ProgressBarFill, 700, 80, UiWidgets.BarFill(new SKColor(255, 150, 214), UiPalette.Pink));
        Stretch("Bars", UiSprites.TimerBarFill, 700, 80, UiWidgets.BarFill(new SKColor(130, 236, 150), new SKColor(20, 150, 80)));

        Stretch("Tiles", UiSprites.ItemTile, 220, 220, (w, h) => UiWidgets.ItemTile(Math.Min(w, h)));
        Stretch("Tiles", UiSprites.ItemGlow, 220, 220, (w, h) => UiWidgets.GlowTile(Math.Min(w, h)));
        // The two tab tiles differ only in the flag, which is false here and true for the selected
        // one.
        Stretch("Tiles", UiSprites.TabTile, 180, 180, (w, h) => UiWidgets.Tab(Math.Min(w, h), false));
        Stretch("Tiles", UiSprites.TabTileSelected, 180, 180, (w, h) => UiWidgets.Tab(Math.Min(w, h), true));

        // Family passes the same index to the path function and to the painter, so a path and its
        // picture can't drift apart.
        Family("Studio backgrounds", UiSprites.StudioBackgroundCount, UiSprites.StudioBackground, 1080, 1920, StudioBackgrounds.Paint);
        for (int i = 0; i < OpponentArt.Count; i++)
        {
            int n = i;
            // The path is computed at once and can use i directly; the lambda runs later and needs
            // the copy n. Both versions of an opponent are added in the same pass, so they sit
            // next to each other in the list.
            Add("Opponents", UiSprites.OpponentAvatar(i), UiFaces.Size, UiFaces.Size, c => OpponentArt.Avatar(c, n));
            Add("Opponents", UiSprites.OpponentAvatarRound(i), UiFaces.Size, UiFaces.Size, c => OpponentArt.AvatarRound(c, n));
        }
        Family("Flags", OpponentArt.Count, UiSprites.OpponentFlag, OpponentArt.FlagWidth, OpponentArt.FlagHeight, OpponentArt.Flag);
        Family("Opponent cards", OpponentArt.Count, UiSprites.OpponentCard, OpponentArt.CardWidth, OpponentArt.CardHeight, OpponentArt.Card);
        Family("Display-id badges", PlayerArt.BadgeCount, UiSprites.DisplayIdBadge, PlayerArt.BadgeWidth, PlayerArt.BadgeHeight, PlayerArt.IdBadge);
        for (int i = 0; i < PlayerArt.ProfileCount; i++)
        {
            // Copied for the two painters below, as in the opponents loop.
            int n = i;
            Add("Profile pictures", UiSprites.ProfilePicture(i), UiFaces.Size, UiFaces.Size, c => PlayerArt.Profile(c, n));
            Add("Profile pictures", UiSprites.ProfilePictureRound(i), UiFaces.Size, UiFaces.Size, c => PlayerArt.ProfileRound(c, n));
        }
        Family("Rank badges", PlayerArt.RankCount, UiSprites.RankBadge, PlayerArt.RankSize, PlayerArt.RankSize, PlayerArt.RankBadge);
        for (int mood = 0; mood < UiSprites.EmojiMoods.Count; mood++)
            for (int v = 0; v < UiSprites.EmojiVariants; v++)
                for (int f = 0; f < UiSprites.EmojiFrameCount; f++)
                {
                    // All three loop variables are captured by the painter, so all three need a
                    // copy. The frame index changes fastest: the frames of one variant are
                    // consecutive, then come the next variant and the next mood.
                    int m = mood, vv = v, ff = f;
                    Add("Emoji", UiSprites.EmojiFrame(mood, v, f), EmojiArt.Size, EmojiArt.Size, c => EmojiArt.Paint(c, m, vv, ff));
                }
        Family("Grooms", GroomArt.Count, UiSprites.Groom, GroomArt.Width, GroomArt.Height, GroomArt.Paint);
        Family("Story pictures", StoryArt.Count, UiSprites.StoryPicture, StoryArt.Width, StoryArt.Height, StoryArt.Paint);
        // Uses the same count as the story pictures, so each story index has both a picture and a
        // scenery.
        Family("Story scenery", StoryArt.Count, UiSprites.StoryScenery, StoryArt.SceneryWidth, StoryArt.SceneryHeight, StoryArt.PaintScenery);
        Add("Splash and loading", UiSprites.SplashBackground, SplashArt.ScreenW, SplashArt.ScreenH, SplashArt.SplashBackground);
        Add("Splash and loading", UiSprites.LoadingBackground, SplashArt.ScreenW, SplashArt.ScreenH, SplashArt.LoadingBackground);
        Add("Splash and loading", UiSprites.LogoMark, SplashArt.LogoSize, SplashArt.LogoSize, SplashArt.Logo);
        Add("Splash and loading", UiSprites.LoadingGirl, SplashArt.GirlW, SplashArt.GirlH, SplashArt.Girl);
        Add("Splash and loading", UiSprites.Twirl, SplashArt.OrnamentSize, SplashArt.OrnamentSize, SplashArt.Twirl);
        Add("Splash and loading", UiSprites.Bloom, SplashArt.OrnamentSize, SplashArt.OrnamentSize, SplashArt.Bloom);

        Family("Menu backgrounds", MenuBackgrounds.Count, UiSprites.MenuBackground, 1080, 1920, MenuBackgrounds.Paint);

        // The closed and the open box are given the same rectangle, so swapping one sprite for the
        // other doesn't move the box.
        Add("Gifts and particles", UiSprites.GiftBox, 300, 300, c => UiIcons.GiftBox(c, new SKRect(30, 30, 270, 290), false));
        Add("Gifts and particles", UiSprites.GiftBoxOpen, 300, 300, c => UiIcons.GiftBox(c, new SKRect(30, 30, 270, 290), true));
        Family("Gifts and particles", ParticleArt.ConfettiCount, UiSprites.Confetti, ParticleArt.Size, ParticleArt.Size, ParticleArt.Confetti);
        Add("Gifts and particles", UiSprites.Sparkle, ParticleArt.Size, ParticleArt.Size, ParticleArt.Sparkle);
        Add("Gifts and particles", UiSprites.CoinParticle, ParticleArt.Size, ParticleArt.Size, ParticleArt.Coin);
        Add("Gifts and particles", UiSprites.StarParticle, ParticleArt.Size, ParticleArt.Size, ParticleArt.Star);
        Add("Gifts and particles", UiSprites.Petal, ParticleArt.Size, ParticleArt.Size, ParticleArt.Petal);
        return list;
    }
}
