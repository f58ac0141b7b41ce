namespace Showroom.Platform;

/// <summary>
/// The keys of a dialog, on its root object: whenever the dialog shows, its default answer takes
/// the keyboard focus; Enter (the pad's A) presses the answer that has the focus, Escape (the
/// pad's B) the cancelling one, and each answer's key cap shows the key that gives it. The focus
/// the dialog took comes back to where it was when the dialog goes. For a question whose yes
/// cannot be undone, the default is the safe answer.
/// </summary>
public sealed class DialogAnswers : Component
{
    /// <summary>Focused when the dialog shows.</summary>
    public Button? focusedDefault;
    /// <summary>What Escape answers; may be the default itself.</summary>
    public Button? cancel;

    private Button[] answers = [];
    private Selectable? focusBefore;

    /// <summary>Gives the dialog on <paramref name="root"/> its keys.</summary>
    public static DialogAnswers Bind(GameObject root, Button focusedDefault, Button cancel)
    {
        var keys = root.GetComponent<DialogAnswers>() ?? root.AddComponent<DialogAnswers>();
        keys.focusedDefault = focusedDefault;
        keys.cancel = cancel;
        keys.ShowKeys(focusedDefault);
        if (keys.isActiveAndEnabled) keys.OnEnable();
        return keys;
    }

    protected internal override void OnEnable()
    {
        if (focusedDefault == null) return;
        var ui = Engine.Current.GetSystem<UiSystem>();
        if (ui.Focused is { } before && !before.transform.IsChildOf(transform)) focusBefore = before;
        ui.FocusMenu(focusedDefault);
        ShowKeys(focusedDefault);
    }

    protected internal override void Update()
    {
        var ui = Engine.Current.GetSystem<UiSystem>();
        // A dialog shown under another one (a screen's question under a pop-up) takes the focus once it is uncovered.
        if (ui.Focused == null && focusedDefault.IsAlive() && Uncovered(ui.Layout, focusedDefault)) ui.FocusMenu(focusedDefault);
        // Enter presses whatever has the focus: the cap goes with it (to none of the answers when another control of the dialog has it).
        var focused = ui.Focused;
        bool inDialog = focused.IsAlive() && focused.transform.IsChildOf(transform);
        ShowKeys(!inDialog ? focusedDefault : focused as Button);
    }

    protected internal override void OnDisable()
    {
        var ui = Engine.CurrentOrNull?.FindSystem<UiSystem>();
        if (ui != null && focusBefore.IsAlive() && focusBefore.isActiveAndEnabled && (ui.Focused == null || ui.Focused.transform.IsChildOf(transform)))
            ui.FocusMenu(focusBefore);
        focusBefore = null;
    }

    private static bool Uncovered(UiLayout layout, Selectable control) => layout.IndexOf(control) is var i and >= 0 && layout.IsUncovered(i);

    /// <summary>Enter on <paramref name="enterOn"/>, Escape on the cancelling answer (as its second key when it holds Enter), no key on the rest.</summary>
    private void ShowKeys(Button? enterOn)
    {
        if (answers.Length == 0) answers = gameObject.GetComponentsInChildren<Button>(includeInactive: true);
        foreach (var answer in answers)
        {
            bool enter = answer == enterOn, escape = answer == cancel;
            answer.shortcut = enter ? Key.Enter : escape ? Key.Escape : Key.None;
            answer.secondShortcut = enter && escape ? Key.Escape : Key.None;
        }
    }
}
