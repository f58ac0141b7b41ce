/*
 * Runs each listed dialog through the same script, first with the keyboard and then with a pad,
 * and checks focus, key caps, the answer given and that the dialog closes. A Case says how to
 * bring one dialog up and which buttons are its default and its cancel; the theory takes its names
 * from the Cases dictionary, so a new entry there is tested without further code. Two separate
 * tests follow the focus where it passes between layers: a pop-up over the language question, and
 * the clear-data question over its menu.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// Every dialog with keys or a pad alone: it shows with its default answer focused, Enter (A)
/// gives the focused answer, Escape (B) the cancelling one, and the key caps say so; a question
/// whose yes cannot be undone has the safe answer as its default.
/// </summary>
public class DialogKeysTests
{
    /// <summary>
    /// Prepare runs before the scene loads, Open once it is running and again for each reopening.
    /// Default and Cancel are button object names, and are equal where a dialog has a single answer
    /// or where Escape gives the default.
    /// </summary>
    private sealed record Case(string Scene, string Dialog, string Default, string Cancel, Action<MenuFixture> Open, Action? Prepare = null);

    /// <summary>
    /// Dialog is the dictionary key, so it must be unique or ToDictionary throws. It is also what
    /// Shown searches for: a pop-up's title text or, failing that, the name of an object in the
    /// scene.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new[]
    {
        new Case(MainMenuScene.Name, "No Internet!", "Retry", "Retry", _ => Dialogs.Native.ShowMessageDialog(PopupView.NoInternetTitle, PopupView.NoInternetMessage)),
        new Case(MainMenuScene.Name, "Rate Dialog", "Later", "Later", _ => RatePrompt.Show("https://example.org/store")),
        new Case(MainMenuScene.Name, "Yes No Dialog", "Yes", "No", _ => Dialogs.Native.ShowDialog("Sure?", "")),
        new Case(MainMenuScene.Name, DeviceServices.CannotOpenTitle, "OK", "OK", f =>
        {
            // A launcher that reports failure makes the Privacy click end in the cannot-open
            // notice instead of a browser.
            f.Engine.GetSystem<DeviceServices>().Launcher = _ => false;
            f.Click("Privacy");
        }, () => _ = Dialogs.Native), // the start's ad services bring the pop-ups up
        new Case(MainMenuScene.Name, "QuitDialog", "Yes", "No", f => f.Tap(Key.Escape)),
        new Case(MainMenuScene.Name, "Language_Panel", "Apply", "Close", f => f.Click("Language")),
        new Case(GameMenuScene.Name, "ClearDialog", "No", "No", f => f.Click("ClearData")),
        new Case(GameMenuScene.Name, "Warning_Panel", "No", "No", f => f.Click("NewGame"), () =>
        {
            // New game asks its question only when a showroom is saved, so one record is written
            // and given up to five seconds to land before the scene loads.
            SaveLoadData.SaveData(new GameData { m_PropsData = [new PropsData { PosX = 1, PosZ = 5 }] });
            Engine.Current.Files.WaitIdle(TimeSpan.FromSeconds(5));
        }),
    }.ToDictionary(c => c.Dialog);

    public static TheoryData<string> DialogNames => new(Cases.Keys);

    /// <summary>The open dialog's root: a pop-up's canvas (found by its title) or a screen's own dialog.</summary>
    private static GameObject? Shown(MenuFixture f, string dialog) =>
        Dialogs.Native.Open.FirstOrDefault(d => d.activeSelf && d.GetComponentsInChildren<Text>().Any(t => t.text == dialog))
        ?? (f.Find(dialog) is { activeInHierarchy: true } own ? own : null);

    private static void Nudge(MenuFixture f)
    {
        // One frame of half deflection followed by one at rest makes the pad the device used last,
        // without pressing a button that would answer the dialog.
        f.Engine.Input.PadRightStick = new(0.5f, 0);
        f.Step();
        f.Engine.Input.PadRightStick = default;
        f.Step();
    }

    [Theory]
    [MemberData(nameof(DialogNames))]
    public void The_default_is_focused_and_Enter_Escape_and_the_pad_answer_with_their_caps_shown(string dialog)
    {
        var c = Cases[dialog];
        using var f = new MenuFixture(c.Scene, () =>
        {
            // A stored language keeps the first-start language question from opening and taking
            // the focus from the dialog under test.
            Prefs.SetInt(PrefKeys.Language, 1);
            Prefs.SetInt(PrefKeys.Activity, 4);
            c.Prepare?.Invoke();
        });
        var ui = f.Engine.GetSystem<UiSystem>();
        var answered = new List<string>();
        // A dialog may come back with the same button objects when it is reopened. Without this
        // set they would get a second listener, and one press would be recorded twice and fail the
        // single-answer checks.
        var hooked = new HashSet<Button>();
        GameObject Open()
        {
            c.Open(f);
            f.Step(2);
            var root = Shown(f, dialog) ?? throw new Xunit.Sdk.XunitException($"{dialog} is not shown");
            foreach (var b in root.GetComponentsInChildren<Button>())
                if (hooked.Add(b)) b.onClick.AddListener(() => answered.Add(b.name));
            return root;
        }
        string Cap(GameObject root, string answer) => root.GetComponentsInChildren<Button>().Single(b => b.name == answer).ShortcutText;

        // Both passes share one fixture, so the pad pass also proves that a dialog opens properly
        // after it has already been answered by keys.
        foreach (var (pad, confirm, cancel) in new[] { (false, "Enter", "Esc"), (true, "A", "B") })
        {
            f.Engine.Input.PadConnected = pad;
            var root = Open();
            if (pad) Nudge(f); // the pad was used last: its buttons are on the caps
            Assert.Equal(c.Default, ui.Focused?.name);
            Assert.Equal(confirm, Cap(root, c.Default));
            // One button carries one cap: where the default is also the cancelling answer it shows
            // the confirm cap, already checked above.
            if (c.Cancel != c.Default) Assert.Equal(cancel, Cap(root, c.Cancel));
            foreach (var other in root.GetComponentsInChildren<Button>().Where(b => b.name != c.Default && b.name != c.Cancel))
                Assert.Equal("", other.ShortcutText);

            if (pad) f.Press(PadButton.A); else f.Tap(Key.Enter);
            Assert.Equal([c.Default], answered);
            answered.Clear();
            // Quitting leaves the question up while the program ends; every other answer closes it.
            if (!f.Engine.QuitRequested) Assert.Null(Shown(f, dialog));
            // The quit question is still up after Yes, so it is answered again as it stands; a
            // dialog that closed is opened afresh for the cancelling answer.
            if (Shown(f, dialog) == null) Open();
            if (pad) f.Press(PadButton.B); else f.Tap(Key.Escape);
            Assert.Equal([c.Cancel], answered);
            Assert.Null(Shown(f, dialog));
            answered.Clear();
        }
        // An answer must stop at the dialog. In the game menu, for example, Escape without a
        // dialog goes back to mode selection, so a key press that leaked through would show here.
        Assert.Equal(c.Scene, f.Scene);
    }

    [Fact]
    public void A_pop_up_over_the_first_start_language_question_takes_the_focus_and_hands_it_down_when_answered()
    {
        // The notice comes up during the splash; the title then opens with its question beneath it.
        using var f = new MenuFixture(MainMenuScene.Name, () => Dialogs.Native.ShowMessageDialog(PopupView.NoInternetTitle, PopupView.NoInternetMessage));
        var ui = f.Engine.GetSystem<UiSystem>();
        Assert.Equal("Retry", ui.Focused?.name);
        f.Tap(Key.Enter);
        f.Step();
        Assert.Equal("Apply", ui.Focused?.name);
        f.Tap(Key.Enter);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Language));
    }

    [Fact]
    public void Clear_data_by_keys_defaults_to_keeping_and_deletes_only_when_chosen_and_the_focus_comes_back()
    {
        using var f = new MenuFixture(GameMenuScene.Name, () => Prefs.SetInt(PrefKeys.cash, 500));
        var ui = f.Engine.GetSystem<UiSystem>();
        // The limit of 20 ends the search if Tab cannot reach the button; the focus check on the
        // clear question then fails instead of the test hanging.
        for (int i = 0; i < 20 && ui.Focused?.name != "ClearData"; i++) f.Tap(Key.Tab);
        f.Tap(Key.Enter);
        Assert.Equal("No", ui.Focused?.name);
        f.Tap(Key.Enter);
        Assert.Null(f.Find("ClearDialog"));
        Assert.Equal(500, Prefs.GetInt(PrefKeys.cash));
        Assert.Equal("ClearData", ui.Focused?.name);

        f.Tap(Key.Enter);
        // Left moves the focus from No to Yes. The Enter cap follows the focus, while Esc stays on
        // No because cancelling does not depend on focus.
        f.Tap(Key.Left);
        var box = f.Find("ClearDialog")!.transform.Find("Box")!;
        var (delete, keep) = (box.Find("Answers/Yes")!.GetComponent<Button>()!, box.Find("Answers/No")!.GetComponent<Button>()!);
        Assert.Equal(("Yes", "Enter", "Esc"), (ui.Focused?.name, delete.ShortcutText, keep.ShortcutText));
        f.Tap(Key.Enter);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.cash));
    }
}
