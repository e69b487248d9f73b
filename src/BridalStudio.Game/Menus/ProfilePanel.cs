using System.Globalization;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The profile page: the player's picture, play statistics and averages, rank tag and badge, the
/// experience level, the gender choice and the sound switch. It keeps nothing of its own; every
/// showing reads the keys again, so what the studio wrote since the last opening appears.
/// </summary>
public sealed class ProfilePanel : Component
{
    /// <summary>Where the picture-and-statistics block stands while the age and gender block is hidden.</summary>
    public static readonly Vector3 MainBlockPosition = new(0, 123, 0);

    public Label? TotalEarnedCoins, TotalWins, TotalScore, TotalLevel, TotalRating, TotalMultiLevelPlayed, TotalMultiOutOf;
    public Label? Tagtxt, Totalcoins, Levelcount, Totalcoins2, TotalCoinsMulti, AgeTxt;

    /// <summary>The wins card's one line, "{0} of {1}": the wins among the contests, in the order of the player's language.</summary>
    public Label? WinsOutOf;

    /// <summary>The profile pictures, picture n at element n - 1.</summary>
    public Sprite?[] Photos = [];

    /// <summary>The rank badges in the order of <see cref="UiSprites.RankTags"/>.</summary>
    public Sprite?[] TagsImages = [];

    /// <summary>The picture; its first child is the placeholder shown until a picture is set.</summary>
    public Image? MyPic;

    public Image? TagImage;
    public string TagName = "";
    public string TagLevel = "";
    public GameObject? MoreGames, Privacy, sound;
    public GameObject? AgeGenderObj, MainProfilrObj;
    public GameObject? Female, Male;
    public Sprite? OnS, OffS;

    protected override void OnEnable() => ShowProfile();

    /// <summary>Marks the chosen gender (1 female, 2 male) and stores it; other numbers are stored but mark nothing.</summary>
    public void GenderSelection(int num)
    {
        if (num == 2)
        {
            Female?.SetActive(false);
            Male?.SetActive(true);
        }
        else if (num == 1)
        {
            Female?.SetActive(true);
            Male?.SetActive(false);
        }
        PlayerKeys.Gender.Set(num);
    }

    public void soundsclick() => SoundSwitch.Toggle(sound?.GetComponent<Image>(), OnS, OffS);

    /// <summary>Opens the age and gender block over the page.</summary>
    public void EditProfile() => AgeGenderObj?.SetActive(true);

    public void CloseEditProfile() => AgeGenderObj?.SetActive(false);

    public void OpenMoreGames() => OpenLink(Settings.GetString("links.moreGames", ""));

    public void OpenPrivacy() => OpenLink(Settings.GetString("links.privacypolicy", ""));

    private void ShowProfile()
    {
        ShowPicture();
        ShowStatistics();
        ShowAverages();
        bool known = ShowTag();
        if (known) SetText(Levelcount, PlayerKeys.LevelXPCount.Get());
        SoundSwitch.Show(sound?.GetComponent<Image>(), OnS, OffS);
        MoreGames?.SetActive(true);
        Privacy?.SetActive(true);
        sound?.SetActive(true);
        AgeGenderObj?.SetActive(false);
        if (MainProfilrObj != null) MainProfilrObj.Transform.LocalPosition = MainBlockPosition;
    }

    private void ShowPicture()
    {
        if (MyPic == null) return;
        int number = PlayerKeys.PicTrue.Get() == 1 ? PlayerKeys.PicNo.Get() : 1;
        // A stored number outside the pictures (an older or edited store) shows the first picture rather than none.
        var picture = ProfilePictures.Element(Photos, number);
        if (picture == null && number != 1)
        {
            Log.Warning($"ProfilePanel: there is no profile picture {number}; showing picture 1.");
            picture = ProfilePictures.Element(Photos, 1);
        }
        MyPic.Sprite = picture;
        ShowWithoutPlaceholder(MyPic);
    }

    /// <summary>The text-table key of the wins card's line; {0} the wins, {1} the contests.</summary>
    public const string WinsOutOfKey = "profile.wins_of";

    private void ShowStatistics()
    {
        int earned = PlayerKeys.EarnedCoins.Get(), multi = PlayerKeys.MultiLevelPlayed.Get(), coins = PlayerKeys.TotalCoins.Get();
        SetText(TotalEarnedCoins, earned);
        SetText(TotalWins, PlayerKeys.TotalWins.Get());
        SetText(TotalMultiLevelPlayed, multi);
        SetText(TotalMultiOutOf, multi);
        UITextObserver.Follow(WinsOutOf, WinsOutOfKey, null, PlayerKeys.TotalWins.Get(), multi);
        SetText(TotalLevel, PlayerKeys.LevelPlayed.Get());
        SetText(Totalcoins, coins);
        SetText(Totalcoins2, coins);
        SetText(TotalCoinsMulti, PlayerKeys.EarnedCoinsMulti.Get());
    }

    /// <summary>Averages over the finished looks; before the first one the page keeps what it shows.</summary>
    private void ShowAverages()
    {
        int played = PlayerKeys.LevelPlayed.Get();
        if (played < 1) return;
        SetText(TotalScore, PlayerKeys.TotalScoring.Get() / played);
        SetText(TotalRating, PlayerKeys.TotalFreeModeRatings.Get() / played);
    }

    /// <summary>The text-table key of a stored rank tag's shown name (the stored tag itself stays English).</summary>
    public static string RankKey(string tag) => "rank." + tag;

    /// <summary>Shows the rank; false when the stored rank is none of the seven tags, so the level is left alone.</summary>
    private bool ShowTag()
    {
        if (PlayerKeys.LevelPlayed.Get() < 1)
        {
            TagName = UiSprites.RankTags[0];
            UITextObserver.Follow(Tagtxt, RankKey(TagName), TagName);
            return true;
        }
        TagName = PlayerKeys.Tagname.Get();
        UITextObserver.Follow(Tagtxt, RankKey(TagName), TagName);
        int index = IndexOfTag(TagName);
        if (index < 0) return false;
        if (TagImage != null && index < TagsImages.Length) TagImage.Sprite = TagsImages[index];
        return true;
    }

    private static int IndexOfTag(string tag)
    {
        for (int i = 0; i < UiSprites.RankTags.Count; i++)
            if (UiSprites.RankTags[i] == tag) return i;
        return -1;
    }

    /// <summary>Enables a picture and hides its placeholder (its first child).</summary>
    internal static void ShowWithoutPlaceholder(Image picture)
    {
        picture.Enabled = true;
        picture.GameObject.SetActive(true);
        if (picture.Transform.ChildCount > 0) picture.Transform.GetChild(0).GameObject.SetActive(false);
    }

    private static void SetText(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void OpenLink(string url)
    {
        if (url.Length == 0) Log.Warning("ProfilePanel: no link is set.");
        else Platform.Urls.OpenUrl(url);
    }
}
