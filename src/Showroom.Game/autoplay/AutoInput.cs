using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Presses keys, clicks controls and types, as timed sequences through the input state, the way a player's hands do.</summary>
public static class AutoInput
{
    /// <summary>Whether a control is on screen and would take a press now.</summary>
    public static bool Usable(Selectable? control) => control.IsAlive() && control!.IsInteractable;

    public static bool Shown(Component? control) => control.IsAlive() && control!.gameObject.activeInHierarchy;

    /// <summary>A key down for one frame and up the next.</summary>
    public static IEnumerator Tap(Key key)
    {
        Input.State.ScriptKey(key, true);
        yield return null;
        Input.State.ScriptKey(key, false);
        yield return null;
        yield return null;
    }

    /// <summary>A left click on the middle of a control as laid out on screen.</summary>
    public static IEnumerator Click(Selectable control)
    {
        var ui = Engine.Current.GetSystem<UiSystem>();
        if (!ui.TryGetCenter(control, out var at)) yield break;
        var input = Input.State;
        input.ScriptPointer(at);
        yield return null;
        input.ScriptButton(MouseButton.Left, true);
        yield return null;
        input.ScriptButton(MouseButton.Left, false);
        yield return null;
        input.ScriptPointerRelease();
        yield return null;
    }

    public static IEnumerator Type(string text)
    {
        Input.State.ScriptType(text);
        yield return null;
        yield return null;
    }

    public static void Hold(Key key, bool down) => Input.State.ScriptKey(key, down);
}
