using BridalStudio.Engine;

namespace BridalStudio.Game.Promo;

/// <summary>A button that opens a fixed promotion page (a setting).</summary>
public sealed class CrossPromotionObj : Component
{
    public string url = "";

    public void CrossPromtionInvoke()
    {
        OutsideLink.Open(url);
        Log.Message("Goto The URL");
    }
}
