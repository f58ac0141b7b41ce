namespace Showroom.Platform;

/// <summary>
/// A text label. With <see cref="richText"/> the tags &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb&gt; or
/// &lt;color=name&gt; and &lt;size=n&gt; (UI units, or n% of <see cref="fontSize"/>) style runs of the text.
/// Labels do not take the pointer unless asked, so a label over a button never steals its click.
/// </summary>
public sealed class Text : Graphic
{
    private string shown = "";
    /// <summary>The words shown. Writing them drops any binding: the label shows what was written from then on.</summary>
    public string text
    {
        get => shown;
        set { shown = value; source = null; }
    }
    /// <summary>Line height of the font in UI units.</summary>
    public float fontSize = 22f;
    public bool bold;
    public TextAlignment alignment = TextAlignment.Left;
    public VerticalAlignment verticalAlignment = VerticalAlignment.Middle;
    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise only at line breaks.</summary>
    public bool wrap = true;
    public bool richText = true;
    public float lineSpacing = 1f;
    /// <summary>Shrinks the font, down to this size, until the text fits the rectangle; 0 keeps the size.</summary>
    public float minFontSize;
    /// <summary>Where a text in the player's language comes from; read again each time the language changes.</summary>
    public Func<string>? source { get; private set; }

    public Text() { raycastTarget = false; }

    /// <summary>Shows what <paramref name="from"/> gives now and again after every <see cref="UiSystem.RefreshTexts"/>.</summary>
    public Text Bind(Func<string> from)
    {
        source = from;
        shown = from();
        Engine.CurrentOrNull?.GetSystem<UiSystem>().Track(this);
        return this;
    }

    /// <summary>Reads the bound words again; false when the label is no longer bound.</summary>
    internal bool Reread()
    {
        if (source == null) return false;
        shown = source();
        return true;
    }
}
