using System.Numerics;
using BridalStudio.Engine;
using Raylib_cs;

namespace BridalStudio.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the engine's input, pointer positions in canvas units.</summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Key)[] s_keys = BuildKeys();
    private Vector2? _lastPointer;

    /// <summary>Queues this frame's events; the engine applies them at the start of the next tick.</summary>
    public void Feed(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = box.ToCanvas(mouse.X, mouse.Y);
        if (_lastPointer != pointer)
        {
            Input.PointerMove(pointer.X, pointer.Y);
            _lastPointer = pointer;
        }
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
