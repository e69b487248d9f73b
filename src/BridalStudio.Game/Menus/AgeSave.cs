using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>The age-group input of the profile: the list's choice is stored as its index + 1 (0 = none chosen).</summary>
public sealed class AgeSave : Component
{
    /// <summary>The age list; its caption shows the stored group, or <see cref="Prompt"/> before any choice.</summary>
    public Dropdown? AgeList;

    public string Prompt = "";

    protected override void OnEnable() => ShowStored();

    // The list refreshes its caption when it starts, after this component's first showing.
    protected override void Start() => ShowStored();

    public void HandleInputData(int val) => PlayerKeys.AgeNo.Set(val + 1);

    private void ShowStored()
    {
        if (AgeList == null) return;
        int stored = PlayerKeys.AgeNo.Get();
        if (stored >= 1 && stored <= AgeList.Options.Count) AgeList.SetValueWithoutNotify(stored - 1);
        else if (AgeList.CaptionLabel is { } caption) caption.Text = Prompt;
    }
}
