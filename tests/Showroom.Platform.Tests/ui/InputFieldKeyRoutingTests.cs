/*
 * Checks which keys a focused input field keeps to itself and which still fire a button's
 * shortcut.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public class InputFieldKeyRoutingTests
{
    /// <summary>
    /// A number field cannot use Q, so Q reaches the button. It does use digits, and Enter and
    /// Escape end the edit, so those stay with the field. A standard field takes letters too, so
    /// there Q is kept.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, Key.Q, true)]
    [InlineData(InputContentType.IntegerNumber, Key.Digit4, false)]
    [InlineData(InputContentType.IntegerNumber, Key.Enter, false)]
    [InlineData(InputContentType.IntegerNumber, Key.Escape, false)]
    [InlineData(InputContentType.Standard, Key.Q, false)]
    public void A_focused_number_field_lets_the_keys_it_does_not_use_reach_the_shortcuts(InputContentType type, Key key, bool reaches)
    {
        using var f = new EngineFixture();
        var canvas = UiFactory.Canvas("C");
        var field = UiFactory.InputField(canvas.transform, "Price", UiFactory.TopLeft, new Vector2(100, 100), new Vector2(300, 60), "Price", type, 0);
        int clicks = 0;
        var button = UiFactory.Button(canvas.transform, "Turn", "Turn", UiFactory.TopLeft, new Vector2(100, 300), new Vector2(200, 50), shortcut: key);
        button.onClick.AddListener(() => clicks++);
        // Lands inside the field and clear of the button, which starts at y 300, so clicks is
        // still 0 before the key is tapped.
        UiInput.Click(f, 150, 120);
        Assert.True(field.isFocused);
        UiInput.Tap(f, key);
        Assert.Equal(reaches ? 1 : 0, clicks);
    }
}
