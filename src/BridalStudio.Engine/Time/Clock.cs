namespace BridalStudio.Engine;

/// <summary>Static view of the current runtime's clock: how game code asks for the date.</summary>
public static class Clock
{
    public static DateTime Now => Runtime.CurrentOrNull?.Clock.Now ?? DateTime.Now;

    public static DateTime UtcNow => Runtime.CurrentOrNull?.Clock.UtcNow ?? DateTime.UtcNow;

    public static DateTime Today => Now.Date;
}
