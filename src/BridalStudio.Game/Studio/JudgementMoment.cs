using System.Collections;
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The moment a look is judged, each time the congratulation panel opens: the lights dim, a flash, the prize
/// counts up to what was paid, and the stars of the style score land one by one. The prize's own text keeps the
/// paid value throughout; the counting is shown by a label laid over it, which gives way to it at the end.
/// </summary>
public sealed class JudgementMoment : Component
{
    public const string DimStep = "dim", FlashStep = "flash", CountStep = "count", StarsStep = "stars";

    public const float DimSeconds = 0.25f;
    public const float FlashSeconds = 0.35f;
    public const float CountSeconds = 0.9f;
    public const float StarSeconds = 0.3f;
    public const float StarGap = 0.22f;

    /// <summary>The panel's own shade, which dims from clear to its colour.</summary>
    public Image? Lights;
    public Image? Flash;
    public Label? Prize;
    public Label? Counter;
    public Label? StyleScore;
    public DressUp? Studio;

    /// <summary>Five stars; as many as the style score earns (half of it, rounded up) land.</summary>
    public Image[] Stars = [];

    private Color _lightsColour;
    private Color _prizeColour;

    /// <summary>The steps this showing has reached, in order.</summary>
    public List<string> Steps { get; } = new();

    /// <summary>The last value the counter showed.</summary>
    public int Counted { get; private set; }

    /// <summary>How many stars the style score earned this time.</summary>
    public int Earned { get; private set; }

    public bool Finished { get; private set; }

    protected override void Awake()
    {
        if (Lights != null) _lightsColour = Lights.Color;
        if (Prize != null) _prizeColour = Prize.Color;
    }

    protected override void OnEnable()
    {
        Steps.Clear();
        Finished = false;
        Counted = 0;
        foreach (var star in Stars) Rest(star, landed: false);
        Counter?.GameObject.SetActive(false);
        if (Flash != null) Flash.Color = new Color(1, 1, 1, 0);
        StartRoutine(Play());
    }

    protected override void OnDisable()
    {
        // Closed part way, the panel keeps nothing of the moment for its next showing.
        if (Prize != null) Prize.Color = _prizeColour;
        if (Lights != null) Lights.Color = _lightsColour;
        Counter?.GameObject.SetActive(false);
    }

    private IEnumerator Play()
    {
        Steps.Add(DimStep);
        if (Lights != null)
        {
            Lights.Color = _lightsColour.WithAlpha(0);
            Lights.FadeTo(_lightsColour.A, DimSeconds, Ease.OutQuad);
        }
        yield return new WaitForSeconds(DimSeconds);

        Steps.Add(FlashStep);
        if (Flash != null)
        {
            Flash.Color = new Color(1, 1, 1, 0.85f);
            Flash.FadeTo(0, FlashSeconds, Ease.OutQuad);
        }
        yield return new WaitForSeconds(FlashSeconds * 0.5f);

        Steps.Add(CountStep);
        // Read now: the panel opens before the prize is worked out in the same call.
        int paid = Studio?.Score1 ?? 0;
        if (Counter != null && Prize != null)
        {
            Prize.Color = _prizeColour.WithAlpha(0);
            Counter.GameObject.SetActive(true);
            for (float t = 0; t < CountSeconds; t += Time.DeltaTime)
            {
                Show((int)(paid * CountCurve(t / CountSeconds)));
                yield return null;
            }
        }
        Show(paid);
        if (Prize != null) Prize.Color = _prizeColour;
        Counter?.GameObject.SetActive(false);

        Steps.Add(StarsStep);
        Earned = StarsFor(StyleScore?.Text);
        for (int i = 0; i < Earned && i < Stars.Length; i++)
        {
            var star = Stars[i];
            Rest(star, landed: true);
            star.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
            star.Transform.ScaleTo(Vector3.One, StarSeconds, Ease.OutBack);
            yield return new WaitForSeconds(StarGap);
        }
        Finished = true;
    }

    private void Show(int value)
    {
        Counted = value;
        if (Counter != null) Counter.Text = value.ToString();
    }

    /// <summary>Half the style score, rounded up, at most five; no stars for a text that is no score.</summary>
    public static int StarsFor(string? score) =>
        int.TryParse(score, out int s) ? Math.Clamp((s + 1) / 2, 0, 5) : 0;

    private static float CountCurve(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    private static void Rest(Image star, bool landed)
    {
        Tweens.Kill(star.Transform);
        star.Transform.LocalScale = Vector3.One;
        star.Color = landed ? Color.White : new Color(0.3f, 0.25f, 0.3f, 0.35f);
    }
}
