using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>Sits on an animated dress and hands the dress animations' events to the studio.</summary>
public class DressAnimCall : Component
{
    public void LehngeCall() => DressUp.instance?.DressPartOnAfterWearing();

    public void LehngeDupataCall() => DressUp.instance?.DressPartFirstActivating();

    public void SariCall() => DressUp.instance?.SariPartAfterWearing();
}
