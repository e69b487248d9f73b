/*
 * Exercises the idle life of the bride through the running game: frames are stepped one at a time,
 * and layers of the live character are read after each step. The first four tests watch her
 * breath, her turn when an item goes on, her blinks and the tone of her eyelids. The next follows
 * the judgement panel from the tap on DoneBtn to its last star. The last two compare a story's
 * studio with a free one, where the story has to be set before the studio opens.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;
using BridalStudio.Tests.Core;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>The bride alive in the studio, the judgement's moment, and a story's own studio.</summary>
public sealed class BrideLifeTests
{
    /// <summary>
    /// Seconds one full round of breath poses takes. The breathing test runs for twice this, so
    /// that poses seen in the first round come up again in the second.
    /// </summary>
    private const float Breath = BrideLife.BreathPoses / BrideLife.PosesPerSecond;

    /// <summary>
    /// Looks the layer up on the studio's current character, so a StudioPlayer has to exist first.
    /// A missing layer throws with its name, which tells more than a null reference further on.
    /// </summary>
    private static Transform Layer(string name) =>
        DressUp.instance!.character!.Transform.Find(name) ?? throw new InvalidOperationException($"No layer {name}.");

    private static Label Tips => DressUp.instance!.SimpleDescription!.Transform.Find("Content/Text")!.GameObject.GetComponent<Label>()!;

    /// <summary>
    /// Records where body and hair stand the first time a pose number appears, and compares later
    /// visits with that record. The recorded poses then give the extremes of the movement.
    /// </summary>
    [Fact]
    public void She_breathes_and_her_hair_sways_through_a_few_poses_that_always_come_back_the_same()
    {
        using var play = new StudioPlayer();
        var life = play.Studio.Life!;
        var body = Layer("Char");
        var hair = Layer("OldHairBack");
        var poses = new Dictionary<int, (Vector3 Body, Vector3 Hair, float Turn)>();
        for (float t = 0; t < 2 * Breath; t += 1 / 60f)
        {
            play.Host.Frame();
            var now = (body.LocalPosition, hair.LocalPosition, hair.LocalRotation);
            // The comparison is exact, without a tolerance: a pose has to be set from its number,
            // because offsets added up frame by frame would drift and fail here.
            if (poses.TryGetValue(life.Pose, out var seen)) Assert.Equal(seen, now);
            else poses[life.Pose] = now;
            // Breathing leaves the body upright. Its rotation belongs to the turn, which the next
            // test measures.
            Assert.Equal(0, body.LocalRotation);
        }
        Assert.Equal(BrideLife.BreathPoses, poses.Count);
        var heights = poses.Values.Select(p => p.Body.Y).ToArray();
        // The breath goes down from rest: the highest pose is at 0 and the lowest at minus
        // BreathRise. The hair, in contrast, swings equally far to both sides.
        Assert.Equal(-BrideLife.BreathRise, heights.Min(), 3);
        Assert.Equal(0, heights.Max(), 3);
        var sway = poses.Values.Select(p => p.Turn).ToArray();
        Assert.Equal(-BrideLife.SwayDegrees, sway.Min(), 3);
        Assert.Equal(BrideLife.SwayDegrees, sway.Max(), 3);
    }

    [Fact]
    public void She_turns_as_an_item_goes_on_and_comes_back_to_her_breath_from_rest()
    {
        using var play = new StudioPlayer();
        var body = Layer("Char");
        play.Wear(Dress, 2);
        Assert.True(play.Studio.Life!.Turning);
        float widest = 0;
        for (float t = 0; t < BrideLife.TurnSeconds; t += 1 / 60f)
        {
            play.Host.Frame();
            // The absolute value lets the turn start to either side, and the maximum keeps the
            // widest angle seen on a frame.
            widest = MathF.Max(widest, MathF.Abs(body.LocalRotation));
        }
        // One frame beyond the loop, so that a turn ending right on the boundary has ended before
        // the checks.
        play.Host.Frame();
        // Frames sample the turn and can miss its exact peak, hence the tenth of slack below.
        // There is none above, so an overshoot fails.
        Assert.InRange(widest, BrideLife.TurnDegrees * 0.9f, BrideLife.TurnDegrees);
        Assert.False(play.Studio.Life.Turning);
        // Pose 0, no rotation and no offset together mean that the breath starts over from rest
        // and does not jump into the middle of a round.
        Assert.Equal((0, 0f, Vector3.Zero), (play.Studio.Life.Pose, body.LocalRotation, body.LocalPosition));
    }

    /// <summary>
    /// Steps through ten seconds at sixty frames each and adds up the frames with closed eyes into
    /// the length of each blink.
    /// </summary>
    [Fact]
    public void She_blinks_every_few_seconds_for_a_moment_with_closed_eyes_over_her_own()
    {
        using var play = new StudioPlayer();
        var lids = Layer("Eyelids");
        var blinks = new List<float>();
        float closedFor = 0;
        for (int frame = 0; frame < 10 * 60; frame++)
        {
            play.Host.Frame();
            // Alpha decides whether the lids are seen, so it has to agree with EyesClosed on open
            // frames as well as closed ones.
            Assert.Equal(play.Studio.Life!.EyesClosed, lids.GameObject.GetComponent<Image>()!.DrawColor.A > 0);
            if (play.Studio.Life.EyesClosed)
            {
                closedFor += 1 / 60f;
                // She blinks where her face is, with it: the lids breathe with the body.
                Assert.Equal(Layer("Char").LocalPosition, lids.LocalPosition);
            }
            else if (closedFor > 0)
            {
                // A blink is stored on the first open frame after it. One still under way when the
                // ten seconds end is therefore not counted or measured.
                blinks.Add(closedFor);
                closedFor = 0;
            }
        }
        Assert.InRange(blinks.Count, 2, 4);
        // In frames, the upper limit admits ten (10/60 is about 0.167 s) and rejects eleven (about
        // 0.183 s).
        Assert.All(blinks, b => Assert.InRange(b, 0.1f, 0.17f));

        // Just in front of the eye make-up, and over both eyes inside the face.
        Assert.Equal(Layer("eyeShade").GetSiblingIndex() + 1, lids.GetSiblingIndex());
        var sprite = lids.GameObject.GetComponent<Image>()!.Sprite!;
        var drawn = new SkiaSharp.SKRect(sprite.Offset.X, sprite.Offset.Y, sprite.Offset.X + sprite.Width, sprite.Offset.Y + sprite.Height);
        using var face = BrideBody.FacePath();
        // Compares with the bounding box of the face path, not with its curved outline.
        Assert.True(face.Bounds.Contains(drawn), $"{drawn} is not inside the face {face.Bounds}");
        Assert.True(drawn.Contains(CharacterBox.EyeLeft) && drawn.Contains(CharacterBox.EyeRight));
        // Below the brows and well above the mouth: the eyes, not a band across the face.
        Assert.True(drawn.Top > CharacterBox.EyeLeft.Y - 40 && drawn.Bottom < CharacterBox.Mouth.Y - 40, $"{drawn} covers more than the eyes");
    }

    /// <summary>
    /// Follows the sprite name on the lids through wearing and removing a tone. Tone 1 is expected
    /// before anything is worn and again after the removal.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Her_closed_eyes_are_in_the_skin_tone_she_wears_and_back_in_the_first_when_it_comes_off(int tone)
    {
        using var play = new StudioPlayer();
        var lids = Layer("Eyelids").GameObject.GetComponent<Image>()!;
        Assert.Equal(WardrobePaths.Eyelids(1), lids.Sprite?.Name);
        play.Wear(SkinTone, tone);
        Assert.Equal(WardrobePaths.Eyelids(tone), lids.Sprite?.Name);
        play.TapRemove(SkinTone);
        Assert.Equal(WardrobePaths.Eyelids(1), lids.Sprite?.Name);
    }

    [Fact]
    public void The_judgement_dims_flashes_counts_the_prize_up_to_what_was_paid_and_lands_the_earned_stars_one_by_one()
    {
        using var play = new StudioPlayer();
        play.Wear(Dress, 2).Wear(Necklace).Wear(Lipstick);
        PlayerKeys.LevelXPCount.Set(3);
        play.Tap("DoneBtn");
        var moment = play.Studio.Congo!.GetComponent<JudgementMoment>()!;
        var seen = new List<string>();
        var counted = new List<int>();
        var landed = new List<int>();
        // Six seconds is a limit, not the expected length: a moment that does not finish leaves
        // the loop and fails on Finished below.
        for (float t = 0; t < 6 && !moment.Finished; t += 1 / 60f)
        {
            play.Host.Frame();
            if (!play.Showing("Congo")) continue;
            // Skipping what was already seen takes just the steps added since the last frame,
            // including several at once. It relies on Steps growing at its end.
            foreach (var step in moment.Steps.Skip(seen.Count)) seen.Add(step);
            if (moment.Counter!.GameObject.ActiveInHierarchy) counted.Add(moment.Counted);
            int stars = moment.Stars.Count(s => s.Color == Color.White);
            // An empty list gives 0, so frames before the first star add nothing. Two stars
            // landing in one frame would leave a gap, such as 1 then 3, and fail the comparison
            // with 1, 2, 3 below.
            if (landed.LastOrDefault() != stars) landed.Add(stars);
            // Whoever reads the prize itself reads what the wallet got, all through the counting.
            Assert.Equal(play.Studio.Score1.ToString(), play.Studio.Score1Text!.Text);
        }
        Assert.True(moment.Finished);
        Assert.Equal([JudgementMoment.DimStep, JudgementMoment.FlashStep, JudgementMoment.CountStep, JudgementMoment.StarsStep], seen);

        int paid = play.Studio.Score1;
        Assert.Equal(PlayerKeys.TotalCoins.Get(), paid);
        // More than ten frames of counting, starting below a quarter of the prize, rule out a
        // counter that simply shows the final sum.
        Assert.True(counted.Count > 10 && counted[0] < paid / 4);
        // Equal to its own sorted copy means that the count does not step back.
        Assert.Equal(counted.Order(), counted);
        Assert.Equal(paid, moment.Counted);
        Assert.False(moment.Counter!.GameObject.ActiveInHierarchy);

        // Half the style score, rounded up: 7 gives (7 + 1) / 2 = 4 stars, 8 gives 4 as well, and
        // 9 gives 5.
        int earned = (play.Studio.StyleScore + 1) / 2;
        Assert.Equal(earned, moment.Earned);
        Assert.Equal(Enumerable.Range(1, earned), landed);
        Assert.All(moment.Stars.Skip(earned), s => Assert.True(s.Color.A < 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_story_dresses_the_studio_in_its_own_place_and_colours_and_its_groom_stands_by_her_at_the_end(int story)
    {
        using var world = new GameWorld();
        // The world is made first and handed in, because the saved keys below must be in place
        // before Open builds the studio.
        using var play = new StudioPlayer(world);
        // As the story popup's start button leaves them.
        PlayerKeys.CurrentStory.Set(story);
        PlayerKeys.MenId.Set(story);
        StoryDataHolder.StartStory();
        play.Open();
        Assert.Equal(story, play.Studio.GetComponent<StoryBrief>()!.StoryIndex);
        Assert.Equal(UiSprites.StoryScenery(story), play.Studio.Bg!.Sprite?.Name);
        var tips = Tips;
        Assert.Equal(LanguageHandler.GetCurrentLanguageText(StoryCatalogue.At(story)!.BriefKey), tips.Text);
        Assert.NotEqual(Color.White, tips.Color);

        play.Wear(Dress, 2).Wear(Necklace).Wear(Lipstick).Done();
        // The groom has to be on screen together with the congratulation panel, and his picture
        // follows the story's number.
        Assert.True(play.Showing("Congo") && play.Showing("husbandobject"));
        Assert.Equal(UiSprites.Groom(story), StudioPlayer.Find("husbandobject").GetComponent<Image>()!.Sprite?.Name);
    }

    [Fact]
    public void A_free_mode_studio_keeps_its_own_backdrop_and_tips()
    {
        using var play = new StudioPlayer();
        Assert.Equal(UiSprites.StudioBackground(0), play.Studio.Bg!.Sprite?.Name);
        Assert.Equal(LanguageHandler.GetCurrentLanguageText(Game.Scenes.StudioScene.FreeTipsText),
            Tips.Text);
    }
}
