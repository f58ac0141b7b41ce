/*
 * Lays out stacks, cells and canvases and checks the screen rects and the drawing list that come
 * out. The Stack helper makes a container with no size of its own, so its rect comes from its
 * children, spacing and padding. Most rects are read through ScreenRect with no frame stepped, so
 * a change to text or visibility must show there at once. The list of elements and the order of
 * canvases come from UiSystem's Layout, which is read after a step.
 */
using System.Numerics;
using static Showroom.Platform.UiFactory;

namespace Showroom.Platform.Tests;

public class UiStackTests
{
    /// <summary>
    /// Padding is 5 on each side, so a stack is 10 longer and 10 wider than its contents; the
    /// expected numbers in the tests count on this and on the default spacing of 10.
    /// </summary>
    private static UiStack Stack(Transform parent, UiFlow flow, Vector2 anchor, Vector2 at, float spacing = 10)
    {
        var rt = Rect(parent, "Stack", anchor, at, Vector2.Zero);
        var stack = rt.gameObject.AddComponent<UiStack>();
        stack.flow = flow; stack.spacing = spacing; stack.padding = UiInsets.All(5);
        return stack;
    }

    public static TheoryData<UiFlow, float, float, float, float> Flows => new()
    {
        // flow -> rect of the second child (the first, 100x40, hidden children leave no gap)
        { UiFlow.Down, 25, 20 + 5 + 40 + 10, 200, 60 },
        { UiFlow.Right, 20 + 5 + 100 + 10, 25, 200, 60 },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void Children_follow_one_another_and_a_hidden_one_leaves_no_gap(UiFlow flow, float x, float y, float w, float h)
    {
        using var f = new EngineFixture();
        var stack = Stack(Canvas("C").transform, flow, TopLeft, new(20, 20));
        stack.align = 0;
        Rect(stack.transform, "First", Center, Vector2.Zero, new(100, 40));
        // Large on purpose: if it were counted, its 300x300 would change both the second child's
        // place and the stack's own size.
        var hidden = Rect(stack.transform, "Hidden", Center, Vector2.Zero, new(300, 300));
        hidden.gameObject.SetActive(false);
        var second = Rect(stack.transform, "Second", Center, Vector2.Zero, new(200, 60));

        Assert.Equal(new UiRect(x, y, w, h), second.ScreenRect());
        var own = stack.GetComponent<RectTransform>()!.ScreenRect();
        // Down: the widest child 200 + 10 = 210, and 5 + 40 + 10 + 60 + 5 = 120. Right: 5 + 100 +
        // 10 + 200 + 5 = 320, and the tallest child 60 + 10 = 70.
        Assert.Equal(flow == UiFlow.Down ? new UiRect(20, 20, 210, 120) : new UiRect(20, 20, 320, 70), own);
    }

    /// <summary>
    /// For the limit of 250, three children need 330 with padding and two need 220. The first line
    /// is then 210 long inside the padding, and the lone third child gets half of the spare 110,
    /// which is 55. A limit of 90 is less than one child needs: each still gets a line of its own,
    /// and the row ends up 110 wide, over its limit.
    /// </summary>
    public static TheoryData<float, UiRect, UiRect> Wraps => new()
    {
        // longest line -> the third 100x40 child, the row's own rect (padding 5, spacing 10)
        { 400, new UiRect(5 + 220, 5, 100, 40), new UiRect(0, 0, 330, 50) },
        // two fit a line of 250: the third goes on a second line, centred under them
        { 250, new UiRect(5 + 55, 5 + 40 + 10, 100, 40), new UiRect(0, 0, 220, 100) },
        { 90, new UiRect(5, 5 + 2 * 50, 100, 40), new UiRect(0, 0, 110, 150) },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void A_row_longer_than_its_limit_wraps_onto_centred_lines(float maxLength, UiRect third, UiRect own)
    {
        using var f = new EngineFixture();
        var row = Stack(Canvas("C").transform, UiFlow.Right, TopLeft, Vector2.Zero);
        row.maxLength = maxLength;
        row.align = 0;
        var children = Enumerable.Range(0, 3).Select(i => Rect(row.transform, "Child " + i, Center, Vector2.Zero, new(100, 40))).ToArray();
        Assert.Equal(third, children[2].ScreenRect());
        Assert.Equal(own, row.GetComponent<RectTransform>()!.ScreenRect());
    }

    [Fact]
    public void A_hidden_panel_s_control_is_found_where_it_will_be_shown()
    {
        using var f = new EngineFixture();
        var panel = Stack(Canvas("C").transform, UiFlow.Down, TopLeft, new(20, 20));
        Rect(panel.transform, "First", Center, Vector2.Zero, new(100, 40));
        var row = Stack(panel.transform, UiFlow.Right, Center, Vector2.Zero);
        Rect(row.transform, "Before", Center, Vector2.Zero, new(60, 30));
        var target = Rect(row.transform, "Target", Center, Vector2.Zero, new(80, 30));
        // Taken while the panel is active, as the place to match. Hiding the panel hides the
        // nested row and target with it, yet the target's rect must not collapse or move.
        var shown = target.ScreenRect();
        panel.gameObject.SetActive(false);
        Assert.Equal(shown, target.ScreenRect());
    }

    [Fact]
    public void A_cell_grows_with_its_text_and_moves_the_rest_of_the_row()
    {
        using var f = new EngineFixture();
        var row = Stack(Canvas("C").transform, UiFlow.Right, TopLeft, Vector2.Zero);
        var cell = Button(row.transform, "Cell", "Go", Center, Vector2.Zero, new(80, 40));
        cell.gameObject.AddComponent<UiCell>();
        var after = Rect(row.transform, "After", Center, Vector2.Zero, new(50, 40));
        var caption = cell.GetComponentInChildren<Text>()!;
        // A caption this short leaves the cell at its set width of 80: text can push a cell wider,
        // but here does not shrink it.
        Assert.Equal(80, cell.GetComponent<RectTransform>()!.ScreenRect().width);

        caption.text = "A much longer caption in another language";
        var rect = cell.GetComponent<RectTransform>()!.ScreenRect();
        Assert.True(rect.width > 300, $"cell {rect.width} wide");
        // The neighbour starts after the left padding 5, the grown cell and the spacing 10, so the
        // row has used the new width and not the 80 that was set.
        Assert.Equal(5 + rect.width + 10, after.ScreenRect().x, 3);
        Assert.True(TextFit.Fits(caption, caption.GetComponent<RectTransform>()!.ScreenRect(), 1f));
    }

    [Fact]
    public void A_capped_cell_wraps_its_text_and_grows_in_height()
    {
        using var f = new EngineFixture();
        var column = Stack(Canvas("C").transform, UiFlow.Down, TopLeft, Vector2.Zero);
        var label = Label(column.transform, "Message", "Could not open the link https://example.invalid/a/very/long/address/that/runs/on", Center, Vector2.Zero, new(100, 30));
        // The cell may grow from its set width of 100 only up to 300. The message needs more than
        // that, so the width stops at exactly 300 and the rest goes into height, beyond the set
        // 30.
        label.gameObject.AddComponent<UiCell>().maxWidth = 300;
        var rect = label.GetComponent<RectTransform>()!.ScreenRect();
        Assert.Equal(300, rect.width);
        Assert.True(rect.height > 50, $"cell {rect.height} high");
    }

    [Fact]
    public void Text_that_runs_past_its_box_does_not_fit_unless_it_may_shrink()
    {
        using var f = new EngineFixture();
        var label = Label(Canvas("C").transform, "L", "Welcome! The showroom is open", Center, Vector2.Zero, new(120, 30));
        // Without wrapping the text has to fit on one line, so the box's width of 120 decides the
        // result. A minFontSize of 5 then lets the same text shrink into the same box.
        label.wrap = false;
        var rect = label.GetComponent<RectTransform>()!.ScreenRect();
        Assert.False(TextFit.Fits(label, rect, 1f));
        label.minFontSize = 5;
        Assert.True(TextFit.Fits(label, rect, 1f));
    }

    [Fact]
    public void A_modal_screen_hides_the_messages_and_hints_beneath_it()
    {
        using var f = new EngineFixture();
        var hint = Label(Canvas("Hints", layer: UiLayer.Hints).transform, "Hint", "Press F1", Center, Vector2.Zero, new(200, 40));
        var message = Label(Canvas("Messages", layer: UiLayer.Messages).transform, "Message", "Sold", Center, Vector2.Zero, new(200, 40));
        // The sort orders pull against the layers: the modal has -5 and the HUD 50, yet the
        // modal's canvas must come last. Layer decides first.
        var modal = Canvas("Catalogue", sortOrder: -5, layer: UiLayer.Modal);
        var panel = Panel(modal.transform, "Panel", Center, Vector2.Zero, new(400, 300));
        var hud = Canvas("HUD", sortOrder: 50);
        f.Step();
        // This same object is read again after the second step, so the system has to update its
        // Layout in place for the later checks to hold.
        var layout = f.Engine.GetSystem<UiSystem>().Layout;
        Assert.DoesNotContain(layout.Elements, e => e.gameObject == hint.gameObject || e.gameObject == message.gameObject);
        // Keeps only elements whose object carries a Canvas, which leaves the order of the
        // canvases themselves.
        var order = layout.Elements.Where(e => e.gameObject.GetComponent<Canvas>() != null).Select(e => e.gameObject.name).ToArray();
        Assert.Equal(["HUD", "Catalogue"], order);

        // Only the panel is hidden; the modal canvas stays active and is still listed last. A
        // modal canvas with nothing to show must therefore stop hiding the messages and hints.
        panel.gameObject.SetActive(false);
        f.Step();
        Assert.Contains(layout.Elements, e => e.gameObject == hint.gameObject);
        Assert.Equal(["HUD", "Messages", "Hints", "Catalogue"], layout.Elements.Where(e => e.gameObject.GetComponent<Canvas>() != null).Select(e => e.gameObject.name));
    }
}
