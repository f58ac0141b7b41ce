namespace Showroom.Game;

/// <summary>Which journal lines the Books cover: free mode the whole journal; level mode the current level, or all levels.</summary>
public static class BooksScope
{
    public static IEnumerable<SaleRecord> Select(IEnumerable<SaleRecord> journal, bool levelMode, int level, bool allLevels)
    {
        if (!levelMode) return journal;
        return allLevels
            ? journal.Where(r => r.Mode == SaleRecord.LevelMode)
            : journal.Where(r => r.Mode == SaleRecord.LevelMode && r.Level == level);
    }
}
