using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// Creates the game's lasting "Language" object, the text table and the language decision, when the
/// first scene of a run has loaded, so the language is decided once at every start.
/// </summary>
public static class LanguageSetup
{
    public const string ObjectName = "Language";

    /// <summary>Builds the object once; later calls return the one running.</summary>
    public static GameObject Build()
    {
        if (TextReader.instance is { IsDestroyed: false } running) return running.GameObject;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<TextReader>();
        go.AddComponent<LanguageCheckPlugin>();
        return go;
    }

    public static void BuildWithFirstScene()
    {
        LanguageHandler.HookSceneLoads();
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (TextReader.instance is not { IsDestroyed: false }) Build();
    }
}
