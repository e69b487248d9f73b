using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Testing;

/// <summary>
/// A player for the language tests: the game set up, the device naming a language, and a small
/// scene "LanguageProbe" with a panel label, a world text and the two picture observers, each picture
/// observer holding one sprite per language.
/// </summary>
public sealed class LanguageWorld : Player<LanguageWorld>
{
    public const string ProbeScene = "LanguageProbe";
    public const string SecondScene = "LanguageProbe2";

    public static readonly Sprite[] Flags = [new("test/flag-en", 10, 10, _ => { }), new("test/flag-ur", 10, 10, _ => { }), new("test/flag-hi", 10, 10, _ => { })];

    public LanguageWorld(string deviceLanguage = "English", IPrefsStore? store = null) : base(new GameWorld(), ownsWorld: true)
    {
        if (store != null) Prefs.Store = store;
        Platform.LanguageName = deviceLanguage;
        GameSetup.Initialize();
        SceneManager.Register(ProbeScene, scene => BuildProbe("Probe"));
        SceneManager.Register(SecondScene, scene => BuildProbe("Second"));
    }

    /// <summary>Loads a scene and lets the language decision (it runs when its object starts) happen.</summary>
    public LanguageWorld Open(string scene = ProbeScene)
    {
        Host.Load(scene);
        Host.Frame();
        return this;
    }

    public T Find<T>(string path) where T : Component =>
        GameObject.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at {path}.");

    public string LabelText(string path) => Find<Label>(path).Text;

    public static void BuildProbe(string prefix)
    {
        var canvas = Node.Canvas(prefix + "Canvas");
        canvas.Child("Title").Size(800, 200).Localized("studio.congo.title", 52);
        canvas.Child("Offer").At(0, 200).Size(800, 200).Localized("studio.offer.text", 40, args: 50);
        canvas.Child("World").Size(600, 200).At(0, 400).Text("").Add<TextObserver>(o =>
        {
            o.key = "studio.brief.go";
            o.textHolder = o.GameObject.GetComponent<Label>();
        });
        canvas.Child("Badge").Size(100, 100).At(0, 600).Image((Sprite?)null).Add<ImageObserver>(o =>
        {
            o.targetImg = o.GameObject.GetComponent<Image>();
            o.sourceSprites = Flags;
        });
        canvas.Child("Sign").Size(100, 100).At(0, 700).Image((Sprite?)null).Add<SpriteeObserver>(o =>
        {
            o.targetImg = o.GameObject.GetComponent<Image>();
            o.sourceSprites = Flags;
        });
    }
}
