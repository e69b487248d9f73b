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

    /// <summary>Shows the stored group on the list's caption, or the prompt before any choice.</summary>
    public void ShowStored()
    {
        if (AgeList == null) return;
        int stored = PlayerKeys.AgeNo.Get();
        if (stored >= 1 && stored <= AgeList.Options.Count) AgeList.SetValueWithoutNotify(stored - 1);
        else if (AgeList.CaptionLabel is { } caption) caption.Text = Prompt;
        // A group such as "13 سے 17" starts with digits: the caption still reads right to left in Urdu.
        if (AgeList.CaptionLabel is { } shown) shown.Direction = LanguageHandler.IsRightToLeft ? TextDirection.RightToLeft : TextDirection.Auto;
    }
}
