/*
 * Adds the studio's celebration layer: emoji bursts, particle systems and the sounds that go with
 * them. Nodes hang under one "Effects" node, and DressUp receives the particle systems and audio
 * sources to play when the moment comes. Burst and Sound are the shared factories: the first sets
 * up a one-shot spray, the second an audio source with its clip. The emoji follow another path,
 * through an EmojieHandler that is given a hidden template and the frames for each mood.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>How far from the bride's shoulders the emoji of a burst may land.</summary>
    public const float EmojiBounds = 300f;

    /// <summary>Emoji bursts, particles and the small decorations, above everything else.</summary>
    private static void BuildEffects(StudioContext studio)
    {
        var d = studio.DressUp;
        var fx = studio.Canvas.Child("Effects");
        BuildEmoji(studio, fx);

        d.TaskParticles =
        [
            Burst(fx.Child("TaskSparkles").At(0, -250), [UiSprites.Sparkle], 40, 420f, 60f),
            Burst(fx.Child("TaskStars").At(0, -250), [UiSprites.StarParticle], 30, 380f, 70f),
            Burst(fx.Child("TaskPetals").At(0, -450), [UiSprites.Petal], 36, 300f, 54f, gravity: 500f),
        ];
        // The node takes its name from DressUp's constant, so a lookup by that name keeps working.
        // Y grows downwards, so the direction of -90 sends the coins up before gravity pulls them
        // back: one leaving straight up at 700 stops after 0.5 seconds, 175 units higher.
        var coins = Burst(fx.Child(DressUp.CoinsParticleName).At(0, 250), [UiSprites.CoinParticle], 40, 700f, 64f, gravity: 1400f);
        coins.Direction = -90f;
        coins.Spread = 40f;
        // Starts near the top edge and spawns across 1080 units, so the pieces rain down over the
        // whole width instead of spraying from a point.
        d.Confetti = Burst(fx.Child("Confetti").At(0, -1000), Enumerable.Range(0, UiSprites.ConfettiCount).Select(UiSprites.Confetti).ToArray(),
            120, 200f, 48f, gravity: 600f, spawnWidth: 1080f);
        d.Confetti.Direction = 90f;

        var sounds = fx.Child("Sounds");
        d.CelebrationSound = Sound(sounds, "CelebrationSound", "celebration");
        d.ConfettiSound = Sound(sounds, "ConfettiSound", "confetti");
        // Clips are picked by their name's prefix, so a new one under "appreciation/" joins
        // without a change here. The part after the slash ends the node's name: "appreciation/x"
        // gives "Appreciationx".
        d.Appreciation = SoundKit.Names.Where(n => n.StartsWith("appreciation/", StringComparison.Ordinal))
            .Select(n => (AudioSource?)Sound(sounds, "Appreciation" + n[(n.IndexOf('/') + 1)..], n)).ToArray();
    }

    /// <summary>The emoji handler, its template and the layer the copies fly in, centred near the bride's shoulders.</summary>
    private static void BuildEmoji(StudioContext studio, Node fx)
    {
        var layer = fx.Child("Emojis");
        var centre = layer.Child("EmojiCentre").At(0, -420).Size(10, 10);
        var template = layer.Child("EmojiPlayer").Size(150, 150).Scale(0.1f).Image((Sprite?)null).Hidden();
        // Emoji fly over the buttons, so they must not catch the taps meant for them.
        template.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        template.Add<PlayGif>(out var gif);
        gif.image = template.Get<Image>();
        gif.scalingSpeed = 10;
        gif.animationSpeed = 10;
        gif.maxTargetScale = 1f;
        gif.minTargetScale = 0.1f;

        layer.Add<EmojieHandler>(h =>
        {
            h.centerPoint = centre.Transform;
            h.boundsFromCenter = EmojiBounds;
            h.canvas = layer.Transform;
            h.emojiPlayer = template;
            h.playgif = gif;
            h.happyEmojies = Emojis(EmojiType.Happy);
            h.sadEmojies = Emojis(EmojiType.Sad);
            h.angryEmojies = Emojis(EmojiType.Angry);
        });
    }

    /// <summary>
    /// Gives one Emoji per variant, holding its frames in order. The enum's number selects the
    /// picture set, so reordering EmojiType would swap moods; frames that fail to load are dropped.
    /// </summary>
    private static List<Emoji> Emojis(EmojiType type) =>
        Enumerable.Range(0, UiSprites.EmojiVariants)
            .Select(v => new Emoji { sprites = UiSprites.EmojiAnimation((int)type, v).Select(Sprites.Load).OfType<Sprite>().ToList() })
            .ToList();

    /// <summary>
    /// Speed and size are upper limits: 420 and 60 give particles of 210 to 420 and 36 to 60.
    /// Direction and Spread can be narrowed by the caller afterwards, as the coins do.
    /// </summary>
    private static ParticleSystem Burst(Node at, string[] sprites, int count, float speed, float size, float gravity = 0f, float spawnWidth = 0f)
    {
        at.Add(out ParticleSystem ps);
        foreach (var s in sprites)
            if (Sprites.Load(s) is { } sprite) ps.Sprites.Add(sprite);
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Duration = 1f;
        ps.Lifetime = new FloatRange(0.8f, 1.6f);
        ps.StartSpeed = new FloatRange(speed * 0.5f, speed);
        ps.StartSize = new FloatRange(size * 0.6f, size);
        ps.AngularVelocity = new FloatRange(-180f, 180f);
        ps.Spread = 180f;
        ps.Gravity = new Vector2(0, gravity);
        ps.SpawnArea = new Vector2(spawnWidth, 0);
        ps.SizeOverLifetime = [1f, 1f, 0.2f];
        // Alpha falls to zero by the end of life, so particles fade out instead of vanishing
        // abruptly.
        ps.ColorOverLifetime = [Color.White, Color.White, new Color(1, 1, 1, 0)];
        return ps;
    }

    private static AudioSource Sound(Node parent, string name, string sound)
    {
        parent.Child(name).Add(out AudioSource source);
        source.Clip = SoundKit.Clip(sound);
        return source;
    }
}
