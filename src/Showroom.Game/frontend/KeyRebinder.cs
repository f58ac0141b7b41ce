using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The keys screen: each action shows its key; pressing one listens for the next key (Escape
/// cancels) and binds it. A key reserved by the game is refused with the reason; a key another
/// action has is shown as a conflict, and the player either swaps the two keys or keeps the old one.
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
        status.text = KeyTexts.KeysHelp;
    }

    public void Listen(string actionName)
    {
        listening = Array.Find(actions, a => a.Name == actionName);
        if (listening == null) { Log.Error($"No action named \"{actionName}\""); return; }
        armed = false; // the key or click that asked is not the answer
        prompt.text = KeyTexts.PressKeyFor(listening.Caption);
        listenPanel.SetActive(true);
    }

    public void Swap()
    {
        if (pending != null && rival != null) KeyBindings.Swap(pending, pendingKey, rival);
        status.text = pending != null && rival != null ? KeyTexts.KeysSwapped(pending.Caption, KeyLabels.Of(pendingKey), rival.Caption, KeyLabels.Of(rival.Key)) : "";
        CloseConflict();
    }

    public void KeepOld()
    {
        status.text = pending != null ? KeyTexts.KeyKept(pending.Caption, KeyLabels.Of(pending.Key)) : "";
        CloseConflict();
    }

    public void RestoreDefaults()
    {
        KeyBindings.RestoreDefaults(actions);
        status.text = KeyTexts.KeysRestored;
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
        if (key == Key.Escape && action.Key != Key.Escape) { status.text = KeyTexts.KeyKept(action.Caption, KeyLabels.Of(action.Key)); return; }
        if (KeyBindings.IsReserved(key)) { status.text = KeyTexts.KeyReserved(KeyLabels.Of(key)); return; }
        var other = KeyBindings.ConflictOf(action, key, actions);
        if (other == null)
        {
            KeyBindings.Bind(action, key);
            status.text = KeyTexts.KeyBound(action.Caption, KeyLabels.Of(key));
            Refresh();
            return;
        }
        pending = action;
        pendingKey = key;
        rival = other;
        conflictText.text = KeyTexts.KeyConflict(KeyLabels.Of(key), other.Caption, action.Caption);
        conflictPanel.SetActive(true);
    }

    private void CloseConflict()
    {
        pending = rival = null;
        conflictPanel.SetActive(false);
        Refresh();
    }

    private void Refresh()
    {
        for (int i = 0; i < actions.Length && i < keyLabels.Length; i++)
            if (keyLabels[i].IsAlive()) keyLabels[i].text = KeyLabels.Of(actions[i].Key);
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
