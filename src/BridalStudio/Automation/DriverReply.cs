namespace BridalStudio.Automation;

/// <summary>A request's answer line; or, with no answer yet, the frames to run before <see cref="Then"/> makes it from the frames run.</summary>
internal readonly record struct DriverReply(string? Answer, int Frames, Func<int, object?>? Then)
{
    /// <summary>What a request that lets time pass gives back: the frames it needs and its answer after them.</summary>
    internal sealed record Wait(int Frames, Func<int, object?> Then);
}
