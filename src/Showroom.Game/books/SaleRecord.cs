using CsvHelper;

namespace Showroom.Game;

/// <summary>One customer decision as the sales journal keeps it: one line of sales.csv, columns in this order.</summary>
[CsvRecord]
public sealed partial class SaleRecord
{
    /// <summary>Seconds of showroom play, counted on from the journal's last line across sessions.</summary>
    [CsvColumn("game_time_s")]
    public double GameTime { get; set; }
    /// <summary>"free" or "level".</summary>
    [CsvColumn("mode")]
    public string Mode { get; set; } = "";
    /// <summary>The level as the player counts it (1 for the first); empty in free mode.</summary>
    [CsvColumn("level")]
    public int? Level { get; set; }
    [CsvColumn("ramp_id")]
    public int RampId { get; set; }
    /// <summary>The floor layer's name: "GroundFloor" or "1stFloor".</summary>
    [CsvColumn("floor")]
    public string Floor { get; set; } = "";
    [CsvColumn("car")]
    public string Car { get; set; } = "";
    [CsvColumn("car_index")]
    public int CarIndex { get; set; }
    [CsvColumn("retail_price")]
    public int RetailPrice { get; set; }
    [CsvColumn("asking_price")]
    public int AskingPrice { get; set; }
    /// <summary>"ordinary" or "rich".</summary>
    [CsvColumn("customer")]
    public string Customer { get; set; } = "";
    /// <summary>"sale" or "refusal".</summary>
    [CsvColumn("outcome")]
    public string Outcome { get; set; } = "";
    [CsvColumn("reason")]
    public string Reason { get; set; } = "";
    /// <summary>The cash balance once the decision was carried out.</summary>
    [CsvColumn("cash")]
    public int Cash { get; set; }

    public const string FreeMode = "free", LevelMode = "level";
    public const string Ordinary = "ordinary", Rich = "rich";
    public const string Sale = "sale", Refusal = "refusal";

    /// <summary>More game time than this (about 31 years of play) is no clock the game kept.</summary>
    public const double MaxGameTime = 1e9;

    public bool IsSale => Outcome == Sale;
    public bool IsRich => Customer == Rich;

    /// <summary>Whether every value is one the game writes: a line with a clock that is not finite, an unknown outcome or a price below zero is not charted.</summary>
    public bool IsSound() =>
        double.IsFinite(GameTime) && GameTime >= 0 && GameTime <= MaxGameTime
        && (Mode == FreeMode && Level == null || Mode == LevelMode && Level >= 1)
        && Outcome is Sale or Refusal && Customer is Ordinary or Rich
        && RetailPrice > 0 && AskingPrice >= 0 && RampId >= 0 && CarIndex >= 0;
}
