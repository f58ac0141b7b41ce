/*
 * Static shorthand for the current engine's keyboard and mouse state. Each member goes through
 * State, which asks Engine.Current again every time, so answers follow whichever engine is current
 * and nothing is remembered here between calls.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>The running engine's input state.</summary>
public static class Input
{
    public static InputState State => Engine.Current.Input;
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetMouseButton(MouseButton b) => State.GetMouseButton(b);
    public static bool GetMouseButtonDown(MouseButton b) => State.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(MouseButton b) => State.GetMouseButtonUp(b);
    public static Vector2 mousePosition => State.MousePosition;
    public static Vector2 mouseDelta => State.MouseDelta;
}
