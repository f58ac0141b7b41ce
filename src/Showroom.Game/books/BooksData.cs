namespace Showroom.Game;

/// <summary>
/// What the Books screen charts, added up line by line in journal order: cash over time, sales and
/// refusals per game hour, profit per sale, the share of offers sold in each price band for
/// ordinary and rich customers, and the best-selling cars. What it keeps is bounded whatever the
/// journal's length or values: thinned line points, the latest game hours, a fixed number of cars.
/// Plain data, no drawing.
/// </summary>
public sealed class BooksData
{
    public const double SecondsPerHour = 3600;
    /// <summary>The game hours charted, up to the latest one.</summary>
    public const int MaxHours = 12;
    public const int MaxPoints = 1000;
    /// <summary>Cars told apart in the best sellers; the game has far fewer, a hand-edited journal may not.</summary>
    public const int MaxCars = 256;
    public const int ShownBestSellers = 5;

    private readonly ThinnedSeries cash = new(MaxPoints), profits = new(MaxPoints);
    private readonly int[,] bands = new int[PriceBands.Count, 4];
    private readonly SortedDictionary<long, (int sales, int refusals)> hours = new();
    private long firstHour = long.MaxValue;
    private readonly Dictionary<string, (int sales, long takings)> cars = new(StringComparer.Ordinal);

    public int Sales { get; private set; }
    public int Refusals { get; private set; }
    /// <summary>The asking prices of every sale added up.</summary>
    public long Takings { get; private set; }
    /// <summary>Asking minus retail over every sale.</summary>
    public long Profit { get; private set; }

    public bool IsEmpty => Sales + Refusals == 0;

    public IReadOnlyList<TimeValue> Cash => cash.Points;
    public IReadOnlyList<TimeValue> Profits => profits.Points;

    public static BooksData From(IEnumerable<SaleRecord> records)
    {
        var data = new BooksData();
        foreach (var r in records) data.Add(r);
        return data;
    }

    public void Add(SaleRecord r)
    {
        cash.Add(new TimeValue(r.GameTime, r.Cash));
        long hour = (long)Math.Floor(r.GameTime / SecondsPerHour);
        firstHour = Math.Min(firstHour, hour);
        hours.TryGetValue(hour, out var tally);
        int band = PriceBands.Of(r.AskingPrice, r.RetailPrice);
        int kind = r.IsRich ? 2 : 0;
        bands[band, kind]++;
        if (r.IsSale)
        {
            Sales++;
            Takings += r.AskingPrice;
            long profit = (long)r.AskingPrice - r.RetailPrice;
            Profit += profit;
            profits.Add(new TimeValue(r.GameTime, profit));
            bands[band, kind + 1]++;
            if (cars.TryGetValue(r.Car, out var car) || cars.Count < MaxCars) cars[r.Car] = (car.sales + 1, car.takings + r.AskingPrice);
            tally.sales++;
        }
        else
        {
            Refusals++;
            tally.refusals++;
        }
        hours[hour] = tally;
        // Only the latest hours are charted: older ones go as newer come.
        if (hours.Count > MaxHours) hours.Remove(hours.Keys.First());
    }

    /// <summary>The latest <see cref="MaxHours"/> game hours up to the last one with a decision, empty hours included.</summary>
    public IReadOnlyList<HourTally> Hours
    {
        get
        {
            var shown = new List<HourTally>();
            if (hours.Count == 0) return shown;
            long last = hours.Keys.Last();
            for (long h = Math.Max(firstHour, last - MaxHours + 1); h <= last; h++)
            {
                hours.TryGetValue(h, out var t);
                shown.Add(new HourTally((int)h, t.sales, t.refusals));
            }
            return shown;
        }
    }

    public IReadOnlyList<BandTally> Bands =>
        Enumerable.Range(0, PriceBands.Count).Select(b => new BandTally(PriceBands.Label(b), bands[b, 0], bands[b, 1], bands[b, 2], bands[b, 3])).ToList();

    public IReadOnlyList<CarTally> BestSellers => cars
        .Select(c => new CarTally(c.Key, c.Value.sales, c.Value.takings))
        .OrderByDescending(c => c.Sales).ThenByDescending(c => c.Takings).ThenBy(c => c.Car, StringComparer.Ordinal)
        .Take(ShownBestSellers).ToList();
}
