/*
 * Looks up each wording in one text table under the name of the member that asks for it, so a
 * member and its key in the table must be renamed together. Plain properties return the text as it
 * stands, and methods fill in values their callers have already worded or formatted. No result is
 * stored here, so a caller that keeps a text, as RampHistoryLine does in its label, has to ask
 * again after a language change.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The words of the Books and the price panel's ramp history, in the player's language from
/// BooksTexts.resx: tabs, summaries, chart titles, axes and legends. Numbers and money are
/// formatted by the code and passed in.
/// </summary>
public static class BooksTexts
{
    private static readonly TextTable Table = new(typeof(BooksTexts));

    public static string AllLevels => Table[nameof(AllLevels)];
    public static string ThisLevel => Table[nameof(ThisLevel)];
    public static string ScopeWhole => Table[nameof(ScopeWhole)];
    public static string ScopeLevel(int level) => Table.Format(nameof(ScopeLevel), level);
    public static string SummaryEmpty(string scope) => Table.Format(nameof(SummaryEmpty), scope);
    /// <summary>
    /// The arguments fill {0} to {4} in this order, so a translation may reorder the placeholders,
    /// but an index above 4 throws a FormatException. The invariant culture applies to the two
    /// counts; takings and profit arrive as finished strings.
    /// </summary>
    public static string Summary(string scope, int sold, int refused, string takings, string profit) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Table[nameof(Summary)], scope, sold, refused, takings, profit);

    public static string TimeHours => Table[nameof(TimeHours)];
    public static string TimeMinutes => Table[nameof(TimeMinutes)];
    public static string CashTitle => Table[nameof(CashTitle)];
    public static string CashAxis => Table[nameof(CashAxis)];
    public static string PerHourTitle => Table[nameof(PerHourTitle)];
    public static string GameHour => Table[nameof(GameHour)];
    public static string Customers => Table[nameof(Customers)];
    public static string SeriesSales => Table[nameof(SeriesSales)];
    public static string SeriesRefusals => Table[nameof(SeriesRefusals)];
    public static string ProfitTitle => Table[nameof(ProfitTitle)];
    public static string ProfitAxis => Table[nameof(ProfitAxis)];
    public static string BandsTitle => Table[nameof(BandsTitle)];
    public static string BandsAxis => Table[nameof(BandsAxis)];
    public static string SoldShare => Table[nameof(SoldShare)];
    public static string SeriesOrdinary => Table[nameof(SeriesOrdinary)];
    public static string SeriesRich => Table[nameof(SeriesRich)];
    public static string BestTitle => Table[nameof(BestTitle)];
    public static string BestAxis => Table[nameof(BestAxis)];
    public static string CarsSold => Table[nameof(CarsSold)];
    public static string SeriesSold => Table[nameof(SeriesSold)];
    public static string NoData => Table[nameof(NoData)];

    public static string BandUpTo(string times) => Table.Format(nameof(BandUpTo), times);
    public static string BandOver(string times) => Table.Format(nameof(BandOver), times);

    /// <summary>
    /// Stands in for the whole line when the ramp has no outcomes, so HistoryLast is not given an
    /// empty list.
    /// </summary>
    public static string HistoryNothing => Table[nameof(HistoryNothing)];
    /// <summary>
    /// Takes one to three outcomes from RampHistoryLine, newest first, already coloured and joined
    /// with ", ".
    /// </summary>
    public static string HistoryLast(string outcomes) => Table.Format(nameof(HistoryLast), outcomes);
    /// <summary>
    /// The price comes with its dollar sign, such as "$2900", so the table's text should not add
    /// another.
    /// </summary>
    public static string HistorySold(string price) => Table.Format(nameof(HistorySold), price);
    public static string HistoryTooHigh(string price) => Table.Format(nameof(HistoryTooHigh), price);
    /// <summary>
    /// Used for a refusal at or below the retail price; HistoryTooHigh needs an asking price
    /// strictly above it.
    /// </summary>
    public static string HistoryTooLow(string price) => Table.Format(nameof(HistoryTooLow), price);
}
