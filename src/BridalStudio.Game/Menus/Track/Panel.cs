using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// A step of the hub's track. It goes Locked → Unlocked → Compleated and never back; its state is stored
/// under its object's name. The star shows the state, the lock overlay covers it while it is locked.
/// </summary>
public class Panel : Component
{
    public GameObject? Lock;
    public Status CurrentStatus = Status.Locked;
    public Image? star;
    public Sprite? LockedSprite;
    public Sprite? UnlockedSprite;
    public Sprite? CompleatedSprite;
    public bool firstRun = true;

    /// <summary>The panel's own button (on its object), when it has one.</summary>
    protected Button? PanelButton => GetComponent<Button>();

    public virtual void OnUnlcokPanel()
    {
        ShowStar(UnlockedSprite);
        CurrentStatus = Status.Unlocked;
        Lock?.SetActive(false);
    }

    public virtual void CompleatePanel()
    {
        MarkCompleated();
        PanelsManager.Instance?.SaveAndReload();
    }

    public virtual void SavePanel()
    {
        Prefs.SetString(Name, CurrentStatus.ToString());
        Log.Message("Saved: " + Name + " ");
    }

    public virtual void LoadPanel()
    {
        if (Prefs.HasKey(Name))
        {
            string stored = Prefs.GetString(Name, nameof(Status.Locked));
            // A stored state that is not one of the three leaves the panel as it is rather than stopping the track.
            if (TryParseEnum(stored, out Status status)) CurrentStatus = status;
            else Log.Warning($"{Name} holds no panel state: '{stored}'.");
            Log.Message("Loaded: " + Name + " ");
        }
        Log.Message($"{Name} current status is: {CurrentStatus}");
        switch (CurrentStatus)
        {
            case Status.Compleated:
                ShowStar(CompleatedSprite);
                Lock?.SetActive(false);
                break;
            case Status.Unlocked:
                OnUnlcokPanel();
                break;
            case Status.Locked:
                if (Lock == null) break;
                Lock.SetActive(true);
                ShowStar(LockedSprite);
                break;
        }
    }

    public void OpenPopup() { }

    /// <summary>The member of <typeparamref name="T"/> named <paramref name="value"/>, ignoring case.</summary>
    public static T ParseEnum<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>Names only: a number such as "7" is not a member name, so it is refused.</summary>
    public static bool TryParseEnum<T>(string? value, out T result) where T : struct, Enum
    {
        result = default;
        if (string.IsNullOrWhiteSpace(value) || char.IsDigit(value.Trim()[0]) || value.Trim()[0] == '-') return false;
        return Enum.TryParse(value, ignoreCase: true, out result) && Enum.IsDefined(result);
    }

    /// <summary>The completion every kind shares: the completed star, the state, and the state stored.</summary>
    protected void MarkCompleated()
    {
        ShowStar(CompleatedSprite);
        CurrentStatus = Status.Compleated;
        SavePanel();
    }

    protected void ShowStar(Sprite? sprite)
    {
        if (star != null) star.Sprite = sprite;
    }

    protected void SetButtonsInteractable(bool interactable)
    {
        if (PanelButton is { } button) button.Interactable = interactable;
    }
}
