namespace BridalStudio.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class RoutineWait
{
    internal abstract bool Ready(Runtime rt);

    internal virtual void Begin(Runtime rt) { }
}
