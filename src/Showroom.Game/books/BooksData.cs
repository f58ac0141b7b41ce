namespace Showroom.Game;

/// <summary>
/// What the Books screen charts, worked out from journal lines in journal order: cash over time,
/// sales and refusals per game hour, profit per sale, the share of offers sold in each price band
/// for ordinary and rich customers, and the best-selling cars. Plain data, no drawing.
/// </summary>
public sealed class BooksData
{
    public const double SecondsPerHour = 3600;

    public readonly List<TimeValue> Cash = new();
    public readonly List<HourTally> Hours = new();
    public readonly List<TimeValue> Profits = new();
    public readonly List<BandTally> Bands = new();
    public readonly List<CarTally> BestSellers = new();
    public int Sales { get; private set; }
    public int Refusals { get; private set; }
    /// <summary>The asking prices of every sale added up.</summary>
    public long Takings { get; private set; }
    /// <summary>Asking minus retail over every sale.</summary>
    public long Profit { get; private set; }

    public bool IsEmpty => Sales + Refusals == 0;

    public static BooksData From(IEnumerable<SaleRecord> records, int bestSellers = 5)
    {
        var data = new BooksData();
        var bands = new int[PriceBands.Count, 4];
        var hours = new SortedDictionary<int, (int sales, int refusals)>();
        var cars = new Dictionary<string, (int sales, long takings)>();
        foreach (var r in records)
        {
            data.Cash.Add(new TimeValue(r.GameTime, r.Cash));
            int hour = (int)Math.Floor(r.GameTime / SecondsPerHour);
            hours.TryGetValue(hour, out var tally);
            int band = PriceBands.Of(r.AskingPrice, r.RetailPrice);
            int kind = r.IsRich ? 2 : 0;
            bands[band, kind]++;
            if (r.IsSale)
            {
                data.Sales++;
                data.Takings += r.AskingPrice;
                long profit = (long)r.AskingPrice - r.RetailPrice;
                data.Profit += profit;
                data.Profits.Add(new TimeValue(r.GameTime, profit));
                bands[band, kind + 1]++;
                cars.TryGetValue(r.Car, out var car);
                cars[r.Car] = (car.sales + 1, car.takings + r.AskingPrice);
                tally.sales++;
            }
            else
            {
                data.Refusals++;
                tally.refusals++;
            }
            hours[hour] = tally;
        }
        if (hours.Count > 0)
            for (int h = hours.Keys.First(); h <= hours.Keys.Last(); h++)
            {
                hours.TryGetValue(h, out var t);
                data.Hours.Add(new HourTally(h, t.sales, t.refusals));
            }
        for (int b = 0; b < PriceBands.Count; b++)
            data.Bands.Add(new BandTally(PriceBands.Labels[b], bands[b, 0], bands[b, 1], bands[b, 2], bands[b, 3]));
        data.BestSellers.AddRange(cars
            .Select(c => new CarTally(c.Key, c.Value.sales, c.Value.takings))
            .OrderByDescending(c => c.Sales).ThenByDescending(c => c.Takings).ThenBy(c => c.Car, StringComparer.Ordinal)
            .Take(bestSellers));
        return data;
    }
}
