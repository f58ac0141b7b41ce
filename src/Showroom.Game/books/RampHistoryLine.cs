using System.Globalization;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The price panel's line with the last three outcomes at the current ramp, newest first, from
/// the sales journal. A mode that keeps no ramp records counts this visit only: its ramps are new each time.
/// </summary>
public sealed class RampHistoryLine : Component
{
    public const int Shown = 3;

    public Text label = null!;

    private RampInfo? shownRamp;
    private long shownCount = -1;
    private int shownSettings = -1;

    protected override void Update()
    {
        var m = ActiveManager.Get();
        if (!m.IsAlive()) return;
        var ramp = m.rampInfo.IsAlive() ? m.rampInfo : null;
        var journal = m.journal;
        // Worded again after a settings change too: the language may be another.
        int settings = Engine.Current.Settings.Version;
        if (ramp == shownRamp && journal.Count == shownCount && settings == shownSettings) return;
        shownRamp = ramp;
        shownCount = journal.Count;
        shownSettings = settings;
        if (!ramp.IsAlive()) { label.text = ""; return; }
        var mode = GameMode.Current;
        var last = journal.LastAt(mode.JournalLabel, mode.PlaysLevels ? Prefs.GetInt(PrefKeys.Activity) + 1 : null,
            ramp.rampID, Shown, mode.KeepsRampRecords ? 0 : journal.SessionStart);
        label.text = Describe(last);
    }

    /// <summary>"Last here: sold $2900, too high $3600" for outcomes newest first.</summary>
    public static string Describe(IReadOnlyList<SaleRecord> newestFirst)
    {
        if (newestFirst.Count == 0) return BooksTexts.HistoryNothing;
        return BooksTexts.HistoryLast(string.Join(", ", newestFirst.Select(Outcome)));
    }

    private static string Outcome(SaleRecord r)
    {
        string price = "$" + r.AskingPrice.ToString(CultureInfo.InvariantCulture);
        if (r.IsSale) return $"<color={UiPalette.Money.ToHex()}>{BooksTexts.HistorySold(price)}</color>";
        string why = r.AskingPrice > r.RetailPrice ? BooksTexts.HistoryTooHigh(price) : BooksTexts.HistoryTooLow(price);
        return $"<color={UiPalette.Refusal.ToHex()}>{why}</color>";
    }
}
