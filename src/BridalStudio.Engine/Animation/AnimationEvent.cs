namespace BridalStudio.Engine;

/// <summary>A named moment inside a clip: calls a method by name on the animated object's components, or an action.</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument, Action<GameObject>? Action);
