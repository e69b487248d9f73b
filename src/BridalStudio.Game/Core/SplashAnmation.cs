using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>On the splash's animated logo: the animation's end event starts the progress bar.</summary>
public sealed class SplashAnmation : Component
{
    public void AnimationEnd() => AnimSplash.instance?.LoadingFill();
}
