/*
 * Runs the title screen: Start requests the banner and publishes the static instance, Update polls
 * the back key, and the public methods carry out the player's choices. Play leads on to the hub
 * scene. Panels are reached by position through PopUp, so the order of PopUps matters. The sound
 * flag lives in GameManager, and the hub's own switch flips the same one.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Promo;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The title scene: a play button that fills its bar and opens the hub, the sound switch, the privacy
/// notice, the rating and more-games links, and the exit confirmation on the back key.
/// </summary>
public sealed class MainMenu : Component, IExitConfirmation
{
    public const float PlaySeconds = 2.5f;

    public static MainMenu? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<MainMenu?> s_instance = new();

    /// <summary>0: the privacy notice; 1: the exit confirmation.</summary>
    public GameObject?[] PopUps = [];
    public AudioSource?[] SoundsArray = [];
    public Image? Bar;
    public Button? Playbtn;
    public GameObject? sad;
    public GameObject? happy;

    protected override void Start()
    {
        AssignAdIds_CB.instance?.ShowBanner();
        instance = this;
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.Escape)) PopUp(1)?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it is still this menu, so a newer menu that has already
        // registered in Start keeps its place.
        if (instance == this) instance = null;
    }

    public void Play()
    {
        SoundsPlay();
        // Blocks a second press during the 2.5-second fill, which would otherwise start another
        // fill and scene load.
        if (Playbtn != null) Playbtn.Interactable = false;
        // Without a bar there is no fill to wait for, so the hub loads at once.
        if (Bar == null)
        {
            SceneManager.LoadScene(SceneFlow.MainSelection);
            return;
        }
        Bar.FillTo(1f, PlaySeconds).OnComplete(() => SceneManager.LoadScene(SceneFlow.MainSelection));
    }

    public void SoundOnOff()
    {
        var run = GameManager.Instance;
        run.SoundOn = !run.SoundOn;
        AudioListener.Volume = run.SoundOn ? 1 : 0;
        // The icon is looked up by object name; if none is found, the sound still switches and
        // only the picture stays.
        if (GameObject.Find("sound")?.GetComponent<Image>() is { } icon)
            icon.Sprite = Sprites.Load(run.SoundOn ? Art.UiSprites.SoundOn : Art.UiSprites.SoundOff);
    }

    public void PrivacyClick()
    {
        SoundsPlay();
        PopUp(0)?.SetActive(true);
    }

    public void AcceptPrivacy()
    {
        SoundsPlay();
        PopUp(0)?.SetActive(false);
    }

    public void VisitSite()
    {
        Log.Message("Privacy Link");
        SoundsPlay();
        OutsideLink.Open(AssignAdIds_CB.instance?.privacypolicy);
    }

    public void YesExit()
    {
        SoundsPlay();
        sad?.SetActive(false);
        Platform.App.Quit();
    }

    public void NoExit()
    {
        SoundsPlay();
        PopUp(1)?.SetActive(false);
        happy?.SetActive(false);
    }

    public void YesRateApp()
    {
        Log.Message("Rating Link");
        SoundsPlay();
        OutsideLink.Open(AssignAdIds_CB.instance?.ratesusAndroid);
    }

    public void MoreGm()
    {
        SoundsPlay();
        OutsideLink.Open(AssignAdIds_CB.instance?.moreGames);
    }

    public void SoundsPlay() => MenuSounds.PlayClick(SoundsArray);

    /// <summary>
    /// An index past the end gives null, like an empty slot, so the callers' null-conditional calls
    /// do nothing.
    /// </summary>
    private GameObject? PopUp(int index) => index < PopUps.Length ? PopUps[index] : null;
}
