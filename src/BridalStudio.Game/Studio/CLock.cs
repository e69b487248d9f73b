using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

/// <summary>The competition's lock overlay: it goes away for good once the competition has been unlocked.</summary>
public sealed class CLock : Component
{
    protected override void OnEnable()
    {
        if (PlayerKeys.CLock.Get() == 1) GameObject.SetActive(false);
    }
}
