using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Photos;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The process-wide utility object: screen capture, saving and sharing the picture, and the exception reports that
/// the ad components hand over. The first instance stays registered; a later one leaves it in place.
/// </summary>
public sealed class GeneralScript : Component
{
    public const string ObjectName = "GeneralScript";
    public const string ShareTextKey = "photos.share.text";
    public const string CaptureFailedKey = "photos.capture.failed";

    public static GeneralScript? _instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<GeneralScript?> s_instance = new();
    private static readonly GameLocal<bool> s_logHooked = new();

    /// <summary>The share sheet the captures open.</summary>
    public IShareSheet? share;

    /// <summary>The last captured picture.</summary>
    public Texture2D? texture;

    public string fileNameByDate = "";

    /// <summary>
    /// The full path of the last capture's file, or empty while there is none (or the game keeps no data folder). Only a
    /// capture sets it: what is shared is always a photo the game wrote.
    /// </summary>
    public string imageFinalPath { get; private set; } = "";

    public string currentLanguage = "";

    /// <summary>True while a capture is under way; a second press waits for the first to finish.</summary>
    public bool capturing;

    /// <summary>Builds the lasting object when the first scene of a run has loaded.</summary>
    public static void BuildWithFirstScene()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The lasting object, made once.</summary>
    public static GeneralScript Build()
    {
        if (_instance is { IsDestroyed: false } running) return running;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        return go.AddComponent<GeneralScript>();
    }

    protected override void Awake()
    {
        _instance ??= this;
    }

    protected override void OnEnable()
    {
        currentLanguage = Platform.Device.LanguageName;
        Log.Message("systemLanguage: " + currentLanguage);
        Log.Message("SystemRegion: " + Platform.Device.RegionName);
    }

    protected override void Start()
    {
        share = Platform.Share;
        if (s_logHooked.Value) return;
        Log.Written += OnLogLine;
        s_logHooked.Value = true;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Captures the screen and opens the share sheet with it at once.</summary>
    public void TakeScreenShot(GameObject? objectToTempHide, GameObject? objectToShowOnScreenShot) =>
        BeginCapture(objectToTempHide, objectToShowOnScreenShot, preview: false);

    /// <summary>Captures the screen and shows it in the studio's photo panel, with the camera sound and a short vibration.</summary>
    public void TakeAutoScreenShot(GameObject? objectToTempHide, GameObject? objectToShowOnScreenShot) =>
        BeginCapture(objectToTempHide, objectToShowOnScreenShot, preview: true);

    /// <summary>Shares the last capture.</summary>
    public void ShareAutoImage() => Share(imageFinalPath);

    /// <summary>An error caught in one of the ad steps. Reports go nowhere; the step that failed stops there.</summary>
    public static void SendExceptionEmail(string exception, string function) { }

    public static void SendEmail(string Exception) { }

    /// <summary>Opens the share sheet with the game's line and <paramref name="file"/> (the text alone when there is no file).</summary>
    public static void Share(string? file)
    {
        string text = LanguageHandler.HasText(ShareTextKey)
            ? LanguageHandler.GetCurrentLanguageText(ShareTextKey)
            : AssignAdIds_CB.instance?.textToShare ?? Settings.GetString("share.textToShare", "");
        var sheet = _instance?.share ?? Platform.Share;
        sheet.Share(text, null, string.IsNullOrEmpty(file) || !File.Exists(file) ? null : file);
    }

    private void BeginCapture(GameObject? hide, GameObject? show, bool preview)
    {
        if (capturing) return;
        capturing = true;
        StartRoutine(Capture(hide, show, preview));
    }

    private IEnumerator Capture(GameObject? hide, GameObject? show, bool preview)
    {
        var now = Clock.Now;
        fileNameByDate = PhotoFiles.Stamp(now);
        bool wasShown = show?.ActiveSelf ?? false, wasHidden = hide?.ActiveSelf ?? false;
        hide?.SetActive(false);
        show?.SetActive(true);
        yield return WaitForEndOfFrame.Instance;
        var picture = new Texture2D(Screen.Width, Screen.Height);
        picture.ReadPixels(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        yield return WaitForEndOfFrame.Instance;
        picture.Apply();
        hide?.SetActive(wasHidden);
        show?.SetActive(wasShown);
        texture = picture;

        // Encoding and writing a full-screen picture takes longer than a frame: a worker does it while the game plays on.
        string? folder = PhotoFiles.Folder;
        string? path = folder == null ? null : Path.Combine(folder, PhotoFiles.FileName(now));
        var saving = PhotoWork.Run(() => path == null ? null : PhotoFiles.Write(path, picture.EncodeToPNG()));
        yield return new WaitUntil(() => saving.IsCompleted);
        string? failed = saving.IsFaulted ? saving.Exception!.GetBaseException().Message : saving.Result;
        if (path != null && failed == null)
        {
            imageFinalPath = path;
            Log.Message($"Photo saved: {path}");
        }
        else
        {
            imageFinalPath = "";
            if (path != null)
            {
                Log.Warning($"The photo could not be saved in {folder}: {failed}");
                Toast(CaptureFailedKey, "The photo could not be saved: the folder cannot be written or the disk is full.");
            }
        }
        capturing = false;
        if (!preview)
        {
            Share(imageFinalPath);
            yield break;
        }
        var studio = DressUp.instance;
        studio?.Camerasound?.Play();
        Platform.Vibration.Vibrate(50);
        var loading = PhotoWork.Run(() => LoadSprite(imageFinalPath));
        yield return new WaitUntil(() => loading.IsCompleted);
        if (studio == null || studio.IsDestroyed) yield break;
        if (studio.CaptureImage != null) studio.CaptureImage.Sprite = loading.IsCompletedSuccessfully ? loading.Result : null;
        if (studio.PanelForCapture is { } panel)
        {
            if (panel.GetComponent<Image>() is { } background) background.Enabled = false;
            if (panel.Transform.ChildCount > 0) panel.Transform.GetChild(0).GameObject.SetActive(false);
            panel.SetActive(true);
        }
    }

    /// <summary>The saved picture as a sprite, or null when the file is missing or not a picture.</summary>
    private static Sprite? LoadSprite(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
        var texture = new Texture2D(1, 1);
        try
        {
            if (!texture.LoadImage(File.ReadAllBytes(path))) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return texture.ToSprite(Path.GetFileName(path));
    }

    /// <summary>Shows the table's text for <paramref name="key"/> (or <paramref name="english"/>) as a short toast.</summary>
    internal static void Toast(string key, string english, params object?[] args) =>
        Platform.Toast.Show(LanguageHandler.HasText(key) ? LanguageHandler.Format(key, args) : english, ToastLength.Short);

    // The platform's log stream reaches nothing beyond the game's own log.
    private static void OnLogLine(LogLine line) { }

    private static void OnSceneLoaded(Scene scene)
    {
        if (_instance is not { IsDestroyed: false }) Build();
    }
}
