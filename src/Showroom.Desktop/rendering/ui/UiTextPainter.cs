/*
 * Draw asks the cache for a fitted layout, has FitToRect build one on a miss, then places its
 * lines and pieces inside the rectangle. FitToRect runs Layout at shrinking scales; Layout cuts
 * the runs into words and spaces and closes lines through EndLine, leaving words wider than a line
 * to BreakWord. The result lands in the shared piece and line lists, so a caller must read or copy
 * it before the next Layout. Measure uses those same lists for rich text and bypasses the cache.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Lays out rich text in a rectangle with the real font: words wrap at spaces, lines stack at
/// 1.2 times their largest size, runs of one line share a baseline; then draws it, snapped to
/// whole pixels so it stays sharp.
/// </summary>
internal sealed class UiTextPainter
{
    private const float LineFactor = 1.2f;
    private readonly List<RichRun> runs = new();
    private readonly List<UiTextPiece> pieces = new();
    private readonly List<UiTextLine> lines = new();

    /// <summary>Texts fitted to their rectangles, kept while text, style and size stay the same: splitting every label into words each frame was most of a frame's garbage.</summary>
    private readonly RecentCache<(string, UiTextStyle, float, float), Fitted> fitted = new();

    private sealed class Fitted
    {
        public readonly List<UiTextPiece> Pieces = new();
        public readonly List<UiTextLine> Lines = new();
    }

    /// <summary>Called once per frame before the draws.</summary>
    public void BeginFrame() => fitted.BeginFrame();

    public void Draw(DesktopFonts fonts, string text, UiRect rect, UiTextStyle style, float alpha)
    {
        if (text.Length == 0 || alpha <= 0) return;
        // The key holds the rectangle's size but not its position, and alpha is left out too, so a
        // label that moves or fades keeps its layout. Colour is part of the style, so a colour
        // change lays the text out again.
        var fit = fitted.Get((text, style, rect.width, rect.height), out bool created);
        if (created)
        {
            // FitToRect fills the shared lists, which the next text overwrites, hence the copy
            // into the cache entry.
            FitToRect(fonts, text, rect, style);
            fit.Pieces.AddRange(pieces);
            fit.Lines.AddRange(lines);
        }
        var fitLines = fit.Lines;
        var fitPieces = fit.Pieces;
        float blockHeight = 0;
        foreach (var l in fitLines) blockHeight += l.height;
        float y = style.vertical switch
        {
            VerticalAlignment.Top => rect.y,
            VerticalAlignment.Bottom => rect.yMax - blockHeight,
            _ => rect.y + (rect.height - blockHeight) * 0.5f,
        };
        foreach (var line in fitLines)
        {
            float x = style.alignment switch
            {
                TextAlignment.Right => rect.xMax - line.width,
                TextAlignment.Center => rect.x + (rect.width - line.width) * 0.5f,
                _ => rect.x,
            };
            // one band of the largest size, centred in the line; smaller runs sit on its baseline
            float band = y + (line.height - line.maxSize) * 0.5f;
            for (int i = line.first; i < line.first + line.count; i++)
            {
                var p = fitPieces[i];
                // Spaces draw nothing; their width is already in the x of the pieces after them.
                if (p.isSpace) continue;
                // A smaller run moves down by 0.78 of the size difference: a 10 pixel run on a 20
                // pixel line starts 7.8 pixels below the band's top, before rounding.
                var at = new Vector2(MathF.Round(x + p.x), MathF.Round(band + (line.maxSize - p.size) * 0.78f));
                Raylib.DrawTextEx(fonts.Pick(p.bold), p.text, at, MathF.Round(p.size), 0f, UiColor.Ray(p.color, alpha));
            }
            y += line.height;
        }
    }

    /// <summary>Width in pixels of text on one line (tags honoured; plain text keeps its trailing spaces, for carets).</summary>
    public float Measure(DesktopFonts fonts, string text, UiTextStyle style)
    {
        if (!style.rich) return text.Length == 0 ? 0 : Raylib.MeasureTextEx(fonts.Pick(style.bold), text, MathF.Round(style.size), 0f).X;
        // With wrapping off only line breaks end a line, so the result is the widest of the text's
        // own lines.
        Layout(fonts, text, style with { wrap = false }, float.PositiveInfinity, 1f);
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, l.width);
        return w;
    }

    /// <summary>Lays out at full size, or shrinks step by step toward the minimum size until the text fits.</summary>
    private void FitToRect(DesktopFonts fonts, string text, UiRect rect, UiTextStyle style)
    {
        for (float scale = 1f; ; scale *= 0.92f)
        {
            Layout(fonts, text, style, rect.width, scale);
            // Without a minimum size the first layout stands, fitting or not. Otherwise the next
            // step is tested before it is taken, so the size never drops below the minimum by
            // shrinking: 20 with a minimum of 16 tries 20, 18.4 and 16.9, then stops because 15.6
            // would be too small, even if the text still overflows.
            if (style.minSize <= 0 || style.size * scale * 0.92f < style.minSize || Fits(rect)) return;
        }
    }

    private bool Fits(UiRect rect)
    {
        float h = 0;
        foreach (var l in lines) { h += l.height; if (l.width > rect.width + 0.5f) return false; }
        return h <= rect.height + 0.5f;
    }

    private void Layout(DesktopFonts fonts, string text, UiTextStyle style, float maxWidth, float scale)
    {
        // Runs are parsed in UI units so that size tags scale with the interface, then turned back
        // into pixels below: 30 pixels at unit 1.5 parses as 20. A unit of zero or less counts as
        // 1, which keeps the division valid.
        float unit = style.unit > 0 ? style.unit : 1f;
        if (style.rich) RichText.Parse(text, style.color, style.size / unit, style.bold, runs);
        else { runs.Clear(); runs.Add(new RichRun(text, style.bold, false, style.color, style.size / unit)); }
        pieces.Clear(); lines.Clear();
        var line = new UiTextLine();
        float x = 0;
        bool wrapped = false;

        foreach (var run in runs)
        {
            var font = fonts.Pick(run.bold);
            float size = MathF.Max(1f, run.size * unit * scale);
            int i = 0;
            while (i < run.text.Length)
            {
                char c = run.text[i];
                if (c == '\n') { EndLine(ref line, ref x, style, scale); wrapped = false; i++; continue; }
                bool space = c == ' ';
                int j = i;
                while (j < run.text.Length && run.text[j] != '\n' && (run.text[j] == ' ') == space) j++;
                var token = run.text[i..j];
                i = j;
                if (space && wrapped && line.count == 0) continue;
                // Measured at the rounded size Draw uses, so the positions match the drawn glyphs.
                float w = Raylib.MeasureTextEx(font, token, MathF.Round(size), 0f).X;
                if (!space && style.wrap && w > maxWidth && token.Length > 1)
                {
                    BreakWord(ref line, ref x, token, fonts, run.bold, size, run.color, maxWidth, style, scale);
                    wrapped = true;
                    continue;
                }
                // Only words wrap; a space may run past the edge and is trimmed once the next word
                // moves down. At width 100, a 60 pixel word, a 5 pixel space and a 40 pixel word
                // reach 105, so the first line closes at 60 and the second word starts at 0.
                if (!space && style.wrap && line.count > 0 && x + w > maxWidth)
                {
                    TrimTrailingSpace(ref line, ref x);
                    EndLine(ref line, ref x, style, scale);
                    wrapped = true;
                }
                pieces.Add(new UiTextPiece { text = token, bold = run.bold, size = size, color = run.color, x = x, width = w, isSpace = space });
                line.count++;
                line.maxSize = MathF.Max(line.maxSize, size);
                x += w;
                line.width = x;
            }
        }
        TrimTrailingSpace(ref line, ref x);
        EndLine(ref line, ref x, style, scale);
    }

    /// <summary>A word longer than a whole line (an address) goes on lines of its own, broken between characters.</summary>
    private void BreakWord(ref UiTextLine line, ref float x, string word, DesktopFonts fonts, bool bold, float size, Showroom.Platform.Color color, float maxWidth, UiTextStyle style, float scale)
    {
        if (line.count > 0) { TrimTrailingSpace(ref line, ref x); EndLine(ref line, ref x, style, scale); }
        var font = fonts.Pick(bold);
        int start = 0;
        while (start < word.Length)
        {
            // The loop ends only if each call returns an end beyond start.
            int end = TextFit.FittingEnd(word, start, maxWidth, part => Raylib.MeasureTextEx(font, part, MathF.Round(size), 0f).X);
            var part = word[start..end];
            float w = Raylib.MeasureTextEx(font, part, MathF.Round(size), 0f).X;
            pieces.Add(new UiTextPiece { text = part, bold = bold, size = size, color = color, x = x, width = w, isSpace = false });
            line.count++;
            line.maxSize = MathF.Max(line.maxSize, size);
            x += w;
            line.width = x;
            start = end;
            // The last fragment's line stays open, so the text after the word continues beside it.
            if (start < word.Length) EndLine(ref line, ref x, style, scale);
        }
    }

    private void TrimTrailingSpace(ref UiTextLine line, ref float x)
    {
        // The open line's pieces are the tail of the list, so removing them leaves other lines'
        // indices intact. It loops because neighbouring runs can each end in a space.
        while (line.count > 0 && pieces[line.first + line.count - 1].isSpace)
        {
            x -= pieces[line.first + line.count - 1].width;
            pieces.RemoveAt(line.first + line.count - 1);
            line.count--;
        }
        line.width = MathF.Max(0, x);
    }

    private void EndLine(ref UiTextLine line, ref float x, UiTextStyle style, float scale)
    {
        // A line without pieces takes the style's scaled size, so a blank line keeps its height:
        // size 20 at spacing 1 gives 24 pixels.
        if (line.maxSize <= 0) line.maxSize = style.size * scale;
        line.height = line.maxSize * LineFactor * style.lineSpacing;
        // The line is a struct and is copied here, so its height must be set first.
        lines.Add(line);
        line = new UiTextLine { first = pieces.Count };
        x = 0;
    }
}
