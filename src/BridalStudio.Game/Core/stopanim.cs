using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Core;

/// <summary>An animation event receiver that stops its own animator where the clip ends.</summary>
public sealed class stopanim : Component
{
    public void StopAnim()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
