using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// Lays out the profile page that lives on the hub: the picture over a card of statistics, the rank
/// and the level, the edit-profile block (age group and gender) and the picture chooser. The page is
/// built hidden; showing it runs the profile's refresh.
/// </summary>
public static class ProfilePage
{
    public const string Name = "ProfilePage";

    // The page's texts are keys of the text table.
    public const string TitleText = "profile.title";
    public const string RankCaption = "profile.rank";
    public const string LevelCaption = "profile.level";
    public const string CoinsCaption = "profile.coins";
    public const string LooksCaption = "profile.looks";
    public const string RatingCaption = "profile.rating";
    public const string ScoreCaption = "profile.score";
    public const string EarnedCaption = "profile.free_coins";
    public const string MultiCoinsCaption = "profile.contest_coins";
    public const string MatchesCaption = "profile.contests";
    public const string WinsCaption = "profile.wins";
    public const string WinsOutOfText = ProfilePanel.WinsOutOfKey;
    public const string NotYetText = "-";
    public const string EditProfileText = "profile.edit";
    public const string MoreGamesText = "common.more_games";
    public const string PrivacyText = "common.privacy";
    public const string SoundText = "common.sound";
    public const string AboutTitle = "profile.about";
    public const string AgeCaption = "profile.age";
    public const string AgePrompt = "profile.age_prompt";
    public const string GenderCaption = "profile.gender";
    public const string FemaleText = "profile.female";
    public const string MaleText = "profile.male";
    public const string DoneText = "common.done";
    public const string PictureTitle = "profile.picture";

    public static readonly IReadOnlyList<string> AgeGroups = new[] { "Under 13", "13 to 17", "18 to 24", "25 to 34", "35 to 44", "45 and over" };

    /// <summary>The text-table keys the age list shows for <see cref="AgeGroups"/>, in the same order.</summary>
    public static readonly IReadOnlyList<string> AgeGroupKeys = AgeGroups.Select((_, i) => "age." + i).ToArray();

    /// <summary>
    /// Builds the hidden page under <paramref name="parent"/> (a full-screen canvas) and returns its root.
    /// <paramref name="hubAvatar"/> is the hub's avatar image, which follows a new picture at once.
    /// </summary>
    public static GameObject Build(Node parent, Image? hubAvatar = null)
    {
        var page = parent.Child(Name).Size(1080, 1920).Image(UiSprites.MenuBackground(1)).Hidden();
        page.Add(out ProfilePanel panel);
        panel.Photos = ProfilePictures.Photos();
        panel.TagsImages = Enumerable.Range(0, UiSprites.RankTags.Count).Select(i => Sprites.Load(UiSprites.RankBadge(i))).ToArray();
        panel.OnS = SoundSwitch.OnSprite;
        panel.OffS = SoundSwitch.OffSprite;

        BuildTopBar(page, panel);
        // The block stands where the profile puts it each time it shows; everything in it stays clear of the banner.
        var main = page.Child("MainProfilrObj").At(ProfilePanel.MainBlockPosition.X, ProfilePanel.MainBlockPosition.Y).Size(1000, 1310);
        panel.MainProfilrObj = main;
        main.Child("Card").At(0, 12).Size(1000, 1310).Image(UiSprites.Sized(UiSprites.PopupWide, 1000, 1310));
        var chooser = BuildPictureChooser(page, hubAvatar);
        BuildPicture(main, panel, chooser);
        chooser.Get<PictureSelection>().MyPic = panel.MyPic;
        BuildRankAndLevel(main, panel);
        BuildStatistics(main, panel);
        PillButton(main, "EditProfileBtn", 0, 345, UiSprites.ButtonPink, EditProfileText, 460, 120, panel.EditProfile);
        BuildLinks(main, panel);
        BuildAboutYou(page, panel);
        chooser.Transform.SetAsLastSibling();
        return page;
    }

    private static void BuildTopBar(Node page, ProfilePanel panel)
    {
        var bar = page.Child("TopBar").At(0, -860).Size(1080, 160);
        RoundButton(bar, "BackBtn", -445, 0, UiSprites.RoundButton, UiSprites.Back, 130, () => page.GameObject.SetActive(false));
        bar.Child("Ribbon").Size(580, 150).Image(UiSprites.Sized(UiSprites.Ribbon, 580, 150))
            .With("Title", t => t.At(0, -12).Size(400, 80).Localized(TitleText, 52, Color.White, bold: true).BestFit(28));
        panel.Totalcoins2 = CoinBar(bar, "CoinBar", "Totalcoins2", 380, 0, 280, 100);
    }

    /// <summary>The picture straddles the card's top edge; a tap on it or its camera button opens the chooser.</summary>
    private static void BuildPicture(Node main, ProfilePanel panel, Node chooser)
    {
        void Open() => chooser.GameObject.SetActive(true);
        main.Child("PicFrame").At(0, -640).Size(280, 280).Image(UiSprites.RoundButtonGold);
        var pic = main.Child("MyPic").At(0, -640).Size(246, 246).Image((Sprite?)null).Button(Open)
            .With("Placeholder", n => n.Size(246, 246).Image(UiSprites.RoundButton)
                .With("Icon", i => i.Size(120, 120).Image(UiSprites.Plus, preserveAspect: true)));
        panel.MyPic = pic.Get<Image>();
        RoundButton(main, "EditPicBtn", 105, -550, UiSprites.RoundButtonGold, UiSprites.Camera, 90, Open);
    }

    private static void BuildRankAndLevel(Node main, ProfilePanel panel)
    {
        string tile = UiSprites.Sized(UiSprites.Card, 440, 200);
        var rank = main.Child("RankCard").At(-235, -400).Size(440, 200).Image(tile);
        Caption(rank, "Caption", 0, -56, 380, 56, RankCaption, 32, Muted);
        panel.TagImage = rank.Child("TagImage").At(-120, 22).Size(120, 120).Image(UiSprites.RankBadge(0), preserveAspect: true).Get<Image>();
        panel.Tagtxt = Caption(rank, "Tagtxt", 60, 22, 240, 76, ProfilePanel.RankKey(UiSprites.RankTags[0]), 46, Ruby, bold: true).Get<Label>();
        // The rank comes first, and inside its card the badge before its name: both from the reader's side.
        rank.ChildrenInReadingOrder().InReadingOrder();

        var level = main.Child("LevelCard").At(235, -400).Size(440, 200).Image(tile);
        Caption(level, "Caption", 0, -56, 380, 56, LevelCaption, 32, Muted);
        level.Child("Star").At(0, 28).Size(114, 114).Image(UiSprites.Star, preserveAspect: true);
        panel.Levelcount = Readout(level, "Levelcount", 0, 28, 100, 60, "0", 46, Color.White, bold: true).Get<Label>();
        level.InReadingOrder();
    }

    /// <summary>Two columns of statistic cards; each value label is named as the panel's field it is.</summary>
    private static void BuildStatistics(Node main, ProfilePanel panel)
    {
        var stats = main.Child("Statistics").At(0, 10).Size(920, 560);
        Label Stat(int slot, string name, string icon, string caption, string start)
        {
            float x = slot % 2 == 0 ? -235 : 235, y = -210 + slot / 2 * 140;
            var card = stats.Child(name + "Card").At(x, y).Size(440, 130).Image(UiSprites.Sized(UiSprites.Card, 440, 130));
            card.Child("Icon").At(-155, 0).Size(80, 80).Image(icon, preserveAspect: true);
            Caption(card, "Caption", 45, -31, 300, 52, caption, 30, Muted);
            var value = Readout(card, name, 45, 25, 300, 50, start, 46, TextInk, bold: true).Get<Label>();
            // The cards read in rows from the reader's side, each with its icon before its caption.
            card.ChildrenInReadingOrder().InReadingOrder();
            return value;
        }
        panel.Totalcoins = Stat(0, "Totalcoins", UiSprites.Coin, CoinsCaption, "0");
        panel.TotalLevel = Stat(1, "TotalLevel", UiSprites.Checklist, LooksCaption, "0");
        panel.TotalRating = Stat(2, "TotalRating", UiSprites.Star, RatingCaption, NotYetText);
        panel.TotalScore = Stat(3, "TotalScore", UiSprites.Heart, ScoreCaption, NotYetText);
        panel.TotalEarnedCoins = Stat(4, "TotalEarnedCoins", UiSprites.Coin, EarnedCaption, "0");
        panel.TotalCoinsMulti = Stat(5, "TotalCoinsMulti", UiSprites.Gem, MultiCoinsCaption, "0");
        panel.TotalMultiLevelPlayed = Stat(6, "TotalMultiLevelPlayed", UiSprites.Timer, MatchesCaption, "0");
        panel.TotalWins = Stat(7, "TotalWins", UiSprites.Gift, WinsCaption, "0");
        // "3 of 5": the wins card also names the contests they came from, as one text because the languages
        // put the two numbers in different orders. The two number labels stay the page's, out of sight.
        var card = new Node(panel.TotalWins.GameObject.Transform.Parent!.GameObject);
        panel.TotalWins.GameObject.SetActive(false);
        panel.TotalMultiOutOf = card.Child("TotalMultiOutOf").Text("0", 48, TextInk, bold: true).Hidden().Get<Label>();
        panel.WinsOutOf = card.Child("WinsOutOf").At(45, 25).Size(300, 50).Localized(WinsOutOfText, 46, TextInk, bold: true, args: new object?[] { 0, 0 }).BestFit(22).InReadingOrder().Get<Label>();
    }

    private static void BuildLinks(Node main, ProfilePanel panel)
    {
        GameObject Link(string name, float x, string sprite, string icon, string caption, Action onClick)
        {
            var button = RoundButton(main, name, x, 465, sprite, icon, 110, onClick);
            button.InReadingOrder();
            Caption(main, name + "Caption", x, 548, 240, 66, caption, 30, Muted).InReadingOrder();
            return button;
        }
        panel.MoreGames = Link("MoreGames", -260, UiSprites.RoundButtonGold, UiSprites.Gift, MoreGamesText, panel.OpenMoreGames);
        panel.Privacy = Link("Privacy", 0, UiSprites.RoundButtonGold, UiSprites.Info, PrivacyText, panel.OpenPrivacy);
        // The switch picture is the whole button, as on the hub.
        panel.sound = main.Child("sound").At(260, 465).Size(110, 110).Image(SoundSwitch.OnSprite, preserveAspect: true).Button(panel.soundsclick).InReadingOrder();
        Caption(main, "soundCaption", 260, 548, 240, 66, SoundText, 30, Muted).InReadingOrder();
    }

    /// <summary>The age and gender block, a card over the page; the page hides it each time it shows.</summary>
    private static void BuildAboutYou(Node page, ProfilePanel panel)
    {
        var block = Overlay(page, "AgeGenderObj").Add<PopIn>();
        panel.AgeGenderObj = block;
        var card = Card(block.Child("Content"), AboutTitle, 860, 960);
        Caption(card, "AgeCaption", 0, -250, 600, 80, AgeCaption, 38, Muted);
        var list = card.Child("AgeList").At(0, -165).Size(620, 110).Image(UiSprites.Sized(UiSprites.Card, 620, 110))
            .With("AgeTxt", t => t.Size(560, 80).Text("", 42, TextInk, bold: true).BestFit(24))
            .With("Arrow", a => a.At(260, 0).Size(56, 56).Rotate(90).Image(UiSprites.Next, preserveAspect: true))
            .Add(out Dropdown ages).Add(out AgeSave save);
        ages.ItemFontSize = 40;
        ages.ItemTextColor = TextInk;
        DressList(ages);
        ages.CaptionLabel = list.Transform.Find("AgeTxt")!.GameObject.GetComponent<Label>();
        ages.OnValueChanged.AddListener(save.HandleInputData);
        save.AgeList = ages;
        // The options and the prompt are written in the current language, and again whenever it changes.
        list.Add(out DropdownTextObserver options);
        (options.list, options.optionKeys, options.ageSave, options.key) = (ages, AgeGroupKeys, save, AgePrompt);
        options.Refresh();
        panel.AgeTxt = ages.CaptionLabel;

        Caption(card, "GenderCaption", 0, -30, 600, 80, GenderCaption, 38, Muted);
        Node Gender(string name, float x, string text, int num) =>
            card.Child(name + "Btn").At(x, 140).Size(300, 220).Image(UiSprites.Sized(UiSprites.Card, 300, 220))
                .Button(() => panel.GenderSelection(num))
                .With("Icon", i => i.At(0, -30).Size(100, 100).Image(num == 1 ? UiSprites.Heart : UiSprites.Star, preserveAspect: true))
                .With("Label", l => l.At(0, 60).Size(260, 60).Localized(text, 40, TextInk, bold: true).BestFit(24))
                .With(name, m => m.At(115, -75).Size(70, 70).Image(UiSprites.Tick, preserveAspect: true).Hidden());
        panel.Female = Gender("Female", -170, FemaleText, 1).Transform.Find("Female")!.GameObject;
        panel.Male = Gender("Male", 170, MaleText, 2).Transform.Find("Male")!.GameObject;
        PillButton(card, "DoneBtn", 0, 347, UiSprites.ButtonGreen, DoneText, 360, 110, panel.CloseEditProfile);
    }

    /// <summary>Eight pictures in two rows, each with its tick; the chosen one shows at once on the page and the hub.</summary>
    private static Node BuildPictureChooser(Node page, Image? hubAvatar)
    {
        var chooser = Overlay(page, "PictureSelection").Add<PopIn>().Add(out PictureSelection selection);
        var card = Card(chooser.Child("Content"), PictureTitle, 960, 860);
        var ticks = new GameObject?[ProfilePictures.Count];
        for (int i = 0; i < ProfilePictures.Count; i++)
        {
            int number = i + 1;
            var button = card.Child("Pic" + number).At(-320 + i % 4 * 210, -110 + i / 4 * 230).Size(190, 190)
                .Image(ProfilePictures.Picture(number)).Button(() => selection.SelectPic(number))
                .With("Tick", t => t.At(62, 62).Size(66, 66).Image(UiSprites.Tick, preserveAspect: true).Hidden());
            ticks[i] = button.Transform.Find("Tick")!.GameObject;
        }
        selection.Ticks = ticks;
        selection.Avatarimg = hubAvatar;
        PillButton(card, "DoneBtn", 0, 300, UiSprites.ButtonGreen, DoneText, 360, 110, () => chooser.GameObject.SetActive(false));
        return chooser;
    }
}
