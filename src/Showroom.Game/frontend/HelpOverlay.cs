using System.Text;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The F1 help: every bound key with its action and the keys the game keeps, written afresh each
/// time it opens and bound, so it reads in a newly chosen language at once. F1 opens and closes
/// it; its close control carries Escape. Until the player first
/// opens it, the first-start hint points to it.
/// </summary>
public sealed class HelpOverlay : Component
{
    public static readonly SettingKey<bool> HintSeen = SettingKey.Flag("helpHintSeen", false);

    public GameObject panel = null!;
    public Text bindings = null!;
    public GameObject firstStartHint = null!;

    protected override void Start()
    {
        if (firstStartHint.IsAlive()) firstStartHint.SetActive(!Settings.Get(HintSeen));
    }

    protected override void Update()
    {
        if (Input.State.GetShortcutDown(Key.F1) && !UiSystem.KeyboardCaptured) Toggle();
    }

    public void Toggle()
    {
        if (panel.activeSelf) { Close(); return; }
        bindings.Bind(Describe);
        panel.SetActive(true);
        Settings.Set(HintSeen, true);
        if (firstStartHint.IsAlive()) firstStartHint.SetActive(false);
    }

    public void Close() => panel.SetActive(false);

    private static string Describe()
    {
        var text = new StringBuilder();
        foreach (var action in HudActions.All) text.Append($"<b>{KeyLabels.Of(action.Key)}</b>   {action.Caption}\n");
        foreach (var (key, what) in KeyTexts.FixedKeys) text.Append($"<b>{key}</b>   {what}\n");
        return text.ToString().TrimEnd();
    }
}
