using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The controller of every dress-up scene. One instance per scene, reached by the studio's other
/// components through <see cref="instance"/>. Each concern lives in its own partial file: the
/// wardrobe, the sounds, the pacing of offers, the controller's grids and panels, the judgement.
/// </summary>
public partial class DressUp : Component
{
    public static DressUp? instance;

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

    partial void OnSceneStart();

    partial void OnFrame();

    partial void OnPause(bool paused);

    partial void OnSceneEnd();
}
