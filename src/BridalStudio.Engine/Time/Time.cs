namespace BridalStudio.Engine;

/// <summary>Static view of the current runtime's <see cref="GameTime"/>, the way game code reads time.</summary>
public static class Time
{
    private static GameTime T => Runtime.Current.Time;

    public static float DeltaTime => T.DeltaTime;

    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)T.Time;

    /// <summary>Real seconds since start.</summary>
    public static float RealtimeSinceStartup => (float)T.RealTime;

    public static int FrameCount => T.FrameCount;
}
