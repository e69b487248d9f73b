using System.Numerics;
using BridalStudio.Engine;
using Raylib_cs;

namespace BridalStudio.Desktop;

/// <summary>
/// Feeds the window's mouse and keyboard to the engine's input, pointer positions in canvas units: every event
/// in the order it happened (<see cref="WindowEvents"/>), so a press and release inside one frame still click;
/// or, where the window library's events cannot be had, raylib's state as it stands once a frame.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Key)[] s_keys = BuildKeys();
    private static readonly Dictionary<int, Key> s_keyByCode = s_keys.DistinctBy(k => k.Raylib).ToDictionary(k => (int)k.Raylib, k => k.Key);
    private readonly bool _events;
    private Vector2? _lastPointer;

    /// <summary>Call once the window is open.</summary>
    public RaylibInput()
    {
        string? problem = WindowEvents.Install();
        _events = problem == null;
        if (_events)
        {
            // Presses before the first move land where the pointer already is.
            var mouse = Raylib.GetMousePosition();
            WindowEvents.Take();
            _lastPointer = null;
            Move(Screen.Letterbox, mouse.X, mouse.Y);
        }
        else Log.Warning($"Window input is read once a frame, so a press and release inside one frame are lost: {problem}");
    }

    /// <summary>Queues the events since the last frame; the engine applies them at the start of the next tick.</summary>
    public void Feed(Letterbox box)
    {
        if (!_events)
        {
            Poll(box);
            return;
        }
        foreach (var e in WindowEvents.Take())
        {
            switch (e.Kind)
            {
                case WindowEvents.Kind.Move:
                    Move(box, e.X, e.Y);
                    break;
                case WindowEvents.Kind.Button when e.Code == (int)MouseButton.Left:
                    if (e.Down) Input.PointerDown();
                    else Input.PointerUp();
                    break;
                case WindowEvents.Kind.Wheel:
                    Input.Wheel(e.X);
                    break;
                case WindowEvents.Kind.Key when s_keyByCode.TryGetValue(e.Code, out var key):
                    if (e.Down) Input.KeyDown(key);
                    else Input.KeyUp(key);
                    break;
            }
        }
    }

    private void Move(Letterbox box, float x, float y)
    {
        var pointer = box.ToCanvas(x, y);
        if (_lastPointer == pointer) return;
        Input.PointerMove(pointer.X, pointer.Y);
        _lastPointer = pointer;
    }

    private void Poll(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        Move(box, mouse.X, mouse.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.PointerDown();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Input.PointerUp();
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.Wheel(wheel);
        foreach (var (raylibKey, key) in s_keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) Input.KeyDown(key);
            if (Raylib.IsKeyReleased(raylibKey)) Input.KeyUp(key);
        }
    }

    /// <summary>Every engine key with a raylib key of the same name (letters, digits, arrows, function keys...).</summary>
    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, Key)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            string name = key.ToString();
            if (name.StartsWith("Digit", StringComparison.Ordinal)) name = "Zero One Two Three Four Five Six Seven Eight Nine".Split(' ')[name[5] - '0'];
            if (key != Key.None && Enum.TryParse<KeyboardKey>(name, out var raylibKey)) keys.Add((raylibKey, key));
        }
        return keys.ToArray();
    }
}
