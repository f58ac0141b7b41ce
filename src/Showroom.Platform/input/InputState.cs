using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// What the player did this frame. The desktop layer fills it once per frame from the window;
/// scripted input (tests, autoplay) fills the same state, so the game cannot tell them apart.
/// Pointer positions are in window pixels.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = new(), pressed = new(), released = new();
    private readonly bool[] buttonDown = new bool[3], buttonPressed = new bool[3], buttonReleased = new bool[3];
    private readonly List<char> typed = new();

    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public float Wheel { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Set by the game when the pointer is captured for looking; the desktop layer hides and locks the cursor.</summary>
    public bool CursorLocked { get; set; }
    /// <summary>Set by the UI when it took the pointer this frame, so the world ignores the click.</summary>
    public bool PointerOverUi { get; set; }

    public IReadOnlyList<char> TypedText => typed;

    /// <summary>Clears what lasts one frame (presses, releases, typed text, motion); held keys stay held.</summary>
    public void BeginFrame()
    {
        pressed.Clear(); released.Clear(); typed.Clear();
        Array.Clear(buttonPressed); Array.Clear(buttonReleased);
        MouseDelta = Vector2.Zero; Wheel = 0; PointerOverUi = false;
    }

    public void SetKey(Key key, bool isDown)
    {
        if (isDown && down.Add(key)) pressed.Add(key);
        else if (!isDown && down.Remove(key)) released.Add(key);
    }

    /// <summary>Press and hold; a scripted tap is <see cref="SetKey"/> true this frame and false the next.</summary>
    public void Press(Key key) => SetKey(key, true);
    public void Release(Key key) => SetKey(key, false);

    public void SetButton(MouseButton button, bool isDown)
    {
        int i = (int)button;
        if (isDown && !buttonDown[i]) buttonPressed[i] = true;
        if (!isDown && buttonDown[i]) buttonReleased[i] = true;
        buttonDown[i] = isDown;
    }

    public void Type(string text) => typed.AddRange(text);
    public void Type(char c) => typed.Add(c);

    public bool GetKey(Key key) => down.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);
    public bool GetMouseButton(MouseButton b) => buttonDown[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => buttonPressed[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => buttonReleased[(int)b];
    public bool AnyKeyDown => pressed.Count > 0;
}
