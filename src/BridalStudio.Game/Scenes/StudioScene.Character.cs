using System.Numerics;
using System.Reflection;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>Where the bride stands (from the canvas centre) and how large: head below the top bar, feet above the grids.</summary>
    private static readonly Vector3 CharacterRest = new(0, -264, 0);
    private const float CharacterScale = 0.64f;

    /// <summary>The face close-up for make-up: the inner holder grows about the face and brings it to the upper middle.</summary>
    private const float FaceZoom = 2f;
    private static readonly Vector3 FaceZoomOffset = new(0, 1043, 0);
    private const float ZoomSeconds = 0.5f;

    /// <summary>The score presentation: the whole bride a tenth smaller and raised 60 canvas units, over 0.8 s.</summary>
    private const float ScoreScale = 0.9f;
    private static readonly Vector3 ScoreOffset = new(0, -60 / CharacterScale, 0);
    private const float ScoreSeconds = 0.8f;

    /// <summary>The finished bride shown in the final view: she grows into her place with a little overshoot.</summary>
    private const float ShowFrom = 0.94f;
    private const float ShowSeconds = 0.6f;

    /// <summary>The path from the outer holder to the inner one, which every camera move moves.</summary>
    private const string BrideHolder = "character";

    internal static void BuildCharacter(StudioContext ctx)
    {
        var dressUp = ctx.DressUp;
        ctx.MainCharacter = ctx.Canvas.Child("MainCharacter")
            .At(CharacterRest.X, CharacterRest.Y).Size(CharacterBox.Width, CharacterBox.Height).Scale(CharacterScale);
        ctx.Character = ctx.MainCharacter.Child(BrideHolder);
        dressUp.MainCharacter = CameraAnimator(ctx.MainCharacter, BrideHolder);
        dressUp.character = CameraAnimator(ctx.Character, "");
        // The final view's show plays on the same animator as the zoom out before it and the return after it.
        dressUp.MainObj = dressUp.character;

        foreach (var layer in CharacterLayers.BackToFront)
        {
            if (layer.Name == "Bg") continue;
            bool part = CharacterLayers.DressParts.Contains(layer.Name);
            var sprite = part ? WardrobePaths.Part(layer.Name) : layer.DefaultSprite;
            var image = ctx.Character.Child(layer.Name).Image(sprite).Active(layer.VisibleAtStart).Get<Image>();
            image.PlaceBySpriteOffset = true;
            image.RaycastTarget = false;
            WireLayer(dressUp, layer.Name, image);
        }
        BuildEyelids(ctx);

        BuildLife(ctx);

        // Every worn picture is cut (recorded and measured) side by side on the worker threads; one by one they take a while.
        Sprites.LoadAll(WardrobeArt.AllWornPaths());
        foreach (var category in WardrobeCatalogue.Categories) dressUp.SpritesOf(category) = WardrobeArt.Worn(category);
        dressUp.HairsBackAssign = WardrobeArt.BackPaths(WardrobeCategory.Hair).Select(Sprites.Load).ToArray();
        dressUp.HandRightParts = WardrobeArt.HandRightParts();
        dressUp.HandLeftParts = WardrobeArt.HandLeftParts();
        dressUp.DefaultEye = Sprites.Load(WardrobePaths.DefaultEye);
        dressUp.DefaultLips = Sprites.Load(WardrobePaths.DefaultLips);

        DressAnimations(dressUp.Dress, "LehngaAnim", ("LehngeDupataCall", 0.25f), ("LehngeCall", 0.45f));
        DressAnimations(dressUp.Mexi, "SariAnim", ("SariCall", 0.45f));
        DressAnimations(dressUp.ShortFroks, "SuitAnim");
        ctx.Canvas.Child("SpecialDress").Size(0, 0).Add<SpecialDress>().Hidden();
        BuildGroom(ctx);
    }

    /// <summary>The layers that hang from her head and swing: the dupattas and the long hair behind her.</summary>
    private static readonly string[] Swinging = ["HairNewBack", "OldHairBack", "LehngaDopata", "SariDopata", "Dpta8Part", "Dpta9Part"];

    /// <summary>Her closed eyes, just in front of the eye make-up, hidden until she blinks.</summary>
    private static void BuildEyelids(StudioContext ctx)
    {
        var eyeShade = ctx.Character.Transform.Find("eyeShade");
        var lids = ctx.Character.Child(Eyelids).Image(WardrobePaths.Eyelids(1), Color.Clear).Get<Image>();
        lids.PlaceBySpriteOffset = true;
        lids.RaycastTarget = false;
        if (eyeShade != null) lids.Transform.SetSiblingIndex(eyeShade.GetSiblingIndex() + 1);
        ctx.DressUp.Eyelids = lids;
    }

    private const string Eyelids = "Eyelids";

    /// <summary>The bride breathes, her dupatta and hair sway, and she turns a little as each item goes on.</summary>
    private static void BuildLife(StudioContext ctx)
    {
        var life = ctx.Character.GameObject.AddComponent<BrideLife>();
        var holder = ctx.Character.Transform;
        life.Figure = Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild).ToArray();
        life.Swinging = life.Figure.Where(t => Swinging.Contains(t.GameObject.Name)).ToArray();
        life.HangPoint = new Vector3(0, CharacterBox.HeadTop + 40 - CharacterBox.Height / 2, 0);
        life.FootPoint = new Vector3(0, CharacterBox.Height / 2 - 40, 0);
        life.Lids = ctx.DressUp.Eyelids;
        ctx.DressUp.Life = life;
    }

    /// <summary>The groom of a story, hidden until a story shows him beside the bride.</summary>
    private static void BuildGroom(StudioContext ctx)
    {
        ctx.Husband = ctx.Canvas.Child("husbandobject").At(300, CharacterRest.Y + 60).Size(GroomArt.Width, GroomArt.Height)
            .Scale(CharacterScale * 0.95f).Image((Sprite?)null, preserveAspect: true).Add(out husbandHandler groom).Hidden();
        groom.MenImage = ctx.Husband.Get<Image>();
        groom.MenImage.RaycastTarget = false;
        groom.husband = Enumerable.Range(0, UiSprites.GroomCount).Select(i => Sprites.Load(UiSprites.Groom(i))).ToArray();
    }

    /// <summary>Every layer is the controller's field of the same name ("Dress", "eyeShade", "HandLeftPart" ...).</summary>
    private static void WireLayer(DressUp dressUp, string name, Image image)
    {
        var field = typeof(DressUp).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field?.FieldType == typeof(Image)) field.SetValue(dressUp, image);
        else Log.Warning($"The studio has no layer field {name}.");
    }

    /// <summary>
    /// A dress settles onto the bride as it is put on; the animation's events tell the studio when
    /// the parts that belong to the chosen dress may show.
    /// </summary>
    private static void DressAnimations(Image? dress, string state, params (string Event, float Time)[] events)
    {
        if (dress == null) return;
        var clip = new AnimationClip(state)
            .Scale(Vector3.One, at: 0f, duration: 0.4f, ease: Ease.OutBack, from: new Vector3(0.94f, 0.97f, 1f))
            .Lasting(0.5f);
        foreach (var (name, time) in events) clip.Event(time, name);
        var node = new Node(dress.GameObject).Add<DressAnimCall>();
        var animator = node.GameObject.AddComponent<Animator>();
        animator.AddState(clip);
        animator.DefaultState = null;
    }

    /// <summary>
    /// The camera moves of the studio: the face close-up and back, the zoom out to the full figure, the score
    /// presentation and the final view's show. Both character holders carry them, and every one moves the inner
    /// holder (<paramref name="bride"/> from the animator's object) about its rest, so a move played on one
    /// holder's animator is undone by a return played on the other's: the bride always comes back to her place.
    /// </summary>
    private static Animator CameraAnimator(Node holder, string bride)
    {
        var animator = holder.GameObject.AddComponent<Animator>();
        animator.AddState(CameraMove("CharFaceZoom", bride, FaceZoom, FaceZoomOffset, ZoomSeconds));
        animator.AddState(CameraMove("CharFaceZoomBack", bride, 1, Vector3.Zero, ZoomSeconds));
        animator.AddState(CameraMove("CharacterZoomOut", bride, 1, Vector3.Zero, ZoomSeconds));
        animator.AddState(CameraMove("CharacterAnimScore", bride, ScoreScale, ScoreOffset, ScoreSeconds));
        animator.AddState(new AnimationClip("FullCharShow")
            .Move(Vector3.Zero, path: bride)
            .Scale(Vector3.One, duration: ShowSeconds, ease: Ease.OutBack, path: bride, from: Vector3.One * ShowFrom));
        animator.DefaultState = null;
        return animator;
    }

    private static AnimationClip CameraMove(string name, string bride, float scale, Vector3 offset, float seconds) => new AnimationClip(name)
        .Scale(Vector3.One * scale, duration: seconds, ease: Ease.OutQuad, path: bride)
        .Move(offset, duration: seconds, ease: Ease.OutQuad, path: bride);
}
