namespace BridalStudio.Engine;

/// <summary>The platform's small on-screen notice.</summary>
public interface IToast
{
    void Show(string text, ToastLength length);
}
