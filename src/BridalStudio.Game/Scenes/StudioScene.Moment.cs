/*
 * Attaches a JudgementMoment component to the congratulation panel and hands it the labels and
 * images it works with. BuildMoment reads Congo, StyleScoreTxt and Score1Text from the DressUp
 * object, all filled by BuildCongratulations, so it has to run after that method; without a panel
 * it does nothing.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    private const int MomentStars = 5;
    private const float MomentStarSize = 66, MomentStarGap = 78;

    /// <summary>
    /// The judgement's moment on the congratulation panel: its shade dims in, a flash over everything, a counter
    /// over the prize, and a row of stars under the bride's portrait.
    /// </summary>
    private static void BuildMoment(StudioContext ctx)
    {
        var d = ctx.DressUp;
        if (d.Congo == null) return;
        var panel = new Node(d.Congo);
        var moment = d.Congo.AddComponent<JudgementMoment>();
        moment.Studio = d;
        moment.Lights = d.Congo.GetComponent<Image>();
        moment.StyleScore = d.StyleScoreTxt;
        moment.Prize = d.Score1Text;
        if (d.Score1Text is { } prize)
        {
            var counter = new Node(prize.GameObject).Child("Counter")
                .Text("", prize.FontSize, prize.Color, bold: prize.Bold).Active(false).Get<Label>();
            moment.Counter = counter;
        }
        if (d.Congo.Transform.Find("Content") is { } content)
        {
            var row = new Node(content.GameObject).Child("MomentStars").At(0, 12).Size(MomentStars * MomentStarGap, MomentStarSize);
            // Offsets are counted from the middle star: (5 - 1) / 2 = 2, so stars 0 to 4 sit at
            // -156, -78, 0, 78 and 156. Dividing by a float keeps an even count centred too.
            moment.Stars = Enumerable.Range(0, MomentStars)
                .Select(i => row.Child("Star" + i).At((i - (MomentStars - 1) / 2f) * MomentStarGap, 0).Size(MomentStarSize, MomentStarSize)
                    .Image(UiSprites.Star, preserveAspect: true).PassThrough().Get<Image>())
                .ToArray();
        }
        // Added after the panel's content so it lies over it; it starts with zero alpha and lets
        // taps through.
        moment.Flash = panel.Child("Flash").Fill(new Color(1, 1, 1, 0)).PassThrough().Get<Image>();
    }
}
