using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// The competition's brief: the player's card and the opponent's slide in, the search shuffles
    /// through rivals until one is found, and the start button begins the match.
    /// </summary>
    private static void BuildMatchUp(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "DescriptionPanel");
        var content = panel.Child("Content").At(0, -20).Size(1000, 1240).Scale(0);
        Card(content, "match.title", 1000, 1240);

        var mine = MatchCard(content, "MyPanel", -1100, -116, "match.you", UiSprites.OpponentCard(0));
        var photo = mine.Transform.Find("Back")!;
        new Node(photo.GameObject).With("MyDefaultPhoto", n => n.At(0, -10).Size(250, 250).Image(UiSprites.LoadingGirl, Plum.WithAlpha(200), preserveAspect: true))
            .With("MyPhoto", n => n.At(0, -10).Size(250, 250).Image(UiSprites.ProfilePicture(0), preserveAspect: true));
        d.MyDefaultPhoto = photo.Find("MyDefaultPhoto")!.GameObject.GetComponent<Image>();
        d.MyPhoto = photo.Find("MyPhoto")!.GameObject.GetComponent<Image>();
        d.MyPhoto!.Enabled = false;
        d.MyMatchName = mine.Transform.Find("Name/Id")!.GameObject.GetComponent<Label>();

        var theirs = MatchCard(content, "OtherPanel", 1100, -118, "match.rival", null);
        var back = theirs.Transform.Find("Back")!;
        var backImage = back.GameObject.GetComponent<Image>()!;
        new Node(back.GameObject)
            .With("Unknown", n => n.At(0, -10).Size(250, 250).Image(UiSprites.LoadingGirl, Plum.WithAlpha(170), preserveAspect: true))
            .With("Icon", n => n.At(0, -10).Size(250, 250).Image((Sprite?)null, preserveAspect: true))
            .With("countryIcon", n => n.At(100, 100).Size(96, 64).Image(UiSprites.OpponentFlag(0), preserveAspect: true));
        d.Icon = back.Find("Icon")!.GameObject.GetComponent<Image>();
        d.Icon!.Enabled = false;
        d.countryIcon = back.Find("countryIcon")!.GameObject.GetComponent<Image>();
        d.Id = theirs.Transform.Find("Name/Id")!.GameObject.GetComponent<Label>();
        d.OtherBackbgImage = backImage;

        var vrs = content.Child("Vrs").At(0, -900).Size(170, 170).Image(UiSprites.RoundButton)
            .With("Text", t => t.At(0, -4).Size(104, 72).Localized("match.vs", 56, Color.White, bold: true).BestFit(20));

        var connecting = content.Child("Connecting").At(0, 262).Size(760, 80);
        connecting.Child("Searching").Size(560, 80).Localized(SearchingText, 40, TextInk, bold: true).BestFit(22)
            .With("Spinner", s => Spinner(s.At(-330, 0).Size(70, 70)).Get<Animator>().Enabled = true);
        connecting.Child("Spare").Hidden();
        connecting.Child("Found").Size(760, 80).Localized(FoundText, 44, Ruby, bold: true).BestFit(24).Hidden();
        d.Connecting = connecting;

        content.Child("Text").At(0, 361).Size(840, 116).Localized(CompetitionBriefText, 30, TextInk).BestFit(16);
        var start = PillButton(content, "Startbtn", 170, 480, UiSprites.ButtonGreen, "match.start", 380, 120).Hidden();
        var leave = PillButton(content, "Levebtn", -230, 480, UiSprites.ButtonGrey, "match.leave", 280, 110);
        panel.Add<DesciptionPanelOpen>(p => p.Levebtn = leave);
        var slow = panel.Get<DesciptionPanelOpen>();
        // Opening slows game time to a crawl; it runs again before the brief closes or the player leaves.
        start.Button(slow.DisablePop).Button(d.DescriptionCross);
        leave.Button(slow.DisablePop).Button(d.GoMultiAds);
        d.Startbtn = start;

        content.Add<MultiDescriptionPanel>(m =>
        {
            m.MyPanel = mine;
            m.OtherPanel = theirs;
            m.Vrs = vrs;
            m.MyBar = mine.Transform.Find("Bar/Fill")!.GameObject.GetComponent<Image>();
            m.OtherBar = theirs.Transform.Find("Bar/Fill")!.GameObject.GetComponent<Image>();
            m.OtherBackbgImage = backImage;
        });
        d.DescriptionPanel = panel;
    }

    /// <summary>
    /// A match-up card: its picture (child 0), the name plate (child 1) and the title ribbon (child 2)
    /// that drop into place, and the skill bar under them. The card starts off screen at <paramref name="fromX"/>.
    /// </summary>
    private static Node MatchCard(Node content, string name, float fromX, float y, string title, string? background)
    {
        var card = content.Child(name).At(fromX, y).Size(380, 600).Image(UiSprites.Sized(UiSprites.Popup, 380, 600));
        var back = card.Child("Back").At(-3, 10).Size(310, 280).Image(background, preserveAspect: false);
        if (background == null) back.Get<Image>().Enabled = false;
        // The name plate shows a name: the player's display id or the rival's; the ribbon above says who is who.
        card.Child("Name").At(0, -700).Size(310, 76).Image(UiSprites.Sized(UiSprites.ButtonPink, 310, 76))
            .With("Id", t => t.At(0, -3).Size(270, 56).Text("", 36, Color.White, bold: true).BestFit(20));
        // The ribbon sits across the card's top edge, as a popup's title does.
        card.Child("Title").At(0, -800).Size(300, 90).Image(UiSprites.Sized(UiSprites.Ribbon, 300, 90)).Overhangs()
            .With("Text", t => t.At(0, -8).Size(220, 70).Localized(title, 38, Color.White, bold: true).BestFit(18));
        card.Child("Bar").At(-3, 240).Size(300, 40)
            .With("Frame", f => f.Image(UiSprites.Sized(UiSprites.BarFrame, 300, 40)))
            .With("Fill", f => f.Size(274, 26).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 274, 26)).Filled(FillMethod.Horizontal, 0))
            .With("Caption", c => c.At(0, -46).Size(300, 48).Localized("match.skill", 26, TextInk, bold: true).BestFit(14));
        return card;
    }
}
