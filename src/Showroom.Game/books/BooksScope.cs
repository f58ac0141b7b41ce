namespace Showroom.Game;

/// <summary>
/// The Books' totals for each scope they cover, added up as the journal's lines come: free mode
/// the whole journal, level mode all levels or one level.
/// </summary>
public sealed class BooksScope
{
    /// <summary>Levels with totals of their own; a level past it (a hand-edited journal) counts in all levels only.</summary>
    public const int MaxLevels = 64;

    private readonly BooksData whole = new(), allLevels = new();
    private readonly Dictionary<int, BooksData> levels = new();

    public void Add(SaleRecord r)
    {
        whole.Add(r);
        if (r.Mode != SaleRecord.LevelMode) return;
        allLevels.Add(r);
        int level = r.Level ?? 0;
        if (!levels.TryGetValue(level, out var one) && levels.Count < MaxLevels) levels[level] = one = new BooksData();
        one?.Add(r);
    }

    public BooksData For(bool levelMode, int level, bool allLevels)
    {
        if (!levelMode) return whole;
        if (allLevels) return this.allLevels;
        return levels.TryGetValue(level, out var one) ? one : new BooksData();
    }
}
