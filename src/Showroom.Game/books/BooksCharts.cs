/*
 * Turns the added-up numbers of a BooksData into chart models that ChartView can draw without
 * further arithmetic. For picks one time unit for both charts over time, then each private method
 * fills its own model: points for a line, or categories with one value per category in every
 * series. Nothing is kept between calls, so each call reads the data afresh. The array's order
 * matters, because BooksScreen pairs models with its chart views by index.
 */
using System.Globalization;

namespace Showroom.Game;

/// <summary>The five charts of the Books, with their titles, axes and units, from the worked-out numbers.</summary>
public static class BooksCharts
{
    public static ChartModel[] For(BooksData d)
    {
        // Max throws on an empty list, so no cash points counts as 0 seconds and gives minutes. A
        // last point at 5400 s is charted as 90 minutes, one at 7200 s as 2 hours.
        double last = d.Cash.Count == 0 ? 0 : d.Cash.Max(c => c.Seconds);
        bool hours = last >= 2 * BooksData.SecondsPerHour;
        double unit = hours ? BooksData.SecondsPerHour : 60;
        string time = hours ? BooksTexts.TimeHours : BooksTexts.TimeMinutes;
        return new[] { Cash(d, unit, time), PerHour(d), Profit(d, unit, time), Bands(d), BestSellers(d) };
    }

    private static ChartModel Cash(BooksData d, double unit, string time)
    {
        var m = new ChartModel { Title = BooksTexts.CashTitle, XLabel = time, YLabel = BooksTexts.CashAxis, HasData = d.Cash.Count > 0, LineColor = BooksLook.Cash };
        foreach (var c in d.Cash) m.Points.Add((c.Seconds / unit, c.Value));
        return m;
    }

    private static ChartModel PerHour(BooksData d)
    {
        var m = new ChartModel { Title = BooksTexts.PerHourTitle, XLabel = BooksTexts.GameHour, YLabel = BooksTexts.Customers, Bars = true, HasData = !d.IsEmpty };
        // Hours builds a new list on each read, so it is read once here. Its hours count from 0
        // and are labelled from 1.
        var shown = d.Hours;
        m.Categories.AddRange(shown.Select(h => (h.Hour + 1).ToString(CultureInfo.InvariantCulture)));
        m.Series.Add(new BarSeries(BooksTexts.SeriesSales, BooksLook.Sales, shown.Select(h => (double)h.Sales).ToArray()));
        m.Series.Add(new BarSeries(BooksTexts.SeriesRefusals, BooksLook.Refusals, shown.Select(h => (double)h.Refusals).ToArray()));
        return m;
    }

    private static ChartModel Profit(BooksData d, double unit, string time)
    {
        // Only sales add profit points, so a journal of refusals alone leaves this chart without
        // data while the hourly one has some. HasData has to follow the point count: ChartView
        // takes the minimum of the points, which throws on none.
        var m = new ChartModel { Title = BooksTexts.ProfitTitle, XLabel = time, YLabel = BooksTexts.ProfitAxis, HasData = d.Profits.Count > 0, LineColor = BooksLook.Profit, Dots = true };
        foreach (var p in d.Profits) m.Points.Add((p.Seconds / unit, p.Value));
        return m;
    }

    private static ChartModel Bands(BooksData d)
    {
        var m = new ChartModel { Title = BooksTexts.BandsTitle, XLabel = BooksTexts.BandsAxis, YLabel = BooksTexts.SoldShare, Bars = true, HasData = !d.IsEmpty, Top = 100 };
        m.Categories.AddRange(d.Bands.Select(b => b.Label));
        // Shares become percentages to match the fixed top of 100: 3 sales from 4 offers give a
        // bar of 75 labelled "3/4".
        m.Series.Add(new BarSeries(BooksTexts.SeriesOrdinary, BooksLook.Ordinary, d.Bands.Select(b => 100 * b.OrdinaryShare).ToArray(),
            d.Bands.Select(b => Count(b.OrdinarySales, b.OrdinaryOffers)).ToArray()));
        m.Series.Add(new BarSeries(BooksTexts.SeriesRich, BooksLook.Rich, d.Bands.Select(b => 100 * b.RichShare).ToArray(),
            d.Bands.Select(b => Count(b.RichSales, b.RichOffers)).ToArray()));
        return m;
    }

    private static ChartModel BestSellers(BooksData d)
    {
        var m = new ChartModel { Title = BooksTexts.BestTitle, XLabel = BooksTexts.BestAxis, YLabel = BooksTexts.CarsSold, Bars = true, HasData = d.BestSellers.Count > 0 };
        m.Categories.AddRange(d.BestSellers.Select(c => c.Car));
        m.Series.Add(new BarSeries(BooksTexts.SeriesSold, BooksLook.Sales, d.BestSellers.Select(c => (double)c.Sales).ToArray(),
            d.BestSellers.Select(c => "$" + ChartScale.Short(c.Takings)).ToArray()));
        return m;
    }

    /// <summary>
    /// A band without offers gets no text, which ChartView skips, while one with 5 offers and no
    /// sale still reads "0/5".
    /// </summary>
    private static string Count(int sold, int offered) => offered == 0 ? "" : $"{sold}/{offered}";
}
