using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>The scene's language handler. So far only the story flag the studio reads and clears.</summary>
public sealed class LanguageHandler : Component
{
    private static LanguageHandler? s_instance;

    /// <summary>The scene's handler, looked up among the loaded objects when none has registered.</summary>
    public static LanguageHandler? Instance
    {
        get
        {
            if (s_instance is { IsDestroyed: false }) return s_instance;
            s_instance = GameObject.FindObjectOfType<LanguageHandler>(includeInactive: true);
            return s_instance;
        }
    }

    /// <summary>True while a story play runs; the studio clears it when it scores a look.</summary>
    public bool Storymode;

    protected override void Awake() => s_instance ??= this;

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }

    internal static void ResetStatics() => s_instance = null;
}
