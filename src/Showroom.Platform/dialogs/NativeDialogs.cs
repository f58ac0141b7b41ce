using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The pop-up dialogs of the device, drawn in the window over everything else: a rating dialog,
/// a message dialog, a yes/no dialog and a notice. Each blocks the pointer while it is open,
/// raises its completion event on the frame loop after any button and goes away; its answers take
/// the keys as <see cref="DialogAnswers"/> says. The events are
/// shared by every listener; a dialog survives scene loads until it is answered. Dialogs asked for
/// while one is showing wait their turn, oldest first, so one never hides another's buttons.
/// The answers are in the player's language (NativeDialogs.resx); the caller words the question.
/// </summary>
public sealed class NativeDialogs : EngineSystem
{
    private static readonly TextTable Table = new(typeof(NativeDialogs));

    public static string RateNowCaption => Table["RateNow"];
    public static string LaterCaption => Table["Later"];
    /// <summary>The decline button has no caption; it shows a cross.</summary>
    public const string DeclineCaption = "";
    public static string RetryCaption => Table["Retry"];
    public static string NoticeCaption => Table["Ok"];
    public static string YesCaption => Table["Yes"];
    public static string NoCaption => Table["No"];
    public const int SortOrder = 1000;
    private const float PanelWidth = 620f;
    private const float MessageWidth = 560f;
    private readonly List<GameObject> open = new();

    public event Action<RateOutcome>? RateCompleted;
    public event Action<DialogOutcome>? DialogCompleted;
    public event Action<MessageOutcome>? MessageCompleted;

    /// <summary>Open dialogs, oldest first; only the first is shown.</summary>
    public IReadOnlyList<GameObject> Open => open;

    /// <summary>"Rate Now" opens <paramref name="storeLink"/> before the event is raised.</summary>
    public void ShowRateDialog(string title, string message, string storeLink)
    {
        var panel = Panel("Rate Dialog", title, message);
        Choice(panel, "Rate Now", RateNowCaption, new Vector2(220, 56), UiPalette.Action, () =>
        {
            Device.OpenAddress(storeLink);
            RateCompleted?.Invoke(RateOutcome.Rated);
        });
        var later = Choice(panel, "Later", LaterCaption, new Vector2(180, 56), UiPalette.Neutral, () => RateCompleted?.Invoke(RateOutcome.Remind));
        var decline = Choice(panel, "Decline", DeclineCaption, new Vector2(56, 56), UiPalette.Neutral, () => RateCompleted?.Invoke(RateOutcome.Declined));
        var cross = UiFactory.Panel(decline.transform, "Cross", UiFactory.Center, Vector2.Zero, new Vector2(24, 24), UiPalette.Text, 0);
        cross.icon = UiIcon.Cross;
        cross.raycastTarget = false;
        // Asked unbidden at the start: a stray Enter must not send the player off to the store.
        DialogAnswers.Bind(DialogOf(panel), later, later);
    }

    public void ShowMessageDialog(string title, string message)
    {
        var panel = Panel("Message Dialog", title, message);
        var retry = Choice(panel, "Retry", RetryCaption, new Vector2(220, 56), UiPalette.Action, () => MessageCompleted?.Invoke(MessageOutcome.Closed));
        DialogAnswers.Bind(DialogOf(panel), retry, retry);
    }

    /// <summary>A notice with a single OK (or Enter, or Escape); it raises no event.</summary>
    public void ShowNotice(string title, string message)
    {
        var panel = Panel("Notice Dialog", title, message);
        var ok = Choice(panel, "OK", NoticeCaption, new Vector2(220, 56), UiPalette.Action, () => { });
        DialogAnswers.Bind(DialogOf(panel), ok, ok);
    }

    public void ShowDialog(string title, string message)
    {
        var panel = Panel("Yes No Dialog", title, message);
        var yes = Choice(panel, "Yes", YesCaption, new Vector2(200, 56), UiPalette.Action, () => DialogCompleted?.Invoke(DialogOutcome.Yes));
        var no = Choice(panel, "No", NoCaption, new Vector2(200, 56), UiPalette.Neutral, () => DialogCompleted?.Invoke(DialogOutcome.No));
        DialogAnswers.Bind(DialogOf(panel), yes, no);
    }

    private Transform Panel(string name, string title, string message)
    {
        var canvas = UiFactory.Canvas(name, SortOrder + open.Count, layer: UiLayer.Dialogs);
        canvas.keyboardNavigation = true;
        Component.DontDestroyOnLoad(canvas.gameObject);
        if (open.Count > 0) canvas.gameObject.SetActive(false);
        open.Add(canvas.gameObject);
        UiFactory.Fill(canvas.transform, "Blocker").gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 140);
        // A column sized to its texts: the title, the message (a long address breaks onto more lines), the answers.
        var column = UiFactory.Stack(canvas.transform, "Panel", UiFactory.Center, Vector2.Zero, UiFlow.Down, 16, padding: new UiInsets(30, 24, 30, 28));
        var panel = column.gameObject.AddComponent<Image>();
        panel.color = UiPalette.PanelSolid;
        panel.cornerRadius = 16f;
        panel.outlineColor = UiPalette.Outline;
        panel.outlineWidth = 2f;
        var box = column.GetComponent<RectTransform>()!;
        box.sizeDelta = new Vector2(PanelWidth, 0);
        column.fitWidth = false;
        UiFactory.Label(column.transform, "Title", title, UiFactory.Center, Vector2.Zero, new Vector2(MessageWidth, 40), 32f, TextAlignment.Center, bold: true).Cell(maxWidth: MessageWidth, padX: 0);
        UiFactory.Label(column.transform, "Message", message, UiFactory.Center, Vector2.Zero, new Vector2(MessageWidth, 60), 22f, TextAlignment.Center, color: UiPalette.TextDim).Cell(maxWidth: MessageWidth, padX: 0);
        return UiFactory.Stack(column.transform, "Answers", UiFactory.Center, Vector2.Zero, UiFlow.Right, 24).transform;
    }

    /// <summary>The dialog's own root (its canvas) from its answers row.</summary>
    private static GameObject DialogOf(Transform answers) => answers.parent!.parent!.gameObject;

    private Button Choice(Transform answers, string name, string caption, Vector2 size, Color color, Action completed)
    {
        var button = UiFactory.Button(answers, name, caption, UiFactory.Center, Vector2.Zero, size, color);
        if (caption.Length > 0) button.Cell(padX: 18);
        var dialog = DialogOf(answers);
        button.onClick.AddListener(() =>
        {
            if (!open.Remove(dialog)) return;
            Component.Destroy(dialog);
            if (open.Count > 0) open[0].SetActive(true);
            completed();
        });
        return button;
    }
}
