/*
 * Checks that RichText splits tagged text into styled runs and can strip the tags; Describe turns
 * the runs into one string, so a case is a plain text comparison.
 */
namespace Showroom.Platform.Tests;

public class RichTextTests
{
    private static readonly Color Base = Color.White;

    /// <summary>Runs rendered as text|b|rrggbb|size, joined by spaces.</summary>
    private static string Describe(string text) => string.Join(" ", RichText.Parse(text, Base, 20f)
        .Select(r => $"{r.text}|{(r.bold ? "b" : "")}|{r.color.r:x2}{r.color.g:x2}{r.color.b:x2}|{r.size:0.#}"));

    /// <summary>
    /// Closing a tag returns to the enclosing style, so c is red again after the blue b. 150% of
    /// the base size 20 is 30. Unknown tags and colours stay as text, but a stray closing tag of a
    /// known kind is dropped.
    /// </summary>
    [Theory]
    [InlineData("Plain", "Plain||ffffff|20")]
    [InlineData("Retail <b>$500</b>", "Retail ||ffffff|20 $500|b|ffffff|20")]
    [InlineData("<color=#2EAA50><size=30>$900</size></color>", "$900||2eaa50|30")]
    [InlineData("<color=red>a<color=#00f>b</color>c</color>", "a||ff0000|20 b||0000ff|20 c||ff0000|20")]
    [InlineData("<size=150%>big</size>", "big||ffffff|30")]
    [InlineData("<color=\"green\">ok</color>", "ok||008000|20")]
    [InlineData("a < b > c", "a < b > c||ffffff|20")]
    [InlineData("<color=bogus>x</color>", "<color=bogus>x||ffffff|20")]
    [InlineData("<u>x</u></b>", "<u>x</u>||ffffff|20")]
    [InlineData("<b>unclosed", "unclosed|b|ffffff|20")]
    public void Parse_splits_styled_runs(string text, string expected) => Assert.Equal(expected, Describe(text));

    [Fact]
    public void Strip_leaves_the_visible_text() =>
        Assert.Equal("$1500\nasking", RichText.Strip("<b><color=#2EAA50>$1500</color></b>\n<size=12>asking</size>"));
}
