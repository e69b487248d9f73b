using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Pointer and keyboard. Hosts feed events (canvas coordinates); they take effect at the start of the next
/// frame. Game code reads the state of the current frame: keys and the button held, pressed or released.
/// </summary>
public static class Input
{
    private static InputState State => Runtime.Current.InputState;

    public static void PointerMove(float x, float y) => State.QueueMove(x, y);

    public static void PointerDown() => State.QueueDown();

    public static void PointerUp() => State.QueueUp();

    /// <summary>Wheel notches, positive away from the user.</summary>
    public static void Wheel(float delta) => State.QueueWheel(delta);

    public static void KeyDown(Key key) => State.QueueKeyDown(key);

    public static void KeyUp(Key key) => State.QueueKeyUp(key);

    public static bool GetKey(Key key) => State.IsHeld(key);

    public static bool GetKeyDown(Key key) => State.WentDown(key);

    public static bool GetKeyUp(Key key) => State.WentUp(key);

    /// <summary>Button 0 is the primary pointer button, the only one there is.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDownThisFrame;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUpThisFrame;

    public static bool IsPointerDown => State.PointerHeld;

    /// <summary>The pointer in canvas units (z = 0), the same space as <see cref="Transform.Position"/>.</summary>
    public static Vector3 MousePosition => new(State.Pointer, 0);

    public static float MouseScrollDelta => State.WheelThisFrame;
}
