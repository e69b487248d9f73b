namespace BridalStudio.Engine;

/// <summary>Runs the frame loop without a window at a fixed step of 1/60 s.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float Step = 1f / 60f;

    public HeadlessHost(RuntimeOptions? options = null)
    {
        Runtime = new Runtime(options ?? new RuntimeOptions { Headless = true });
    }

    public Runtime Runtime { get; }

    public void Frame() => Runtime.Tick(Step);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Advances by whole fixed steps covering <paramref name="seconds"/>.</summary>
    public void Advance(float seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-4));

    /// <summary>Loads a scene at once and runs frames until its objects have started.</summary>
    public void Load(string scene)
    {
        using var game = Runtime.Context.Enter();
        SceneManager.LoadScene(scene);
        Frame();
    }

    /// <summary>The application goes to the background (true: it loses the focus and pauses) or comes back, as a phone's home key and return would.</summary>
    public void SendToBackground(bool background)
    {
        using var game = Runtime.Context.Enter();
        if (background)
        {
            Runtime.SetFocus(false);
            Runtime.SetPaused(true);
        }
        else
        {
            Runtime.SetPaused(false);
            Runtime.SetFocus(true);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
