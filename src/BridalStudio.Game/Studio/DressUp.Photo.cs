using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    /// <summary>Where the copy of the bride sits in the congratulation panel's picture frame.</summary>
    public static readonly Vector3 CongoCopyPosition = new(-164, 23, 0);
    public const float CongoCopyScale = 0.6265582f;
    public const float CongoMultiCopyScale = 0.6265582f;

    public GameObject? MyChar;
    public GameObject? TempChar;
    public GameObject? Tempcongo;
    public GameObject? husbandobject;
    public GameObject? Flying;
    public Animator? MainObj;
    public int zoomcount;
    public ParticleSystem? Confetti;
    public AudioSource? ConfettiSound;

    /// <summary>The photo preview: the capture full size, with its share, save and close buttons.</summary>
    public GameObject? PanelForCapture;
    public Image? CaptureImage;
    public GameObject? PanelForImage;
    public AudioSource? Camerasound;

    /// <summary>The lookbook of the saved photos, opened from the final view.</summary>
    public GameObject? Lookbook;

    /// <summary>The congratulation panel's OK button: on to the finished look, opening the next event.</summary>
    public void OkBtnClickCameraOn()
    {
        if (IsCompetitionScene)
        {
            PlayCharacter("CharacterZoomOut");
            SemiFinalGrid?.SetActive(true);
            HideEditing();
            SelectionMusic?.Play();
            GameMusic?.Stop();
            Confetti?.Play();
            ConfettiSound?.Play();
            CelebrationSound?.Play();
            return;
        }
        HideEditing();
        Invoke(CameraZoomingOfchar, 0.6f);
        // A scene without a next event has nothing to open; an empty key name would be written otherwise.
        if (NextLevel.Length > 0) PlayerKeys.EventUnlock(NextLevel).Set(1);
        if (WonKey.Length > 0) Prefs.SetInt(WonKey, 1);
    }

    /// <summary>The full view of the finished bride with the final grid.</summary>
    public void CameraZoomingOfchar()
    {
        SemiFinalGrid?.SetActive(true);
        Flying?.SetActive(false);
        HideEditing();
        zoomcount++;
        PlayCharacter("CharacterZoomOut");
        if (IsDressed && MainObj != null)
        {
            MainObj.Enabled = true;
            MainObj.Rebind();
            MainObj.Play("FullCharShow");
        }
    }

    /// <summary>Puts a still copy of the dressed bride into the congratulation panel.</summary>
    public void ShowChar()
    {
        Log.Message("ShowChar  ShowChar");
        // A second win in the scene replaces the first copy instead of stacking another on it.
        if (TempChar != null) Destroy(TempChar);
        TempChar = CopyCharacterIntoCongo(CongoCopyScale);
        husbandobject?.SetActive(true);
    }

    /// <summary>The competition's copy of the bride on the congratulation panel.</summary>
    public void ShowCharForMultiEventsForConoPanel()
    {
        if (Tempcongo != null) Destroy(Tempcongo);
        Tempcongo = CopyCharacterIntoCongo(CongoMultiCopyScale);
    }

    /// <summary>The final view's camera: a photo of the finished look, then its preview.</summary>
    public void GoForSS()
    {
        SoundsPlay();
        MainGrid?.SetActive(false);
        SemiFinalGrid?.SetActive(false);
        CoinsPanel?.SetActive(false);
        // The rival's picture and the match clock are not part of the bride's photo.
        if (SceneManager.ActiveScene.Name == SceneFlow.CompetitionStudio)
        {
            SceneOtherIcon?.GameObject.SetActive(false);
            TimerObj?.SetActive(false);
        }
        PicTake();
    }

    public void PicTake()
    {
        SoundsPlay();
        GeneralScript._instance?.TakeAutoScreenShot(null, null);
    }

    /// <summary>The final view's share: a photo shared at once, without a preview.</summary>
    public void ShareScreen()
    {
        SoundsPlay();
        GeneralScript._instance?.TakeScreenShot(null, null);
    }

    /// <summary>The preview's share.</summary>
    public void ShareAutoImage()
    {
        SoundsPlay();
        if (GeneralScript._instance is { } general) general.ShareAutoImage();
    }

    /// <summary>The preview's close: back to the final view the photo was taken from.</summary>
    public void CrossScreenShot()
    {
        SoundsPlay();
        PanelForImage?.SetActive(false);
        SemiFinalGrid?.SetActive(true);
    }

    /// <summary>Kept for the preview's layout; the gallery save is the save button's own.</summary>
    public void SaveImage() { }

    /// <summary>Opens the lookbook of the saved photos.</summary>
    public void OpenLookbook()
    {
        SoundsPlay();
        Lookbook?.SetActive(true);
    }

    private void HideEditing()
    {
        MainGrid?.SetActive(false);
        Scroller?.SetActive(false);
        CoinsPanel?.SetActive(false);
        Homebtn?.SetActive(false);
    }

    /// <summary>
    /// A copy of <see cref="MyChar"/> inside the panel's picture frame (its first child's first child's
    /// first child). Every animator of the copy is stopped so the copy holds the pose it was copied in.
    /// </summary>
    private GameObject? CopyCharacterIntoCongo(float scale)
    {
        if (MyChar == null || Congo == null) return null;
        var frame = Congo.Transform;
        for (int depth = 0; depth < 3 && frame.ChildCount > 0; depth++) frame = frame.GetChild(0);
        var copy = GameObject.Instantiate(MyChar, frame);
        copy.Transform.LocalRotation = 0;
        foreach (var animator in copy.GetComponentsInChildren<Animator>(includeInactive: true)) animator.Enabled = false;
        copy.Transform.LocalScale = new Vector3(scale, scale, 1);
        copy.Transform.LocalPosition = CongoCopyPosition;
        copy.SetActive(true);
        return copy;
    }
}
