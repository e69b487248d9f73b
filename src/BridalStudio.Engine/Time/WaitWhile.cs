namespace BridalStudio.Engine;

/// <summary>Resumes once the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    internal override bool Ready(Runtime rt) => !condition();
}
