/*
 * Prepares the studio for a match: fills DressUp with the opponents' data, points the Done button
 * at its submit handler, then builds the match clock, the opponent's badge and the panels that
 * follow. Each builder takes the same StudioContext, hangs its nodes on the canvas or top bar and
 * leaves references in DressUp, which is how the match logic reaches them. Spinner is shared by
 * the badge and the waiting panel.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>The fourteen opponents' display ids, indexed like their portraits, flags and cards.</summary>
    public static readonly string[] OpponentIds =
    {
        "Zoya_3187", "Meher_5520", "Anaya_9043", "Kiara_1276", "Ishita_6631", "Noorie_2408", "Tara_7719",
        "Rhea_4862", "Saanvi_3305", "Aaliya_8094", "Mahira_1957", "Diya_6248", "Riya_5173", "Inaya_2690",
    };

    public const string SearchingText = "match.searching";
    public const string FoundText = "match.found";

    /// <summary>The competition's own pieces: the match-up brief, the clocks, the submit panels and the result screen.</summary>
    private static void BuildCompetition(StudioContext studio)
    {
        var d = studio.DressUp;
        studio.DoneButton.Button(d.Submitbtnclick);
        // One index stands for one opponent across the ids, portraits, round portraits, flags and
        // cards. OpponentIds must therefore keep exactly UiSprites.OpponentCount entries, in the
        // order of the pictures.
        d.Id_Array = OpponentIds;
        d.Icons_Array = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentAvatar(i))).ToArray();
        d.Icon_ArrayRound = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentAvatarRound(i))).ToArray();
        d.CountryIcon_Array = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentFlag(i))).ToArray();
        d.OtherBackbg = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentCard(i))).ToArray();
        // The player's own pictures have a separate count, so an opponent's index must not be used
        // here.
        d.MyIcon_ArrayRound = Enumerable.Range(0, UiSprites.ProfilePictureCount).Select(i => Sprites.Load(UiSprites.ProfilePictureRound(i))).ToArray();
        d.CompletionSound = Sound(studio.Canvas, "CompletionSound", "completion");

        BuildMatchHud(studio);
        BuildSubmitting(studio);
        BuildWaiting(studio);
        BuildSubmitQuestions(studio);
        // Reads DressUp.FailedPanelOfMulti while building, so whatever sets that field has to run
        // earlier.
        BuildTimesUp(studio);
    }

    /// <summary>Down the left under the top bar: the match clock, then the opponent's badge with her readiness.</summary>
    private static void BuildMatchHud(StudioContext studio)
    {
        var d = studio.DressUp;
        // Under the top bar, and under every panel.
        var timer = studio.TopBar.Child("TimerObj").At(-355, 140).Size(300, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 300, 110))
            .With("Icon", n => n.At(-105, 0).Size(90, 90).Image(UiSprites.Timer, preserveAspect: true))
            .With("Min", n => n.At(-5, 2).Size(90, 80).Text("01", 52, Color.White, bold: true))
            .With("Colon", n => n.At(40, 0).Size(30, 80).Text(":", 52, Color.White, bold: true))
            .With("sec", n => n.At(85, 2).Size(90, 80).Text("60", 52, Color.White, bold: true));
        d.TimerObj = timer;
        // Find matches the exact child names given above, including the lower-case "sec"; a
        // renamed child would make the lookup fail while the scene is built.
        d.Min = timer.Transform.Find("Min")!.GameObject.GetComponent<Label>();
        d.sec = timer.Transform.Find("sec")!.GameObject.GetComponent<Label>();

        var badge = studio.TopBar.Child("OpponentBadge").At(-355, 260).Size(300, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 300, 110));
        d.OpponentBadge = badge;
        var icon = badge.Child("SceneOtherIcon").At(-100, 0).Size(110, 110).Image((Sprite?)null, preserveAspect: true).Hidden();
        // The tick must be its child 2; the two before it are spare.
        icon.Child("Spare0").Hidden();
        icon.Child("Spare1").Hidden();
        icon.Child("Tick").At(38, 38).Size(52, 52).Image(UiSprites.Tick, preserveAspect: true).Hidden();
        d.SceneOtherIcon = icon.Get<Image>();
        // The flag hangs on the badge, not on the portrait, so it has to be shown and hidden on
        // its own.
        d.SceneFlagIcon = badge.Child("SceneFlagIcon").At(-48, 38).Size(54, 36).Image((Sprite?)null, preserveAspect: true).Hidden().Get<Image>();
        d.OtherClock = badge.Child("OtherClock").At(50, 2).Size(150, 80).Text("00:--", 46, Color.White, bold: true).Get<Label>();
        var spinner = Spinner(badge.Child("LoadingAnim").At(120, 0).Size(60, 60));
        d.LoadingAnim = spinner;
    }

    /// <summary>A turning spinner; its animator (enabled by whoever starts the wait) turns it.</summary>
    private static Node Spinner(Node at)
    {
        at.Image(UiSprites.Twirl, preserveAspect: true);
        var turn = at.GameObject.AddComponent<Animator>();
        // A linear turn from 0 to 360 degrees ends where it began, so the loop runs on without a
        // visible jump or a change of pace.
        turn.AddState(new AnimationClip("Spin").Rotate(360, 0f, 1f, Ease.Linear, from: 0).Loop());
        // Off at first, so the picture stands still until the animator is enabled.
        turn.Enabled = false;
        return at;
    }
}
