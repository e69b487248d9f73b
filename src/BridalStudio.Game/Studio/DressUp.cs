using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The controller of every dress-up scene. One instance per scene, reached by the studio's other
/// components through <see cref="instance"/>. Each concern lives in its own partial file: the
/// wardrobe, the sounds, the pacing of offers, the controller's grids and panels, the judgement.
/// </summary>
public partial class DressUp : Component
{
    public static DressUp? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<DressUp?> s_instance = new();

    public GameObject? MainGrid;
    public Image[] MainGridGlows = [];
    public GameObject? Scroller;
    public GameObject?[] AllSubScrollers = [];
    public GameObject? DressItem;
    public GameObject? MakeUpItems;
    public GameObject? AccessoriesItem;
    public GameObject? SemiFinalGrid;
    public GameObject? CoinsPanel;
    public Label? CoinsAre;
    public GameObject? Homebtn;
    public GameObject? RVInterPanel;
    public GameObject? SubmittingPanel;

    /// <summary>The character holder the make-up zoom moves ("CharFaceZoom", "CharFaceZoomBack", "CharacterZoomOut").</summary>
    public Animator? character;

    /// <summary>The outer character holder the score presentation moves ("CharacterAnimScore").</summary>
    public Animator? MainCharacter;

    /// <summary>True while the clothes group is the current group of the category grid.</summary>
    public bool DressGridCheck = true;

    /// <summary>The rewarded-interstitial offer opens on every this-many player choices.</summary>
    public int adAfterInteractionCount = 5;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        ResetWardrobe();
        OnSceneStart();
    }

    protected override void Update() => OnFrame();

    protected override void OnApplicationPause(bool paused) => OnPause(paused);

    protected override void OnDestroy()
    {
        OnSceneEnd();
        if (instance == this) instance = null;
    }

    internal static readonly Color GridIdle = UiPalette.Unlit;
    internal static readonly Color GridSelected = UiPalette.Pink;

    /// <summary>
    /// Paints the main category grid with button <paramref name="selected"/> chosen (-1: none):
    /// a chosen button turns pink with a white icon, the others white with a grey icon.
    /// </summary>
    internal void PaintMainGrid(int selected)
    {
        for (int i = 0; i < MainGridGlows.Length; i++)
        {
            var button = MainGridGlows[i];
            if (button == null) continue;
            bool chosen = i == selected;
            button.Color = chosen ? GridSelected : Color.White;
            if (FirstChildImage(button.GameObject) is { } icon) icon.Color = chosen ? Color.White : GridIdle;
        }
    }

    /// <summary>The image on an object's first child: the normal picture of an item button, the icon of a category button.</summary>
    internal static Image? FirstChildImage(GameObject? go) =>
        go != null && go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
}
