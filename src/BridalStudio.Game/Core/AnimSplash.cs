using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Core;

/// <summary>
/// The splash's progress bar: it waits for the logo animation's end and 1.2 s more, fills 0.008 a frame,
/// runs the start-up A/B assignment and opens the hub half a real second after it is full.
/// </summary>
public sealed class AnimSplash : Component
{
    public const float WaitAfterAnimation = 1.2f;
    public const float FillPerFrame = 0.008f;
    public const float WaitBeforeHub = 0.5f;

    public static AnimSplash? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<AnimSplash?> s_instance = new();

    public bool isOK;
    public Image? Bar;

    protected override void Start()
    {
        isOK = false;
        instance = this;
        foreach (float delay in new[] { 0.1f, 0.2f, 0.6f })
            Invoke(() => AssignAdIds_CB.instance?.HideBanner(), delay);
        var run = GameManager.Instance;
        run.IndianABTest2 = 1;
        run.IndianABTest3 = 0;
    }

    protected override void Update()
    {
        if (!isOK || Bar == null) return;
        if (Bar.FillAmount < 1)
        {
            Bar.FillAmount += FillPerFrame;
            return;
        }
        isOK = false;
        AssignABTest();
        Log.Message("else");
        StartRoutine(OpenHub());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Called by the end of the splash animation: the bar starts 1.2 s later.</summary>
    public void LoadingFill() => StartRoutine(StartBar());

    /// <summary>With a network on a start that has not assigned it yet, the A/B value is set to 1; the run state copies it always.</summary>
    public static void AssignABTest()
    {
        if (Platform.InternetReachable && PlayerKeys.ABTest4.Get() == 0)
        {
            PlayerKeys.NewValue.Set(1);
            PlayerKeys.ABTest4.Set(1);
            GameManager.Instance.IndianABTest4 = 1;
        }
        GameManager.Instance.IndianABTest4 = PlayerKeys.NewValue.Get();
    }

    private IEnumerator StartBar()
    {
        yield return new WaitForSeconds(WaitAfterAnimation);
        isOK = true;
    }

    private static IEnumerator OpenHub()
    {
        yield return new WaitForSecondsRealtime(WaitBeforeHub);
        SceneManager.LoadSceneAsync(SceneFlow.MainSelection);
    }
}
