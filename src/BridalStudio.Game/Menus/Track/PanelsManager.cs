using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The hub's track: each time it shows it reloads every panel, completes a played story or a won competition,
/// opens the panel after each completed one, sets the progress slider and scrolls to the open panel; each time
/// it hides it stores every panel.
/// </summary>
public sealed class PanelsManager : Component
{
    public const float StartValue = 20;
    public const float FinishedValue = 900;

    public static PanelsManager? Instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<PanelsManager?> s_instance = new();

    /// <summary>Declared for listeners of a completed panel; nothing raises it yet.</summary>
    public static event Action? OnPanelComplete { add => s_onPanelComplete.Value += value; remove => s_onPanelComplete.Value -= value; }
    private static readonly GameLocal<Action?> s_onPanelComplete = new();

    public Panel?[] Panels = [];
    public Panel? currentUnlockedPanel;
    public Slider? slider;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed) Destroy(this);
        else Instance = this;
        StoryDataHolder.LoadValues();
    }

    protected override void OnEnable()
    {
        if (Instance != this) return;
        Reload();
        ScrollToCurrent();
    }

    protected override void OnDisable()
    {
        if (Instance != this) return;
        foreach (var panel in Panels) panel?.SavePanel();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SaveAndReload() => Reload();

    /// <summary>The reload, step by step in its fixed order.</summary>
    public void Reload()
    {
        Log.Message("DLog reload...");
        foreach (var panel in Panels) panel?.LoadPanel();
        FindCurrent();
        SetSlider(StartValue);

        Log.Message($"DLog Panels check... WasPlayed: {StoryDataHolder.WasStoryPlayed} currentStory: {currentUnlockedPanel?.Name ?? "none"}");
        if (currentUnlockedPanel is StoryPanel story)
        {
            Log.Message("DLog true 1");
            if (StoryDataHolder.WasStoryPlayed)
            {
                story.CompleatePanel();
                StoryDataHolder.WasStoryStarted = false;
                StoryDataHolder.FinishStory();
                Log.Message("DLog reload");
            }
        }
        if (currentUnlockedPanel is CompetitionPanel competition && StoryDataHolder.WasCompetitionStarted && PlayerKeys.CScore.Get() > 2)
        {
            competition.CompleatePanel();
            StoryDataHolder.FinishedCompetition();
        }

        for (int i = 0; i < Panels.Length - 1; i++)
        {
            if (Panels[i]?.CurrentStatus != Status.Compleated || Panels[i + 1] is not { CurrentStatus: Status.Locked } next) continue;
            next.OnUnlcokPanel();
            break;
        }
        FindCurrent();
        SetSlider(ProgressValue());
    }

    /// <summary>Brings the open panel into view: its place in the content, as a share of the content's size.</summary>
    public void ScrollToCurrent()
    {
        if (currentUnlockedPanel == null || GetComponent<ScrollView>() is not { Content: { } content } view) return;
        var place = currentUnlockedPanel.Transform.LocalPosition;
        var size = content.Size;
        view.NormalizedPosition = new Vector2(size.X > 0 ? place.X / size.X : 0, size.Y > 0 ? place.Y / size.Y : 0);
    }

    /// <summary>The slider's value for the track as it now stands.</summary>
    public float ProgressValue()
    {
        if (Panels.Length > 0 && Panels[0]?.CurrentStatus == Status.Unlocked) return StartValue;
        if (currentUnlockedPanel == null) return FinishedValue;
        float value = StartValue;
        for (int j = 1; j < Panels.Length; j++)
        {
            value += (j % 4) switch { 0 => 50, 1 => 45, 2 => 30, _ => 30 - 1 };
            if (Panels[j]?.CurrentStatus == Status.Unlocked) break;
        }
        return value;
    }

    private void FindCurrent()
    {
        foreach (var panel in Panels)
        {
            if (panel?.CurrentStatus != Status.Unlocked) continue;
            currentUnlockedPanel = panel;
            return;
        }
    }

    private void SetSlider(float value)
    {
        if (slider != null) slider.Value = value;
    }
}
