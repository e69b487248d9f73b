using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    public const int StarSlots = 6;
    private const float StarSize = 64, SlotSize = 46, SlotStep = 52;

    /// <summary>Stars tucked into the pillars on either side of the bride, clear of the bride, the grids and the buttons.</summary>
    private static readonly Vector2[] s_hiddenStars = { new(-470, -500), new(470, -300), new(-470, -230), new(470, 20), new(-470, 40) };

    /// <summary>The flying star's way across the studio above the bride's head, from off the left edge to off the right.</summary>
    private static readonly Vector3[] s_starPath = { new(-700, -610, 0), new(-300, -700, 0), new(0, -640, 0), new(300, -700, 0), new(700, -610, 0) };

    /// <summary>
    /// The star-collection bar of free mode: six slots under the coin bar, the stars hidden about the
    /// studio and the star that flies across it now and then. Each collected star fills the next slot.
    /// </summary>
    private static void BuildStarBar(StudioContext ctx)
    {
        var layer = ctx.Canvas.Child("StarCollection");
        var bar = layer.Child("star_bar").At(330, -790).Size(SlotStep * StarSlots + 20, SlotSize + 12)
            .Image(UiSprites.Sized(UiSprites.BarFrame, (int)(SlotStep * StarSlots + 20), (int)(SlotSize + 12)));
        var slots = new GameObject[StarSlots];
        for (int i = 0; i < StarSlots; i++)
        {
            var slot = bar.Child("Slot" + i).At((i - (StarSlots - 1) / 2f) * SlotStep, 0).Size(SlotSize, SlotSize)
                .Image(UiSprites.Star, Color.White.WithAlpha(0.3f), preserveAspect: true);
            var filled = slot.Child("Star").Scale(0).Image(UiSprites.Star, preserveAspect: true);
            slot.Get<Image>().RaycastTarget = filled.Get<Image>().RaycastTarget = false;
            slots[i] = filled;
        }

        var launch = layer.Child("StarLaunch").Size(10, 10);
        var template = layer.Child("StarTemplate").Size(StarSize, StarSize).Image(UiSprites.Star, preserveAspect: true).Hidden();
        Trail(template.Child("Trail"));
        Sound(layer, "star_press", "star/press");
        Sound(layer, "star_submit", "star/submit");

        void Collects(star_gotopos s)
        {
            s.stars = slots;
            s.posx = bar.Transform;
            s.pos = launch.Transform;
            s.starTemplate = template;
        }

        for (int i = 0; i < s_hiddenStars.Length; i++)
        {
            var star = layer.Child("Star" + i).At(s_hiddenStars[i].X, s_hiddenStars[i].Y).Size(StarSize, StarSize)
                .Image(UiSprites.Star, preserveAspect: true).Tagged(star_gotopos.StarTag).Add<star_gotopos>(out var collect);
            Collects(collect);
            star.Button(collect.star_press);
        }

        var path = layer.Child(flying_star.PathName);
        foreach (var (point, i) in s_starPath.Select((p, i) => (p, i))) path.Child("Point" + i).At(point.X, point.Y).Size(1, 1);
        var flying = layer.Child("FlyingStar").At(star_gotopos.FlyingStarParkX, s_starPath[0].Y).Size(StarSize, StarSize).Scale(1.4f)
            .Image(UiSprites.Star, preserveAspect: true).Tagged(star_gotopos.FlyingStarTag).Add<star_gotopos>(out var catches);
        Collects(catches);
        flying.Button(catches.flyingstar_press);
        flying.Add<flying_star>(f =>
        {
            f.pathPoints = path.Transform.Children.Select(p => p.LocalPosition).ToList();
            f.particles = Trail(flying.Child("Trail"));
        });
    }

    /// <summary>Sparkles that stream behind a moving star while it plays.</summary>
    private static ParticleSystem Trail(Node at)
    {
        at.Add(out ParticleSystem ps);
        if (Sprites.Load(UiSprites.Sparkle) is { } sparkle) ps.Sprites.Add(sparkle);
        ps.Looping = true;
        ps.EmissionRate = 30f;
        ps.Lifetime = new FloatRange(0.3f, 0.6f);
        ps.StartSpeed = new FloatRange(20f, 80f);
        ps.StartSize = new FloatRange(14f, 26f);
        ps.Spread = 180f;
        ps.SizeOverLifetime = [1f, 0.2f];
        ps.ColorOverLifetime = [Color.White, new Color(1, 1, 1, 0)];
        return ps;
    }
}
