using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Core;

/// <summary>An animation event receiver that stops the unlock effect's animator.</summary>
public sealed class unlockLoading : Component
{
    public void Adeffect()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
