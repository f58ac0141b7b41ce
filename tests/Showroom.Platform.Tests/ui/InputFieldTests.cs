/*
 * Checks editing in an InputField: which characters are kept, how Backspace works, and which
 * events come when an edit ends. Edit builds the engine, a focused field and a log of its end and
 * submit events; a test then types, taps or clicks through UiInput and compares text, focus and
 * log. Edit does not dispose its engine, so a test takes it with "using var f = e.f".
 */
using System.Numerics;
using static Showroom.Platform.UiFactory;

namespace Showroom.Platform.Tests;

public class InputFieldTests
{
    private sealed class Edit
    {
        public readonly EngineFixture f = new();
        public readonly InputField field;
        public readonly List<string> events = new();

        public Edit(InputContentType type = InputContentType.Standard, int limit = 0)
        {
            var canvas = Canvas("C");
            field = InputField(canvas.transform, "Price", TopLeft, new Vector2(100, 100), new Vector2(300, 60), "Price", type, limit);
            field.onEndEdit.AddListener(t => events.Add("end " + t));
            field.onSubmit.AddListener(t => events.Add("submit " + t));
            // Falls inside the field, which spans 100 to 400 by 100 to 160, so a new Edit starts
            // out focused.
            UiInput.Click(f, 150, 120);
        }
    }

    /// <summary>
    /// A limit of 0 means no limit. For whole numbers a minus is kept just at the front and the
    /// point is dropped, so "-5-0.5" becomes "-505"; leading zeros stay, as the text is not parsed.
    /// Tab and newline are dropped from standard text.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "12a3", "123")]
    [InlineData(InputContentType.IntegerNumber, 0, "-5-0.5", "-505")]
    [InlineData(InputContentType.IntegerNumber, 0, "0150", "0150")]
    [InlineData(InputContentType.IntegerNumber, 4, "123456", "1234")]
    [InlineData(InputContentType.Standard, 0, "Vantrel 9!", "Vantrel 9!")]
    [InlineData(InputContentType.Standard, 0, "a\tb\nc", "abc")]
    public void Typing_keeps_only_what_the_field_accepts(InputContentType type, int limit, string typed, string expected)
    {
        var e = new Edit(type, limit);
        using var f = e.f;
        Assert.True(e.field.isFocused);
        UiInput.Type(f, typed);
        Assert.Equal(expected, e.field.text);
    }

    [Fact]
    public void Backspace_deletes_before_the_caret_and_repeats_while_held()
    {
        var e = new Edit();
        using var f = e.f;
        UiInput.Type(f, "123456789");
        UiInput.Tap(f, Key.Backspace);
        // Puts the caret between 7 and 8, so the next Backspace removes the 7 and leaves the 8
        // behind the caret.
        UiInput.Tap(f, Key.Left);
        UiInput.Tap(f, Key.Backspace);
        Assert.Equal("1234568", e.field.text);

        // Held down with no release. After 0.3 s just the first press has counted and the 6 is
        // gone; during the next 0.5 s the repeats clear the rest before the caret, and the 8
        // stays.
        f.Engine.Input.SetKey(Key.Backspace, true);
        f.StepSeconds(0.3f);
        Assert.Equal("123458", e.field.text);
        f.StepSeconds(0.5f);
        Assert.Equal("8", e.field.text);
    }

    [Fact]
    public void Enter_submits_the_text_and_ends_the_edit()
    {
        var e = new Edit(InputContentType.IntegerNumber);
        using var f = e.f;
        UiInput.Type(f, "1500");
        UiInput.Tap(f, Key.Enter);
        Assert.Equal(["end 1500", "submit 1500"], e.events);
        Assert.False(e.field.isFocused);
        // Typed after focus is lost, so the field must ignore it.
        UiInput.Type(f, "9");
        Assert.Equal("1500", e.field.text);
    }

    [Fact]
    public void Escape_puts_back_the_old_text_without_events()
    {
        var e = new Edit();
        using var f = e.f;
        UiInput.Type(f, "old");
        UiInput.Tap(f, Key.Enter);
        // Focuses again, which makes "old" the text that Escape returns to. The two events in the
        // log come from the earlier Enter.
        UiInput.Click(f, 150, 120);
        UiInput.Type(f, "er");
        UiInput.Tap(f, Key.Escape);
        Assert.Equal("old", e.field.text);
        Assert.False(e.field.isFocused);
        Assert.Equal(["end old", "submit old"], e.events);
    }

    [Fact]
    public void Click_elsewhere_ends_the_edit_without_submitting()
    {
        var e = new Edit();
        using var f = e.f;
        UiInput.Type(f, "hi");
        UiInput.Click(f, 900, 600);
        Assert.False(e.field.isFocused);
        Assert.Equal(["end hi"], e.events);
    }
}
