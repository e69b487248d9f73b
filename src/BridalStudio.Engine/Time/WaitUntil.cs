namespace BridalStudio.Engine;

/// <summary>Resumes once the condition holds (checked every frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    internal override bool Ready(Runtime rt) => condition();
}
