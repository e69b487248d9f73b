using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>
/// The run state: choices and flags one scene hands to the next. Created on first use and kept
/// until the game ends (each game has its own); nothing of it is persisted.
/// </summary>
public sealed class GameManager
{
    private static readonly GameLocal<GameManager?> s_instance = new();

    public static GameManager Instance => s_instance.Value ??= new GameManager();

    /// <summary>1 after a long dress or a sari is put on, 0 after either is removed.</summary>
    public static int Dresspick { get => s_dresspick.Value; set => s_dresspick.Value = value; }
    private static readonly GameLocal<int> s_dresspick = new();
    public static int shoespick { get => s_shoespick.Value; set => s_shoespick.Value = value; }
    private static readonly GameLocal<int> s_shoespick = new();
    public static int handbagpursepick { get => s_handbagpursepick.Value; set => s_handbagpursepick.Value = value; }
    private static readonly GameLocal<int> s_handbagpursepick = new();
    public static int Eyespick { get => s_eyespick.Value; set => s_eyespick.Value = value; }
    private static readonly GameLocal<int> s_eyespick = new();
    public static int lipspick { get => s_lipspick.Value; set => s_lipspick.Value = value; }
    private static readonly GameLocal<int> s_lipspick = new();
    public static int hairpick { get => s_hairpick.Value; set => s_hairpick.Value = value; }
    private static readonly GameLocal<int> s_hairpick = new();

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
}
