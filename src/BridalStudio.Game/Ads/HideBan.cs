namespace BridalStudio.Game.Ads;

/// <summary>Takes the banner off screen each time the object carrying this is shown.</summary>
public sealed class HideBan : Engine.Component
{
    protected override void OnEnable()
    {
        try
        {
            AssignAdIds_CB.instance?.HideBanner();
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, AdsCaller_CB.ErrorFunction);
        }
    }
}
