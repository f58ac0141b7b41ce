/*
 * Binds two labels to functions that read a local language variable, writes plain text over one of
 * them, then changes the language and has UiSystem refresh its texts. Only the label that is still
 * bound may follow the change.
 */
using System.Numerics;
using static Showroom.Platform.UiFactory;

namespace Showroom.Platform.Tests;

/// <summary>A label bound to words in the player's language, and what a language change does to it.</summary>
public class BoundTextTests
{
    [Fact]
    public void Plain_text_written_on_a_bound_label_holds_through_a_language_change()
    {
        using var f = new EngineFixture();
        string language = "en";
        var canvas = Canvas("C").transform;
        var kept = Rect(canvas, "Kept", Center, Vector2.Zero, new(200, 40)).gameObject.AddComponent<Text>();
        var overwritten = Rect(canvas, "Overwritten", Center, Vector2.Zero, new(200, 40)).gameObject.AddComponent<Text>();
        kept.Bind(() => language == "en" ? "Hello" : "Hallo");
        overwritten.Bind(() => language == "en" ? "Offer" : "Angebot");

        // Writing text directly ends the binding: source becomes null, BoundCount drops to 1, and
        // the refresh must not bring the offer word back.
        overwritten.text = "";
        language = "de";
        f.Engine.GetSystem<UiSystem>().RefreshTexts();

        Assert.Equal("Hallo", kept.text);
        Assert.Equal("", overwritten.text);
        Assert.Null(overwritten.source);
        Assert.Equal(1, f.Engine.GetSystem<UiSystem>().BoundCount);
    }
}
