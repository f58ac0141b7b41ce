/*
 * Checks which control, if any, receives a pointer press, click or shortcut key, and what the 3D
 * world gets to see of it. Tests place controls at fixed positions on a canvas, act through
 * UiInput, which steps frames as it goes, and compare logs filled by the controls' events.
 * WorldClickProbe stands for the world and records for a press whether it was over the UI.
 * Expected results follow from the rectangles, so moving a control or a click point can change
 * what a test proves.
 */
using System.Numerics;
using static Showroom.Platform.UiFactory;

namespace Showroom.Platform.Tests;

public class PointerRoutingTests
{
    /// <summary>
    /// With the default position a button covers x 100 to 300 and y 100 to 180; the click points
    /// below rely on this.
    /// </summary>
    private static readonly Vector2 Size = new(200, 80);

    /// <summary>A button at the top left of a canvas, and a log of its clicks.</summary>
    private static Button MakeButton(Transform parent, string name, List<string> log, float x = 100, float y = 100)
    {
        var b = Button(parent, name, name, TopLeft, new Vector2(x, y), Size);
        b.onClick.AddListener(() => log.Add(name));
        return b;
    }

    [Fact]
    public void Overlapping_controls_topmost_takes_the_click_by_sort_order_then_sibling_order()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        // Created before low, so it can win just by its sort order and not by being made later.
        var high = Canvas("High", sortOrder: 5);
        var low = Canvas("Low", sortOrder: 0);
        MakeButton(low.transform, "low", log);
        MakeButton(high.transform, "highFirst", log, 150);
        MakeButton(high.transform, "highLast", log, 150);

        UiInput.Click(f, 120, 120); // only the low canvas covers x 100..150
        UiInput.Click(f, 200, 120); // all three overlap here
        Assert.Equal(["low", "highLast"], log);
    }

    [Fact]
    public void Click_needs_press_and_release_on_the_same_control()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var canvas = Canvas("C");
        MakeButton(canvas.transform, "a", log);
        MakeButton(canvas.transform, "b", log, 400);

        // a ends at x 300 and b starts at 400: the first gesture presses a and releases on b, the
        // second releases on empty canvas. The full click on b afterwards shows that a broken-off
        // press leaves nothing behind.
        UiInput.Click(f, new Vector2(150, 120), new Vector2(450, 120));
        UiInput.Click(f, new Vector2(150, 120), new Vector2(150, 500));
        Assert.Empty(log);
        UiInput.Click(f, 450, 120);
        Assert.Equal(["b"], log);
    }

    [Theory]
    [InlineData("disabled button", false)]
    [InlineData("blocking panel", false)]
    [InlineData("panel that lets the pointer through", true)]
    [InlineData("faded-out message", true)]
    public void Things_on_top_of_a_button_decide_whether_it_is_clicked(string onTop, bool reachesButton)
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var canvas = Canvas("C");
        MakeButton(canvas.transform, "under", log);
        switch (onTop)
        {
            // Shares the log and the position of "under", so the empty log proves both that the
            // disabled button did not click and that it held the click back from the one below.
            case "disabled button": MakeButton(canvas.transform, "over", log).interactable = false; break;
            case "blocking panel": Panel(canvas.transform, "Blocker", TopLeft, Vector2.Zero, new Vector2(1280, 720)); break;
            case "panel that lets the pointer through": Panel(canvas.transform, "Glass", TopLeft, Vector2.Zero, new Vector2(1280, 720)).raycastTarget = false; break;
            case "faded-out message":
                var message = Panel(canvas.transform, "Message", TopLeft, Vector2.Zero, new Vector2(1280, 720));
                // Alpha 0 on the group is what lets the click through; the panel is otherwise the
                // same as the blocking one.
                message.gameObject.AddComponent<CanvasGroup>().alpha = 0;
                break;
        }
        var probe = new GameObject("World").AddComponent<WorldClickProbe>();

        UiInput.Click(f, 150, 120);
        Assert.Equal(reachesButton ? ["under"] : Array.Empty<string>(), log);
        Assert.Equal([true], probe.clicks); // over the UI either way: the world never sees it
    }

    [Fact]
    public void World_gets_clicks_off_the_ui_and_none_while_a_ui_press_is_held()
    {
        using var f = new EngineFixture();
        var canvas = Canvas("C");
        var hold = Button(canvas.transform, "Rotate", "", TopLeft, new Vector2(100, 100), Size);
        var events = new List<string>();
        hold.onDown.AddListener(() => events.Add("down"));
        hold.onUp.AddListener(() => events.Add("up"));
        var probe = new GameObject("World").AddComponent<WorldClickProbe>();

        UiInput.Click(f, 700, 500);
        UiInput.Press(f, new Vector2(150, 120));
        f.Engine.Input.MousePosition = new Vector2(700, 500); // dragged off while held
        f.Step();
        // Leaving the button while the mouse is held does not raise onUp; just the release does.
        Assert.Equal(["down"], events);
        UiInput.Release(f, new Vector2(700, 500));

        Assert.Equal(["down", "up"], events); // released elsewhere still ends the hold
        // One entry for each press: false for the click at (700, 500), true for the press on the
        // button. The drag and release over empty space add none.
        Assert.Equal([false, true], probe.clicks);
    }

    [Fact]
    public void Shortcut_clicks_the_topmost_uncovered_control_not_while_typing()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var canvas = Canvas("C");
        MakeButton(canvas.transform, "covered", log).shortcut = Key.B;
        // Spans 50 to 350 by 50 to 250 and so hides "covered" completely, while "visible" at x 600
        // stays clear. Both have the same shortcut, so being covered decides.
        Panel(canvas.transform, "Modal", TopLeft, new Vector2(50, 50), new Vector2(300, 200));
        MakeButton(canvas.transform, "visible", log, 600).shortcut = Key.B;
        var field = InputField(canvas.transform, "Field", TopLeft, new Vector2(100, 400), new Vector2(300, 60));

        UiInput.Tap(f, Key.B);
        Assert.Equal(["visible"], log);

        UiInput.Click(f, 150, 420);
        Assert.True(field.isFocused);
        // Characters and keys are separate inputs, and a real key press gives both. The character
        // is queued without a step of its own, so it arrives in the same frame as the key.
        f.Engine.Input.Type('b');
        UiInput.Tap(f, Key.B);
        Assert.Equal(["visible"], log);
        Assert.Equal("b", field.text);
    }

    [Fact]
    public void Dropdown_opens_over_everything_and_a_click_outside_only_closes_it()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var canvas = Canvas("C");
        var dropdown = Dropdown(canvas.transform, "Colour", TopLeft, new Vector2(100, 100), new Vector2(200, 40), ["Red", "Green", "Blue"]);
        // Covers y 150 to 230, so the click at y 225 hits both this button and the list's third
        // row, 220 to 260. The list must win although the button is the later sibling.
        MakeButton(canvas.transform, "below", log, 100, 150); // under the list's rows
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);

        UiInput.Click(f, 150, 120);
        Assert.True(dropdown.isExpanded);
        UiInput.Click(f, 150, 225); // third row: 100 + 40 + 2 * 40 .. +40
        Assert.Equal([2], chosen);
        Assert.False(dropdown.isExpanded);

        UiInput.Click(f, 150, 120);
        // Outside both the list and the button: it closes the list and keeps the earlier choice,
        // index 2, "Blue".
        UiInput.Click(f, 900, 600);
        Assert.False(dropdown.isExpanded);
        UiInput.Click(f, 150, 200);
        Assert.Equal(["below"], log); // only once the list was closed
        Assert.Equal("Blue", dropdown.captionText);
    }

    [Fact]
    public void Slider_follows_the_drag_loading_bar_does_not_toggle_flips_on_click_and_key()
    {
        using var f = new EngineFixture();
        var canvas = Canvas("C");
        var volume = Slider(canvas.transform, "Volume", TopLeft, new Vector2(100, 100), new Vector2(400, 20));
        volume.maxValue = 10; volume.wholeNumbers = true;
        var loading = Slider(canvas.transform, "Loading", TopLeft, new Vector2(100, 200), new Vector2(400, 20), interactable: false);
        var sound = Toggle(canvas.transform, "Sound", "Sound", TopLeft, new Vector2(100, 300), new Vector2(200, 30), Key.M);
        var seen = new List<float>();
        volume.onValueChanged.AddListener(seen.Add);

        // The slider runs from x 100 to 500, so x 220 gives (220 - 100) / 400 * 10 = 3. Dragging
        // to 700 goes past the end and is held at 10. The release changes nothing and so raises no
        // event.
        UiInput.Press(f, new Vector2(220, 110));
        f.Engine.Input.MousePosition = new Vector2(700, 110);
        f.Step();
        UiInput.Release(f, new Vector2(700, 110));
        // Halfway along the loading bar, which would read above 0 if it took input.
        UiInput.Click(f, 300, 210);
        UiInput.Click(f, 120, 315);
        UiInput.Tap(f, Key.M);
        UiInput.Tap(f, Key.M);

        Assert.Equal([3f, 10f], seen);
        Assert.Equal(0f, loading.value);
        // One click and two key taps make three flips, so a toggle that starts off ends on.
        Assert.True(sound.isOn);
    }
}
