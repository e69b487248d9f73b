/*
 * Holds the input queue and state that Tick processes each frame.
 */
namespace BridalStudio.Engine;

public sealed partial class Runtime
{
    internal InputState InputState { get; } = new();
}
