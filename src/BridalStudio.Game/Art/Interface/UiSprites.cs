using BridalStudio.Engine;

namespace BridalStudio.Game.Art;

/// <summary>
/// Sprite paths of the UI pictures, so scene builders never type a path by hand.
/// Numbered families are 0-based unless they say otherwise.
/// </summary>
public static class UiSprites
{
    public const string Coin = "ui/icon/coin";
    public const string Gem = "ui/icon/gem";
    public const string Star = "ui/icon/star";
    public const string Lock = "ui/icon/lock";
    public const string Video = "ui/icon/video";
    public const string Tick = "ui/icon/tick";
    public const string Home = "ui/icon/home";
    public const string Camera = "ui/icon/camera";
    public const string Share = "ui/icon/share";
    public const string Album = "ui/icon/album";
    public const string Save = "ui/icon/save";
    public const string Bin = "ui/icon/bin";
    public const string SoundOnIcon = "ui/icon/sound-on";
    public const string SoundOffIcon = "ui/icon/sound-off";
    public const string Back = "ui/icon/back";
    public const string Next = "ui/icon/next";
    public const string Close = "ui/icon/close";
    public const string Plus = "ui/icon/plus";
    public const string Settings = "ui/icon/settings";
    public const string Gift = "ui/icon/gift";
    public const string Heart = "ui/icon/heart";
    public const string Timer = "ui/icon/timer";
    public const string Info = "ui/icon/info";
    public const string Checklist = "ui/icon/checklist";

    /// <summary>The sound switch pictures that the hub and the profile load by these exact paths.</summary>
    public const string SoundOn = "bag/On";
    public const string SoundOff = "bag/Off";

    public const int StudioBackgroundCount = 25;
    public static string StudioBackground(int index) => "bag/" + index;

    public const string Popup = "ui/panel/popup";
    public const string PopupWide = "ui/panel/popup-wide";
    public const string Ribbon = "ui/panel/ribbon";
    /// <summary>An ivory card of any proportions: statistics, fields and saved-look tiles.</summary>
    public const string Card = "ui/panel/card";

    public const string ButtonPink = "ui/button/pink";
    public const string ButtonGreen = "ui/button/green";
    public const string ButtonGold = "ui/button/gold";
    public const string ButtonGrey = "ui/button/grey";
    public const string ButtonBlue = "ui/button/blue";
    public const string RoundButton = "ui/button/round";
    public const string RoundButtonGold = "ui/button/round-gold";
    public const string RoundButtonGreen = "ui/button/round-green";

    public const string CoinBar = "ui/bar/coin";
    public const string BarFrame = "ui/bar/frame";
    public const string XpBarFill = "ui/bar/xp";
    public const string ProgressBarFill = "ui/bar/progress";
    public const string TimerBarFill = "ui/bar/timer";
    public const string CoinBarFill = "ui/bar/coin-fill";

    public const string ItemTile = "ui/item/tile";
    public const string ItemGlow = "ui/item/glow";
    public const string TabTile = "ui/tab/normal";
    public const string TabTileSelected = "ui/tab/selected";

    public const int OpponentCount = 14;
    public static string OpponentAvatar(int index) => $"opponent/avatar/{index}";
    public static string OpponentAvatarRound(int index) => $"opponent/avatar-round/{index}";
    public static string OpponentFlag(int index) => $"opponent/flag/{index}";
    public static string OpponentCard(int index) => $"opponent/card/{index}";

    public const int DisplayIdCount = 15;
    public static string DisplayIdBadge(int index) => $"ui/idbadge/{index}";

    public const int GroomCount = 6;
    public static string Groom(int index) => $"groom/{index}";

    public const int StoryCount = 6;
    public static string StoryPicture(int index) => $"story/{index}";

    /// <summary>A story's place without the couple, the studio's backdrop while the story is played.</summary>
    public static string StoryScenery(int index) => $"story/scenery/{index}";

    /// <summary>Profile pictures are numbered from 1 by the player state; this takes picture number − 1.</summary>
    public const int ProfilePictureCount = 8;
    public static string ProfilePicture(int index) => $"profile/{index}";
    public static string ProfilePictureRound(int index) => $"profile/round/{index}";

    public static readonly IReadOnlyList<string> RankTags = new[] { "Immature", "Young", "Mature", "Adult", "Skilled", "Expert", "Master" };
    public static string RankBadge(int index) => $"rank/{index}";

    /// <summary>The badge of a rank tag, or null for a value that is not one of the seven tags.</summary>
    public static string? RankBadge(string tag)
    {
        for (int i = 0; i < RankTags.Count; i++)
            if (RankTags[i] == tag) return RankBadge(i);
        return null;
    }

    /// <summary>Emoji moods in the order of the game's emoji kinds (happy 0, sad 1, angry 2).</summary>
    public static readonly IReadOnlyList<string> EmojiMoods = new[] { "happy", "sad", "angry" };
    public const int EmojiVariants = 3;
    public const int EmojiFrameCount = 6;
    public static string EmojiFrame(int mood, int variant, int frame) => $"emoji/{EmojiMoods[mood]}/{variant}/{frame}";

    /// <summary>The frame paths of one emoji animation, in play order.</summary>
    public static IReadOnlyList<string> EmojiAnimation(int mood, int variant) =>
        Enumerable.Range(0, EmojiFrameCount).Select(f => EmojiFrame(mood, variant, f)).ToArray();

    public const string SplashBackground = "splash/background";
    public const string LogoMark = "splash/logo";
    public const string LoadingBackground = "loading/background";
    public const string LoadingGirl = "loading/girl";
    public const string Twirl = "loading/twirl";
    public const string Bloom = "loading/bloom";

    public const int MenuBackgroundCount = 6;
    public static string MenuBackground(int index) => $"menu/bg/{index}";

    public const string GiftBox = "ui/giftbox";
    public const string GiftBoxOpen = "ui/giftbox/open";
    public const int ConfettiCount = 8;
    public static string Confetti(int index) => $"fx/confetti/{index}";
    public const string Sparkle = "fx/sparkle";
    public const string CoinParticle = "fx/coin";
    public const string StarParticle = "fx/star";
    public const string Petal = "fx/petal";

    /// <summary>
    /// The area inside a panel picture's drawn border when it covers <paramref name="rect"/>, where the panel's own
    /// elements belong; null for a picture that is no panel. Follows the painters' trims in <see cref="UiWidgets"/>.
    /// </summary>
    public static Rect? Interior(string? spriteName, Rect rect)
    {
        if (spriteName == null) return null;
        int at = spriteName.IndexOf('@');
        string path = at < 0 ? spriteName : spriteName[..at];
        float m = Math.Min(rect.Width, rect.Height);
        return path switch
        {
            Popup or PopupWide => Rect.FromEdges(rect.Left + m * 0.065f, rect.Top + m * 0.065f, rect.Right - m * 0.083f, rect.Bottom - m * 0.089f),
            Card => Rect.FromEdges(rect.Left + m * 0.05f, rect.Top + m * 0.05f, rect.Right - m * 0.07f, rect.Bottom - m * 0.07f),
            _ => null,
        };
    }

    /// <summary>
    /// A stretchable picture (panel, button, bar, tile) drawn for a box of w x h, so its corners
    /// and trim stay even instead of being squashed; registers the size on first use.
    /// </summary>
    public static string Sized(string path, int width, int height) => UiArt.EnsureSized(path, width, height);
}
