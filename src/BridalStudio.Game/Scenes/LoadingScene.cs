using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The four loading scenes between the hub and the dress-up scenes. "Loading2" and "Loading" play the branded
/// animation under the 1.5 s bar of the <see cref="Loading"/> router; the light pair of a low-memory device,
/// "Loading2.2" and "Loading1.1", show one turning twirl and leave after 0.3 s through <see cref="checkScene"/>.
/// </summary>
public static class LoadingScene
{
    public static readonly string[] Names = [SceneFlow.IntoStudio, SceneFlow.IntoStudioLight, SceneFlow.BackToHub, SceneFlow.BackToHubLight];

    public static void Build(Scene scene) => Build(scene, quick: scene.Name is SceneFlow.IntoStudioLight or SceneFlow.BackToHubLight);

    /// <summary>Builds a loading scene with the quick router and the light look, or with the bar router and the branded animation.</summary>
    public static void Build(Scene scene, bool quick)
    {
        var router = new Node(new GameObject("Loading")).Add<Splashoading>();
        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.LoadingBackground).PassThrough();
        if (quick)
        {
            router.Add<checkScene>();
            // The quick router leaves before the one-second banner hide of the router it shares comes round.
            router.Add<Ads.HideBan>();
            canvas.Child("Girl").At(0, -120).Size(500, 1000).Image(UiSprites.LoadingGirl, preserveAspect: true).PassThrough();
            Twirl(canvas, 0, 500, 340);
            canvas.Child("LogoCaption").At(0, 720).Size(900, 80).Localized("loading.caption", 46, Color.White, bold: true).BestFit(26);
            return;
        }

        router.Add(out NewLoadingTwirlBloomScript twirl);
        // The blue ground drops in from above the screen like a curtain.
        twirl.BlueBackGround = canvas.Child("BlueBackGround").At(0, -Canvas.ReferenceHeight).Image(UiSprites.SplashBackground).PassThrough();
        var blue = new Node(twirl.BlueBackGround);
        var ring = blue.Child("Ring").At(0, -260).Size(760, 760).Image(FrontArt.LoadingRing).Filled(FillMethod.Radial360, 0f).PassThrough();
        twirl.MyBar = ring.Get<Image>();
        Twirl(blue, 0, -260, 640);
        twirl.Girl = blue.Child("Girl").At(0, -260).Size(420, 840).Image(UiSprites.LoadingGirl, preserveAspect: true).Scale(0).PassThrough();
        twirl.LogoLetter1 = blue.Child("LogoLetter1").At(0, 260).Size(200, 200).Image(UiSprites.LogoMark, preserveAspect: true).Scale(0).PassThrough();
        // The name's two words swap sides in a right-to-left language, so it still reads first word first.
        float first = LanguageHandler.IsRightToLeft ? 190 : -170, second = LanguageHandler.IsRightToLeft ? -170 : 190;
        twirl.LogoLetter2 = blue.Child("LogoLetter2").At(first, 430).Size(360, 140).Localized("game.title.first", 110, GoldLight, bold: true).BestFit(50).Scale(0);
        twirl.LogoLetter3 = blue.Child("LogoLetter3").At(second, 430).Size(380, 140).Localized("game.title.second", 110, Color.White, bold: true).BestFit(50).Scale(0);
        twirl.LogoCaption = blue.Child("LogoCaption").At(0, 560).Size(900, 80).Localized("loading.caption", 46, Color.White).BestFit(26).Hidden();

        router.Add(out Loading loading);
        var bar = canvas.Child("LoadingBar").At(0, 760).Size(720, 70).Image(UiSprites.Sized(UiSprites.BarFrame, 720, 70));
        bar.Child("Bar").Size(700, 56).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 700, 56)).Filled(FillMethod.Horizontal, 0f);
        loading.MyBar = bar.Transform.Find("Bar")!.GameObject.GetComponent<Image>();
    }

    /// <summary>The twirl ornament, turning for as long as the scene shows.</summary>
    private static void Twirl(Node parent, float x, float y, float size)
    {
        var twirl = parent.Child("Twirl").At(x, y).Size(size, size).Image(UiSprites.Twirl, preserveAspect: true).PassThrough();
        twirl.Add(out Animator turn);
        turn.AddState(new AnimationClip("Turn").Rotate(360, 0, 2.4f, from: 0).Loop());
    }
}
