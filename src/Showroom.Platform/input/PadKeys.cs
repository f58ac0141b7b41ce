namespace Showroom.Platform;

/// <summary>
/// Turns the pad's buttons into the keys they stand for, before the UI routes the keys: the d-pad
/// is the arrow keys, A is Enter and B is Escape in every menu and dialog, Start pauses, and the
/// face and shoulder buttons press the key bound to the action they carry
/// (<see cref="InputAction.Pad"/>), so the HUD's controls and the controller cannot tell a pad from a keyboard.
/// It also tells whether the pad or the keyboard and mouse were used last, and when the pad went away.
/// </summary>
public sealed class PadKeys : EngineSystem
{
    internal static readonly (PadButton button, Key key)[] Fixed =
    [
        (PadButton.DpadUp, Key.Up), (PadButton.DpadDown, Key.Down), (PadButton.DpadLeft, Key.Left), (PadButton.DpadRight, Key.Right),
        (PadButton.A, Key.Enter), (PadButton.B, Key.Escape), (PadButton.Start, Key.Escape),
    ];

    private readonly HashSet<Key> held = new(), wanted = new();
    private bool wasConnected;

    public override int Order => -300;

    public override void EarlyUpdate()
    {
        var input = Engine.Input;
        input.PadUnplugged = wasConnected && !input.PadConnected;
        wasConnected = input.PadConnected;
        if (input.AnyPadButton || input.PadLeftStick.LengthSquared() > 0.04f || input.PadRightStick.LengthSquared() > 0.04f) input.PadInUse = true;
        else if (input.KeyboardPressed || input.MouseDelta != System.Numerics.Vector2.Zero || !input.PadConnected) input.PadInUse = false;
        wanted.Clear();
        foreach (var (button, key) in Fixed) if (input.GetPadButton(button)) wanted.Add(key);
        // By index: walking the list through its interface would box an enumerator every frame.
        var withPad = InputAction.WithPad;
        for (int i = 0; i < withPad.Count; i++)
            if (input.GetPadButton(withPad[i].Pad!.Value)) wanted.Add(withPad[i].Key);
        foreach (var key in held) if (!wanted.Contains(key)) input.SetPadKey(key, false);
        foreach (var key in wanted) if (!held.Contains(key)) input.SetPadKey(key, true);
        held.Clear();
        held.UnionWith(wanted);
    }
}
