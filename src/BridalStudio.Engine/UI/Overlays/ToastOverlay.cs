namespace BridalStudio.Engine;

/// <summary>
/// Toasts as the host's own overlay: a dark rounded notice near the bottom of the screen, above everything,
/// for 2 s (short) or 3.5 s (long) of real time. A new toast replaces the one showing. An inner toast
/// service, when given, hears every toast too (tests record them there).
/// </summary>
public sealed class ToastOverlay(IToast? inner = null) : IToast
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;
    public const int SortingOrder = 32000;
    public const string ObjectName = "Toast";

    private ToastView? _view;

    public void Show(string text, ToastLength length)
    {
        inner?.Show(text, length);
        if (inner == null) Log.Message($"Toast: {text}");
        if (Runtime.CurrentOrNull == null) return;
        if (_view == null || _view.IsDestroyed)
        {
            _view = Node.Canvas(ObjectName, SortingOrder).GameObject.AddComponent<ToastView>();
            GameObject.DontDestroyOnLoad(_view.GameObject);
        }
        _view.Show(text ?? "", length == ToastLength.Long ? LongSeconds : ShortSeconds);
    }
}
