/*
 * Builds the chart screen as a tree of canvas, full-window backdrop and fixed-size sheet, and
 * wires its controls to a BooksScreen component on the canvas. Build places the heading, the
 * buttons and the five frames, calling Chart for each frame to create its labels and plot area.
 * Positions on the sheet are in the canvas's reference units. The screen is returned closed: the
 * backdrop is its panel and starts inactive.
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
    public const int SortOrder = 40;

    public static BooksScreen Build(bool levelMode)
    {
        var canvas = UiFactory.Canvas("Books", SortOrder, layer: UiLayer.Modal);
        canvas.keyboardNavigation = true;
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        var backdrop = Panel(canvas.transform, "BooksPanel", Center, Vector2.Zero, new(1280, 720), BooksLook.Backdrop, radius: 0);
        // Stretching makes the backdrop follow the window, so the 1280 by 720 given above is only
        // a starting size; the sheet below keeps the reference size that the chart arithmetic
        // relies on.
        backdrop.GetComponent<RectTransform>()!.Stretch();
        var sheet = Rect(backdrop.transform, "Sheet", Center, Vector2.Zero, new(Showroom.Platform.Canvas.ReferenceWidth, Showroom.Platform.Canvas.ReferenceHeight));
        sheet.shrinkToFit = true;
        var t = sheet.transform;

        var books = canvas.gameObject.AddComponent<BooksScreen>();
        books.panel = backdrop.gameObject;
        var heading = Stack(t, "Heading", TopLeft, new(24, 14), UiFlow.Right, 16);
        Label(heading.transform, "Title", () => HudTexts.Books, Center, Vector2.Zero, new(0, 46), 34, bold: true).Cell(padX: 0);
        books.summary = Label(heading.transform, "Summary", "", Center, Vector2.Zero, new(0, 32), 18, color: UiPalette.TextDim).Cell(maxWidth: 640, padX: 0);
        var controls = Stack(t, "Controls", TopRight, new(-20, 14), UiFlow.Left, 10);
        var close = Button(controls.transform, "CloseBooks", () => HudTexts.Close, Center, Vector2.Zero, new(140, 44), UiPalette.PanelLight, Key.Escape).Cell(padX: 18);
        close.onClick.Add(books, b => b.Close());
        // Outside level mode both scope buttons stay unassigned on the screen, so code that uses
        // them must allow for that.
        if (levelMode)
        {
            books.allLevels = Button(controls.transform, "AllLevels", () => BooksTexts.AllLevels, Center, Vector2.Zero, new(150, 44), UiPalette.Brand).Cell(padX: 18);
            books.thisLevel = Button(controls.transform, "ThisLevel", () => BooksTexts.ThisLevel, Center, Vector2.Zero, new(150, 44), UiPalette.Brand).Cell(padX: 18);
            // The last argument is passed to the callback as its flag: false for this level, true
            // for all levels.
            books.thisLevel.onClick.Add(books, (b, all) => b.ShowAllLevels(all), false);
            books.allLevels.onClick.Add(books, (b, all) => b.ShowAllLevels(all), true);
        }

        const float margin = 20, gap = 20, top = 72;
        // The frames fill the width exactly once margins and gaps are taken off. For a reference
        // width of 1280, wide is (1280 - 40 - 40) / 3 = 400 and half is (1280 - 40 - 20) / 2 =
        // 610. The second row starts 320 below the first, which is its height of 300 plus the gap
        // of 20.
        float wide = (Showroom.Platform.Canvas.ReferenceWidth - 2 * margin - 2 * gap) / 3, half = (Showroom.Platform.Canvas.ReferenceWidth - 2 * margin - gap) / 2;
        books.charts = new[]
        {
            Chart(t, new(margin, top), new(wide, 300)),
            Chart(t, new(margin + wide + gap, top), new(wide, 300)),
            Chart(t, new(margin + 2 * (wide + gap), top), new(wide, 300)),
            Chart(t, new(margin, top + 320), new(half, 310)),
            Chart(t, new(margin + half + gap, top + 320), new(half, 310)),
        };
        // Hidden last, and only the backdrop: BooksScreen sits on the canvas object, which stays
        // active.
        backdrop.gameObject.SetActive(false);
        return books;
    }

    private static ChartView Chart(Transform parent, Vector2 at, Vector2 size)
    {
        var frame = Panel(parent, "Chart", TopLeft, at, size, UiPalette.PanelLight);
        var f = frame.transform;
        var chart = frame.gameObject.AddComponent<ChartView>();
        // Two lines over the plot: the title, then the value axis's name and the legend.
        var head = Stack(f, "Head", TopLeft, new(14, 6), UiFlow.Down, 2, align: 0);
        // The width is set by hand to the frame less 14 on each side, so a long title or legend
        // cannot widen the head; a frame 400 wide gets 372.
        head.fitWidth = false;
        head.GetComponent<RectTransform>()!.sizeDelta = new(size.X - 28, 0);
        chart.title = Label(head.transform, "Title", "", Center, Vector2.Zero, new(size.X - 28, 24), 18, bold: true);
        var line = Stack(head.transform, "Axis", Center, Vector2.Zero, UiFlow.Right, 8);
        chart.yLabel = Label(line.transform, "YLabel", "", Center, Vector2.Zero, new(150, 18), 13, color: UiPalette.TextDim);
        // The 158 taken off is the axis name's 150 plus the row's spacing of 8, so name and legend
        // together fill the head: 150 + 8 + 214 = 372 in a frame 400 wide.
        chart.legend = Label(line.transform, "Legend", "", Center, Vector2.Zero, new(size.X - 28 - 158, 18), 13, TextAlignment.Right);
        chart.legend.minFontSize = 10;
        chart.xLabel = Label(f, "XLabel", "", Bottom, new(0, -6), new(size.X - 28, 18), 13, TextAlignment.Center, color: UiPalette.TextDim);
        // The plot starts under the axis line with room for a full bar's count above it, clear of the legend.
        chart.plot = Fill(f, "Plot").Stretch(left: 64, top: 74, right: 20, bottom: 48);
        chart.empty = FillLabel(chart.plot.transform, "", 20, color: UiPalette.TextDim).Bind(() => BooksTexts.NoData);
        return chart;
    }
}
