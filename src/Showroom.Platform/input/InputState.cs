using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// What the player did this frame. The desktop layer fills it once per frame from the window;
/// scripted input (tests, autoplay) fills the same state, so the game cannot tell them apart.
/// A script running inside the frame (autoplay) queues its presses with the Script members: they
/// take effect at the start of the next frame, after the device, and a key or button held by the
/// script stays down whatever the device says. Pointer positions are in window pixels.
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly HashSet<Key> deviceDown = new(), scriptDown = new(), padDown = new(), down = new(), pressed = new(), released = new();
    private readonly bool[] padButtons = new bool[Enum.GetValues<PadButton>().Length];
    private readonly bool[] buttonDevice = new bool[Buttons], buttonScript = new bool[Buttons];
    private readonly bool[] buttonDown = new bool[Buttons], buttonPressed = new bool[Buttons], buttonReleased = new bool[Buttons];
    private readonly List<char> typed = new();
    private readonly List<ScriptedInputEvent> script = new();
    private Vector2? scriptPointer;

    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public float Wheel { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>The size of the monitor the window is on; 0 where no monitor is known (headless).</summary>
    public int MonitorWidth { get; set; }
    public int MonitorHeight { get; set; }
    /// <summary>Set by the game when the pointer is captured for looking; the desktop layer hides and locks the cursor.</summary>
    public bool CursorLocked { get; set; }
    /// <summary>Set by the UI when it took the pointer this frame, so the world ignores the click.</summary>
    public bool PointerOverUi { get; set; }

    public IReadOnlyList<char> TypedText => typed;

    /// <summary>
    /// A control listening for the next key (the keys screen) holds the keyboard: the key it takes
    /// is its answer and does no job of its own (a screenshot, the help, the debug panels, full
    /// screen, the menus' shortcuts). Let go, it stays held until the frame is done, so the key
    /// that answered is not also taken for its job.
    /// </summary>
    public bool KeysHeld { get; private set; }
    private bool lettingGo;

    public void HoldKeys() { KeysHeld = true; lettingGo = false; }
    public void LetGoOfKeys() => lettingGo = KeysHeld;

    /// <summary>A key pressed this frame for its own job: never while a listening control holds the keyboard.</summary>
    public bool GetShortcutDown(Key key) => !KeysHeld && pressed.Contains(key);

    // ---- the game pad: the device (or a test) sets its state each frame ----

    public bool PadConnected { get; set; }
    /// <summary>Stick positions, -1..1 each way; y grows downward as the pointer's does.</summary>
    public System.Numerics.Vector2 PadLeftStick { get; set; }
    public System.Numerics.Vector2 PadRightStick { get; set; }

    /// <summary>The pad was the last thing used: key caps show its buttons. Set by the engine's pad mapping.</summary>
    public bool PadInUse { get; set; }
    /// <summary>This frame the pad went away.</summary>
    public bool PadUnplugged { get; set; }
    /// <summary>This frame the keyboard (not the pad) pressed a key.</summary>
    public bool KeyboardPressed { get; private set; }

    public void SetPadButton(PadButton button, bool isDown) => padButtons[(int)button] = isDown;
    public bool AnyPadButton => Array.IndexOf(padButtons, true) >= 0;
    public bool GetPadButton(PadButton button) => padButtons[(int)button];

    /// <summary>A key held for a pad button; the engine's pad mapping sets it.</summary>
    public void SetPadKey(Key key, bool isDown)
    {
        if (isDown) padDown.Add(key); else padDown.Remove(key);
        Refresh(key);
    }

    /// <summary>Clears what lasts one frame (presses, releases, typed text, motion), ready for the next; held keys stay held. <see cref="Engine.Frame"/> calls it once the frame is done.</summary>
    public void BeginFrame()
    {
        pressed.Clear(); released.Clear(); typed.Clear();
        Array.Clear(buttonPressed); Array.Clear(buttonReleased);
        MouseDelta = Vector2.Zero; Wheel = 0; PointerOverUi = false; KeyboardPressed = false;
        if (lettingGo) KeysHeld = lettingGo = false;
    }

    /// <summary>The device's (or a test's) view of a key.</summary>
    public void SetKey(Key key, bool isDown)
    {
        if (isDown) KeyboardPressed |= deviceDown.Add(key); else deviceDown.Remove(key);
        Refresh(key);
    }

    /// <summary>Press and hold; a scripted tap is <see cref="SetKey"/> true this frame and false the next.</summary>
    public void Press(Key key) => SetKey(key, true);
    public void Release(Key key) => SetKey(key, false);

    public void SetButton(MouseButton button, bool isDown)
    {
        buttonDevice[(int)button] = isDown;
        Refresh(button);
    }

    public void Type(string text) => typed.AddRange(text);
    public void Type(char c) => typed.Add(c);

    // ---- a script inside the frame: applied at the start of the next one ----

    public void ScriptKey(Key key, bool isDown) => script.Add(new ScriptedInputEvent(key, null, isDown, null, null));
    public void ScriptButton(MouseButton button, bool isDown) => script.Add(new ScriptedInputEvent(Key.None, button, isDown, null, null));
    /// <summary>Puts the pointer where the script wants it from the next frame on, until <see cref="ScriptPointerRelease"/>.</summary>
    public void ScriptPointer(Vector2 at) => script.Add(new ScriptedInputEvent(Key.None, null, false, at, null));
    public void ScriptPointerRelease() => scriptPointer = null;
    public void ScriptType(string text) => script.Add(new ScriptedInputEvent(Key.None, null, false, null, text));

    /// <summary>Applies what a script queued during the last frame; the engine calls it as a frame starts.</summary>
    public void ApplyScript()
    {
        foreach (var e in script)
        {
            if (e.Pointer is { } at) scriptPointer = at;
            else if (e.Text is { } text) Type(text);
            else if (e.Button is { } b) { buttonScript[(int)b] = e.Down; Refresh(b); }
            else
            {
                if (e.Down) scriptDown.Add(e.Key); else scriptDown.Remove(e.Key);
                Refresh(e.Key);
            }
        }
        script.Clear();
        if (scriptPointer is { } p) MousePosition = p;
    }

    private void Refresh(Key key)
    {
        bool now = deviceDown.Contains(key) || scriptDown.Contains(key) || padDown.Contains(key);
        if (now && down.Add(key)) pressed.Add(key);
        else if (!now && down.Remove(key)) released.Add(key);
    }

    private void Refresh(MouseButton button)
    {
        int i = (int)button;
        bool now = buttonDevice[i] || buttonScript[i];
        if (now && !buttonDown[i]) buttonPressed[i] = true;
        if (!now && buttonDown[i]) buttonReleased[i] = true;
        buttonDown[i] = now;
    }

    public bool GetKey(Key key) => down.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);
    public bool GetMouseButton(MouseButton b) => buttonDown[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => buttonPressed[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => buttonReleased[(int)b];
    public bool AnyKeyDown => pressed.Count > 0;
}
