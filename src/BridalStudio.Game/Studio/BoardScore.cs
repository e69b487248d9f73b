using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>On the competition's score board: the end of its flip scores the category on show.</summary>
public sealed class BoardScore : Component
{
    /// <summary>The flip animation's end event.</summary>
    public void AfterFlip() => DressUp.instance?.ScoringTypesCall();
}
