namespace Showroom.Platform;

/// <summary>
/// Lays text out as the renderer draws it, with the font's metrics: words wrap at spaces, each line
/// is 1.2 times its largest size high, and a label with a minimum size shrinks by steps of 8 % until
/// it fits. Used to size layout cells from their texts and to check that a text fits its box.
/// </summary>
public static class TextFit
{
    public const float LineFactor = 1.2f;
    public const float ShrinkStep = 0.92f;
    [ThreadStatic] private static List<RichRun>? runs;

    /// <summary>Width and height in pixels of <paramref name="label"/> at <paramref name="unit"/> pixels per UI unit, wrapped at <paramref name="maxWidth"/>.</summary>
    public static (float width, float height) Measure(Text label, float unit, float maxWidth = float.PositiveInfinity, float scale = 1f)
    {
        var list = runs ??= new List<RichRun>();
        float size = label.fontSize * unit;
        if (label.richText) RichText.Parse(label.text, label.color, label.fontSize, label.bold, list);
        else { list.Clear(); list.Add(new RichRun(label.text, label.bold, false, label.color, label.fontSize)); }
        if (!label.wrap) maxWidth = float.PositiveInfinity;

        float widest = 0, height = 0, x = 0, lineSize = 0, space = 0;
        bool lineEmpty = true;
        void EndLine()
        {
            widest = MathF.Max(widest, x);
            height += (lineSize > 0 ? lineSize : size * scale) * LineFactor * label.lineSpacing;
            x = 0; lineSize = 0; space = 0; lineEmpty = true;
        }
        foreach (var run in list)
        {
            var font = UiFonts.Metrics(run.bold);
            float px = MathF.Round(MathF.Max(1f, run.size * unit * scale));
            var text = run.text.AsSpan();
            int i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n') { EndLine(); i++; continue; }
                bool isSpace = text[i] == ' ';
                int j = i;
                while (j < text.Length && text[j] != '\n' && (text[j] == ' ') == isSpace) j++;
                float w = font.Measure(text[i..j], px);
                int wordStart = i;
                i = j;
                // spaces count only between words of one line
                if (isSpace) { if (!lineEmpty) space += w; continue; }
                if (w > maxWidth && j - wordStart > 1)
                {
                    // a word longer than a whole line (an address) breaks between characters, on lines of its own
                    if (!lineEmpty) EndLine();
                    var word = text[wordStart..j].ToString();
                    for (int start = 0; start < word.Length;)
                    {
                        int end = FittingEnd(word, start, maxWidth, part => font.Measure(part, px));
                        x = font.Measure(word.AsSpan(start, end - start), px);
                        lineEmpty = false; lineSize = MathF.Max(lineSize, px);
                        start = end;
                        if (start < word.Length) EndLine();
                    }
                    continue;
                }
                if (!lineEmpty && x + space + w > maxWidth) EndLine();
                x += space + w; space = 0; lineEmpty = false;
                lineSize = MathF.Max(lineSize, px);
            }
        }
        EndLine();
        return (widest, height);
    }

    /// <summary>The end of the longest run of <paramref name="word"/> from <paramref name="start"/> that fits <paramref name="maxWidth"/>; at least one character.</summary>
    public static int FittingEnd(string word, int start, float maxWidth, Func<string, float> measure)
    {
        int end = start + 1;
        while (end < word.Length && measure(word[start..(end + 1)]) <= maxWidth) end++;
        return end;
    }

    /// <summary>Whether the label fits its rectangle, after the shrinking its minimum size allows.</summary>
    public static bool Fits(Text label, UiRect rect, float unit)
    {
        if (label.text.Length == 0) return true;
        for (float scale = 1f; ; scale *= ShrinkStep)
        {
            var (w, h) = Measure(label, unit, rect.width, scale);
            if (w <= rect.width + 0.5f && h <= rect.height + 0.5f) return true;
            if (label.minFontSize <= 0 || label.fontSize * scale * ShrinkStep < label.minFontSize) return false;
        }
    }
}
