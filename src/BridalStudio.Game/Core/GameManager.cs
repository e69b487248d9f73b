namespace BridalStudio.Game.Core;

/// <summary>
/// The run state: choices and flags one scene hands to the next. Created on first use and kept
/// until the process ends; nothing of it is persisted.
/// </summary>
public sealed class GameManager
{
    private static GameManager? s_instance;

    public static GameManager Instance => s_instance ??= new GameManager();

    /// <summary>1 after a long dress or a sari is put on, 0 after either is removed.</summary>
    public static int Dresspick;
    public static int shoespick;
    public static int handbagpursepick;
    public static int Eyespick;
    public static int lipspick;
    public static int hairpick;

    public string ScenetoLoad = SceneFlow.MainMenu;
    public bool FreeMode = true;
    public bool PopOnHandler;
    public int EventNo;
    public int RightCounter;
    public int LeftCounter;
    public bool SubmitIsTrue;
    public int Scoring;
    public int SharePhotoCount;
    public bool DescriptionBool;
    public int BgCounter;
    public int PhotoNo = 1;
    public bool PicSelected;
    public bool SoundOn = true;
    public int IndianABTest2 = 1;
    public int IndianABTest3;
    public int IndianABTest4;

    private GameManager() { }

    /// <summary>Forgets the run state, as a new process would start (test fixtures).</summary>
    internal static void Reset()
    {
        s_instance = null;
        Dresspick = shoespick = handbagpursepick = Eyespick = lipspick = hairpick = 0;
    }
}
