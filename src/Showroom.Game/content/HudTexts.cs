using Showroom.Platform;
using static Showroom.Game.Economy;

namespace Showroom.Game;

/// <summary>What the free-mode HUD says: placement hints, refusals, sales and unlocks. Amounts come from <see cref="Economy"/>.</summary>
public static class HudTexts
{
    public static readonly string BuyRamp = BuyRampFor(RampCost);
    public static readonly string PlaceHere = PlaceHereFor(RampCost);
    public static readonly string RampNeedsCash = "Not enough cash: a ramp costs " + Money(RampCost);
    public static readonly string CarsLocked = "Unlocks at " + Money(CarUnlockCash);
    public static readonly string AreaUnlockOffer = "Unlock at " + Money(AreaUnlockCash);
    /// <summary>Free mode opens the upper floor once the cash reaches the sum, and keeps the cash.</summary>
    public static readonly string AreaUnlockFreeOffer = "Opens once you have " + Money(AreaUnlockCash) + " (nothing is spent)";
    public const string NoFloor = "No floor under the ramp";
    public const string OffFloor = "Ramps go inside, on the showroom floors";
    public const string RampTooClose = "Too close to another ramp";
    public const string Blocked = "Something is in the way";

    public const string CarsUnlocked = "Premium cars unlocked";
    public const string AreaUnlocked = "Upper floor open: take the stairs";
    public const string CustomerWaits = "A customer is waiting: step away from the ramp to let them look";
    public const string AreaHereToUnlock = "Walk to the barrier at the stairs to open the upper floor";

    public const string Free = "Free";

    public const string SavedAgain = "Progress is saved again";

    public static string CannotSave(WriteFault fault) => "Progress cannot be saved: " + fault switch
    {
        WriteFault.ReadOnly => "the data folder is read-only",
        WriteFault.Full => "the disk is full",
        _ => "the data folder cannot be written",
    };

    public static string BuyRampFor(int cost) => "Buy ramp  " + Cost(cost);
    public static string PlaceHereFor(int cost) => $"[F] Place the ramp here  ({Cost(cost)})";
    private static string Cost(int cost) => cost == 0 ? "free" : Money(cost);

    public static string StockReturned(int amount) => $"Unsold stock returned: +{Money(amount)}";
    public static string ToppedUp(int cash) => $"Cash raised to {Money(cash)}: enough for a ramp and a car";

    public static string CarsNeedCash(int cash) => $"Premium cars unlock at {Money(CarUnlockCash)} (you have {Money(cash)})";
    public static string AreaNeedsCash(int cash) => $"The upper floor opens at {Money(AreaUnlockCash)} (you have {Money(cash)})";
    public static string Sold(string car, int price) => $"Sold {car} for {Money(price)}  +{Money(price)}";
    public static string Refused(string car) => $"A customer passed on the {car}";
    /// <summary>The band the panel accepts, then where customers really buy: above retail, up to their ceilings.</summary>
    public static string PriceRange(int retail, long highest, long richHighest) =>
        $"Accepted from {Money(retail)} to {Money((long)PriceWarningFactor * retail)}\n" +
        $"Customers buy {Money(retail + 1L)}-{Money(highest)} (rich {Money(richHighest)})";
    public static string CarNeedsCash(string car, int price, int cash) => $"Not enough cash: the {car} costs {Money(price)} (you have {Money(cash)})";
}
