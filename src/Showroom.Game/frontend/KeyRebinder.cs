using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The keys screen: each action shows its key; pressing one listens for the next key (Escape
/// cancels) and binds it. A key reserved by the game is refused with the reason; a key another
/// action has is shown as a conflict, and the player either swaps the two keys or keeps the old one.
/// Its lines are bound to what they say, so a change of language rewords them where they stand.
/// </summary>
public sealed class KeyRebinder : Component
{
    public InputAction[] actions = [];
    /// <summary>The caption of each action's key button, index for index.</summary>
    public Text[] keyLabels = [];
    public GameObject listenPanel = null!;
    public Text prompt = null!;
    public GameObject conflictPanel = null!;
    public Text conflictText = null!;
    public Text status = null!;

    private InputAction? listening, pending, rival;
    private Key pendingKey;
    private bool armed;

    protected override void OnEnable()
    {
        Refresh();
        status.Bind(() => KeyTexts.KeysHelp);
    }

    public void Listen(string actionName)
    {
        listening = Array.Find(actions, a => a.Name == actionName);
        if (listening == null) { Log.Error($"No action named \"{actionName}\""); return; }
        armed = false; // the key or click that asked is not the answer
        var asked = listening;
        prompt.Bind(() => KeyTexts.PressKeyFor(asked.Caption));
        listenPanel.SetActive(true);
        Input.State.HoldKeys();
    }

    protected override void OnDisable()
    {
        if (listening == null) return;
        listening = null;
        Input.State.LetGoOfKeys();
    }

    public void Swap()
    {
        if (pending != null && rival != null)
        {
            KeyBindings.Swap(pending, pendingKey, rival);
            var (action, key, other) = (pending, pendingKey, rival);
            status.Bind(() => KeyTexts.KeysSwapped(action.Caption, KeyLabels.Of(key), other.Caption, KeyLabels.Of(other.Key)));
        }
        else status.text = "";
        CloseConflict();
    }

    public void KeepOld()
    {
        if (pending != null) Kept(pending);
        else status.text = "";
        CloseConflict();
    }

    public void RestoreDefaults()
    {
        KeyBindings.RestoreDefaults(actions);
        status.Bind(() => KeyTexts.KeysRestored);
        Refresh();
    }

    protected override void Update()
    {
        if (listening == null) return;
        if (!armed) { armed = true; return; }
        var key = PressedKey();
        if (key == Key.None) return;
        var action = listening;
        listening = null;
        listenPanel.SetActive(false);
        Input.State.LetGoOfKeys();
        if (key == Key.Escape && action.Key != Key.Escape) { Kept(action); return; }
        if (KeyBindings.IsReserved(key)) { status.Bind(() => KeyTexts.KeyReserved(KeyLabels.Of(key))); return; }
        var other = KeyBindings.ConflictOf(action, key, actions);
        if (other == null)
        {
            KeyBindings.Bind(action, key);
            status.Bind(() => KeyTexts.KeyBound(action.Caption, KeyLabels.Of(key)));
            Refresh();
            return;
        }
        pending = action;
        pendingKey = key;
        rival = other;
        conflictText.Bind(() => KeyTexts.KeyConflict(KeyLabels.Of(key), other.Caption, action.Caption));
        conflictPanel.SetActive(true);
    }

    private void Kept(InputAction action) => status.Bind(() => KeyTexts.KeyKept(action.Caption, KeyLabels.Of(action.Key)));

    private void CloseConflict()
    {
        pending = rival = null;
        conflictPanel.SetActive(false);
        Refresh();
    }

    private void Refresh()
    {
        for (int i = 0; i < actions.Length && i < keyLabels.Length; i++)
        {
            var action = actions[i];
            if (keyLabels[i].IsAlive()) keyLabels[i].Bind(() => KeyLabels.Of(action.Key));
        }
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>The first key, in key order, pressed this frame; asked every frame while listening.</summary>
    private static Key PressedKey()
    {
        if (!Input.State.AnyKeyDown) return Key.None;
        foreach (var key in AllKeys)
            if (key != Key.None && Input.GetKeyDown(key)) return key;
        return Key.None;
    }
}
