using Raylib_cs;
using Showroom.Platform;
using PlatformButton = Showroom.Platform.MouseButton;
using RayButton = Raylib_cs.MouseButton;

namespace Showroom.Desktop;

/// <summary>Reads the window's keyboard, text, mouse and first game pad once per frame into the engine's input state, locks the cursor when the game asks, and notes the window's own keys.</summary>
internal sealed class RaylibInput : IFrameInput, IDisposable
{
    private bool cursorDisabled;
    private System.Numerics.Vector2 pointerBeforeLock;
    private readonly PointerPressQueue? presses = PointerPressQueue.Open();
    private bool queueWorks;
    private const int MonitorCheckFrames = 30;
    private int monitorCheck;
    private (int width, int height) monitorSize;

    /// <summary>The window's own keys of the frame just stepped.</summary>
    public WindowKeys Keys { get; private set; }

    public void Stepped(InputState state)
    {
        ApplyCursor(state);
        Keys = new WindowKeys(state.GetShortcutDown(Key.F3), state.GetShortcutDown(Key.F4), state.GetShortcutDown(Key.F11),
            state.GetShortcutDown(PlayerActions.Screenshot.Key));
    }

    /// <summary>The frame's device state; the engine cleared the last frame's presses when it ended.</summary>
    public void Read(InputState state)
    {
        // A tap shorter than a frame is down and up again by now; the press queue still has it.
        for (var code = (KeyboardKey)Raylib.GetKeyPressed(); code != KeyboardKey.Null; code = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyTable.ByCode.TryGetValue(code, out var tapped)) state.SetKey(tapped, true);
        foreach (var (key, code) in KeyTable.Pairs) state.SetKey(key, Raylib.IsKeyDown(code));
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) state.Type(char.ConvertFromUtf32(c));

        state.MousePosition = Raylib.GetMousePosition();
        state.MouseDelta = Raylib.GetMouseDelta();
        state.Wheel = Raylib.GetMouseWheelMove();
        FillButtons(state);
        FillPad(state);
        state.ScreenWidth = Raylib.GetScreenWidth();
        state.ScreenHeight = Raylib.GetScreenHeight();
        // Asking which monitor the window is on costs the window system's round trips (about half
        // a millisecond under X); the size it gives only fills a settings list, so twice a second will do.
        if (monitorCheck++ % MonitorCheckFrames == 0)
        {
            int monitor = Raylib.GetCurrentMonitor();
            monitorSize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        (state.MonitorWidth, state.MonitorHeight) = monitorSize;
    }

    /// <summary>
    /// A click shorter than a frame is up again by the time the window library is asked, so the
    /// buttons come from the press queue once it has shown that it works: every press and release
    /// in order. The two sources are never mixed, since they see an event at different moments
    /// and one press would count twice. Releases always count; presses only over the window.
    /// </summary>
    private void FillButtons(InputState state)
    {
        if (presses != null)
        {
            var events = presses.Drain();
            queueWorks |= events.Count > 0;
            bool ours = PointerInWindow(state.MousePosition);
            foreach (var (button, down) in events)
                if (!down || ours) state.SetButton(button, down);
            if (queueWorks) return;
        }
        state.SetButton(PlatformButton.Left, Raylib.IsMouseButtonDown(RayButton.Left));
        state.SetButton(PlatformButton.Right, Raylib.IsMouseButtonDown(RayButton.Right));
        state.SetButton(PlatformButton.Middle, Raylib.IsMouseButtonDown(RayButton.Middle));
    }

    /// <summary>Presses come from the whole screen; only those over the window (or while the cursor is captured) are the game's.</summary>
    private bool PointerInWindow(System.Numerics.Vector2 at) =>
        cursorDisabled || Raylib.IsWindowFocused() && at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();

    private static readonly (PadButton pad, GamepadButton code)[] PadCodes =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>The first pad: its sticks and buttons, or nothing held once it is gone.</summary>
    private static void FillPad(InputState state)
    {
        bool connected = Raylib.IsGamepadAvailable(0);
        state.PadConnected = connected;
        state.PadLeftStick = connected ? new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)) : default;
        state.PadRightStick = connected ? new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)) : default;
        foreach (var (pad, code) in PadCodes) state.SetPadButton(pad, connected && Raylib.IsGamepadButtonDown(0, code));
    }

    public void Dispose() => presses?.Dispose();

    /// <summary>
    /// After the frame's logic: hides and captures the pointer while the game wants it locked, and
    /// puts it back where it was when it is freed (the window library would leave it mid-window).
    /// </summary>
    private void ApplyCursor(InputState state)
    {
        if (state.CursorLocked == cursorDisabled) return;
        if (state.CursorLocked)
        {
            pointerBeforeLock = Raylib.GetMousePosition();
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
            Raylib.SetMousePosition((int)pointerBeforeLock.X, (int)pointerBeforeLock.Y);
        }
        cursorDisabled = state.CursorLocked;
    }
}
