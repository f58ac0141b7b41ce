/*
 * Build creates the canvas, a backdrop panel that holds all visible parts, and a BooksScreen on
 * the canvas that receives references to them. Chart makes each frame with empty texts, to be
 * filled in later. The screen is returned hidden, with its buttons already wired to it.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// Lays out the Books over the whole window on its own canvas above the HUD: a title row with the
/// summary and the close control (Escape), level mode's two scope controls, and five chart frames,
/// three over two.
/// </summary>
public static class BooksScreenBuilder
{
    /// <summary>
    /// Above the ad notice canvas, which uses 5.
    /// </summary>
    public const int SortOrder = 40;

    public static BooksScreen Build(bool levelMode)
    {
        var canvas = UiFactory.Canvas("Books", SortOrder);
        canvas.keyboardNavigation = true;
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        var backdrop = Panel(canvas.transform, "BooksPanel", Center, Vector2.Zero, new(1280, 720), BooksLook.Backdrop, radius: 0);
        // Replaces the fixed 1280 by 720 size, so the backdrop follows the canvas.
        backdrop.GetComponent<RectTransform>()!.Stretch();
        var t = backdrop.transform;

        var books = canvas.gameObject.AddComponent<BooksScreen>();
        books.panel = backdrop.gameObject;
        Label(t, "Title", "Books", TopLeft, new(24, 14), new(140, 46), 34, bold: true);
        books.summary = Label(t, "Summary", "", TopLeft, new(150, 22), new(720, 32), 18, color: UiPalette.TextDim);
        var close = Button(t, "CloseBooks", "Close", TopRight, new(-20, 14), new(140, 44), UiPalette.PanelLight, Key.Escape);
        close.onClick.Add(books, b => b.Close());
        // Outside level mode both scope buttons stay unassigned, so code that uses them has to
        // allow for that.
        if (levelMode)
        {
            // Offsets run inwards from the right edge: Close covers 20 to 160, All levels 180 to
            // 330 and This level 340 to 490.
            books.thisLevel = Button(t, "ThisLevel", "This level", TopRight, new(-340, 14), new(150, 44), UiPalette.Brand);
            books.allLevels = Button(t, "AllLevels", "All levels", TopRight, new(-180, 14), new(150, 44), UiPalette.Brand);
            // The last argument is the value handed to ShowAllLevels: false for this level, true
            // for all levels.
            books.thisLevel.onClick.Add(books, (b, all) => b.ShowAllLevels(all), false);
            books.allLevels.onClick.Add(books, (b, all) => b.ShowAllLevels(all), true);
        }

        const float margin = 20, gap = 20, top = 72;
        // The margins and gaps come off before dividing. A reference width of 1280 would give 400
        // for each of three charts and 610 for each of two, both rows ending at 1260.
        float wide = (Showroom.Platform.Canvas.ReferenceWidth - 2 * margin - 2 * gap) / 3, half = (Showroom.Platform.Canvas.ReferenceWidth - 2 * margin - gap) / 2;
        books.charts = new[]
        {
            Chart(t, new(margin, top), new(wide, 300)),
            Chart(t, new(margin + wide + gap, top), new(wide, 300)),
            Chart(t, new(margin + 2 * (wide + gap), top), new(wide, 300)),
            Chart(t, new(margin, top + 320), new(half, 310)),
            Chart(t, new(margin + half + gap, top + 320), new(half, 310)),
        };
        // Hides the backdrop, not the canvas, so the BooksScreen component stays on an active
        // object.
        backdrop.gameObject.SetActive(false);
        return books;
    }

    private static ChartView Chart(Transform parent, Vector2 at, Vector2 size)
    {
        var frame = Panel(parent, "Chart", TopLeft, at, size, UiPalette.PanelLight);
        var f = frame.transform;
        var chart = frame.gameObject.AddComponent<ChartView>();
        chart.title = Label(f, "Title", "", TopLeft, new(14, 8), new(size.X - 28, 26), 18, bold: true);
        chart.legend = Label(f, "Legend", "", TopRight, new(-14, 30), new(size.X - 150, 18), 13, TextAlignment.Right);
        chart.yLabel = Label(f, "YLabel", "", TopLeft, new(14, 30), new(200, 18), 13, color: UiPalette.TextDim);
        chart.xLabel = Label(f, "XLabel", "", Bottom, new(0, -6), new(size.X - 28, 18), 13, TextAlignment.Center, color: UiPalette.TextDim);
        // The insets leave room for the title and legend above and the axis label below; a frame
        // of 400 by 300 keeps a plot of 316 by 196.
        chart.plot = Fill(f, "Plot").Stretch(left: 64, top: 56, right: 20, bottom: 48);
        // A child of the plot, so the no-data text is laid out within the plot area, not the whole
        // frame.
        chart.empty = FillLabel(chart.plot.transform, ChartView.NoData, 20, color: UiPalette.TextDim);
        return chart;
    }
}
