using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Photos;

namespace BridalStudio.Game.Studio;

/// <summary>
/// Saves what the screen shows into the gallery's album, asking the player first (once, in the game's own panel)
/// and then the system for the right to. The buttons in <see cref="ToFlase"/> stay out of the picture.
/// </summary>
public sealed class TakeImg : Component
{
    public const string PermissionNeededKey = "photos.permission.needed";
    public const string PermissionNeededText = "You have to Accept this Permission to save Photo On your Gallery.";
    public const string SavedKey = "photos.saved";
    public const string SavedText = "Image Save To Gallery";
    public const string SaveFailedKey = "photos.save.failed";
    public const string SaveFailedText = "The photo could not be saved: the picture folder cannot be written or the disk is full.";

    /// <summary>How long the hidden buttons stay away after a save.</summary>
    public const float ButtonsBackSeconds = 2f;

    public GameObject? PermissionPanel;
    public GameObject?[] ToFlase = [];
    public bool takingScreenshot;

    /// <summary>The last save's result, for the log and for whoever asks.</summary>
    public GallerySaveResult? LastResult { get; private set; }

    /// <summary>The save button.</summary>
    public void CaptureScreenshot()
    {
        if (takingScreenshot) return;
        if (PlayerKeys.PermissionPopUpTrue.Get() == 0)
        {
            PermissionPanel?.SetActive(true);
            return;
        }
        Platform.Permissions.Request(IPermissions.WriteExternalStorage, result =>
        {
            if (result != PermissionResult.Granted)
            {
                GeneralScript.Toast(PermissionNeededKey, PermissionNeededText);
                return;
            }
            Log.Message("We have permission to access external storage!");
            foreach (var go in ToFlase) go?.SetActive(false);
            takingScreenshot = true;
            StartRoutine(Save());
        });
    }

    /// <summary>The permission panel's yes.</summary>
    public void GetPermission()
    {
        GalleryPermission.Accepted();
        PermissionPanel?.SetActive(false);
        CaptureScreenshot();
        GalleryPermission.AskSystem();
    }

    /// <summary>The permission panel's no: the next save goes straight to the system's question.</summary>
    public void CancelPermission()
    {
        GalleryPermission.Refused();
        PermissionPanel?.SetActive(false);
    }

    private IEnumerator Save()
    {
        yield return WaitForEndOfFrame.Instance;
        var picture = new Texture2D(Screen.Width, Screen.Height);
        picture.ReadPixels(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        picture.Apply();
        Platform.Vibration.Vibrate(50);
        var now = Clock.Now;
        var gallery = Platform.Gallery;
        // The picture is encoded and written beside the game's frames: a full-screen PNG takes longer than one.
        var saving = PhotoWork.Run(() => gallery.SaveImage(picture.EncodeToPNG(), PhotoFiles.Album, PhotoFiles.GalleryFileName(now)));
        yield return new WaitUntil(() => saving.IsCompleted);
        var result = saving.IsCompletedSuccessfully ? saving.Result : GallerySaveResult.Failed(saving.Exception!.GetBaseException().Message);
        LastResult = result;
        Log.Message("Permission result: " + result);
        takingScreenshot = false;
        if (result.Succeeded) GeneralScript.Toast(SavedKey, SavedText);
        else GeneralScript.Toast(SaveFailedKey, SaveFailedText);
        yield return WaitForEndOfFrame.Instance;
        yield return new WaitForSeconds(ButtonsBackSeconds);
        foreach (var go in ToFlase) go?.SetActive(true);
    }
}
