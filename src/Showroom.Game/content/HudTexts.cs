using Showroom.Platform;
using static Showroom.Game.Economy;

namespace Showroom.Game;

/// <summary>
/// What the free-mode HUD says: placement hints, refusals, sales, unlocks, its buttons and panels,
/// in the player's language from HudTexts.resx. Amounts come from <see cref="Economy"/> and are
/// formatted here, so every language shows them alike.
/// </summary>
public static class HudTexts
{
    private static readonly TextTable Table = new(typeof(HudTexts));

    public static string BuyRamp => BuyRampFor(RampCost);
    public static string PlaceHere => PlaceHereFor(RampCost);
    public static string RampNeedsCash => Table.Format(nameof(RampNeedsCash), Money(RampCost));
    public static string CarsLocked => Table.Format(nameof(CarsLocked), Money(CarUnlockCash));
    public static string AreaUnlockOffer => Table.Format(nameof(AreaUnlockOffer), Money(AreaUnlockCash));
    /// <summary>Free mode opens the upper floor once the cash reaches the sum, and keeps the cash.</summary>
    public static string AreaUnlockFreeOffer => Table.Format(nameof(AreaUnlockFreeOffer), Money(AreaUnlockCash));
    public static string NoFloor => Table[nameof(NoFloor)];
    public static string OffFloor => Table[nameof(OffFloor)];
    public static string RampTooClose => Table[nameof(RampTooClose)];
    public static string Blocked => Table[nameof(Blocked)];

    public static string CarsUnlocked => Table[nameof(CarsUnlocked)];
    public static string AreaUnlocked => Table[nameof(AreaUnlocked)];
    public static string CustomerWaits => Table[nameof(CustomerWaits)];
    public static string AreaHereToUnlock => Table[nameof(AreaHereToUnlock)];

    public static string Free => Table[nameof(Free)];
    public static string NotEnoughCash => Table[nameof(NotEnoughCash)];
    public static string RampHasCar => Table[nameof(RampHasCar)];
    /// <summary>Level mode's answers to the area-unlock control.</summary>
    public static string AreaAlreadyUnlocked => Table[nameof(AreaAlreadyUnlocked)];
    public static string AreaUnlockedNow => Table[nameof(AreaUnlockedNow)];
    public static string EnterWholeNumber => Table[nameof(EnterWholeNumber)];
    public static string PriceTooHigh => Table[nameof(PriceTooHigh)];
    public static string PriceTooLow => Table[nameof(PriceTooLow)];

    public static string SavedAgain => Table[nameof(SavedAgain)];

    public static string CannotSave(WriteFault fault) => Table.Format(nameof(CannotSave), fault switch
    {
        WriteFault.ReadOnly => Table["SaveReadOnly"],
        WriteFault.Full => Table["SaveDiskFull"],
        _ => Table["SaveNotWritable"],
    });

    public static string BuyRampFor(int cost) => Table.Format(nameof(BuyRamp), Cost(cost));
    /// <summary>Names the place key as bound; outside a running game (no bindings) its key out of the box.</summary>
    public static string PlaceHereFor(int cost) =>
        Table.Format(nameof(PlaceHere), KeyLabels.Of(Engine.CurrentOrNull == null ? HudActions.Place.Default : HudActions.Place.Key), Cost(cost));
    private static string Cost(int cost) => cost == 0 ? Table["FreeCost"] : Money(cost);

    public static string StockReturned(int amount) => Table.Format(nameof(StockReturned), Money(amount));
    public static string ToppedUp(int cash) => Table.Format(nameof(ToppedUp), Money(cash));

    public static string CarsNeedCash(int cash) => Table.Format(nameof(CarsNeedCash), Money(CarUnlockCash), Money(cash));
    public static string AreaNeedsCash(int cash) => Table.Format(nameof(AreaNeedsCash), Money(AreaUnlockCash), Money(cash));
    public static string Sold(string car, int price) => Table.Format(nameof(Sold), car, Money(price));
    public static string Refused(string car) => Table.Format(nameof(Refused), car);
    /// <summary>The band the panel accepts, then where customers really buy: above retail, up to their ceilings.</summary>
    public static string PriceRange(int retail, long highest, long richHighest) =>
        Table.Format("PriceAccepted", Money(retail), Money((long)PriceWarningFactor * retail)) + "\n" +
        Table.Format("PriceBuyers", Money(retail + 1L), Money(highest), Money(richHighest));
    public static string CarNeedsCash(string car, int price, int cash) => Table.Format(nameof(CarNeedsCash), car, Money(price), Money(cash));

    /// <summary>The walking and looking keys, named as the player bound them.</summary>
    public static string ControlsHint(string walk, string run, string capture) => Table.Format(nameof(ControlsHint), walk, run, capture);

    // The HUD's buttons and panels.
    public static string Books => Table[nameof(Books)];
    public static string Pause => Table[nameof(Pause)];
    public static string UnlockCars => Table[nameof(UnlockCars)];
    public static string PlaceRamp => Table[nameof(PlaceRamp)];
    public static string Cancel => Table[nameof(Cancel)];
    public static string TurnLeft => Table[nameof(TurnLeft)];
    public static string TurnRight => Table[nameof(TurnRight)];
    public static string BuyCar => Table[nameof(BuyCar)];
    public static string UnlockArea => Table[nameof(UnlockArea)];
    public static string Welcome => Table[nameof(Welcome)];
    public static string AskingPrice => Table[nameof(AskingPrice)];
    public static string TypePrice => Table[nameof(TypePrice)];
    public static string SetPrice => Table[nameof(SetPrice)];
    public static string Catalogue => Table[nameof(Catalogue)];
    public static string Close => Table[nameof(Close)];

    // The bindable actions' captions on the keys screen and in the help.
    public static string ActionBuyRamp => Table[nameof(ActionBuyRamp)];
    public static string ActionPlace => Table[nameof(ActionPlace)];
    public static string ActionCancel => Table[nameof(ActionCancel)];
    public static string ActionUnlockArea => Table[nameof(ActionUnlockArea)];

    // Written in the world: the entrance sign, the reception desk and the barrier's sign.
    public static string DoorSign => Table[nameof(DoorSign)];
    public static string DeskSign => Table[nameof(DeskSign)];
    public static string BarrierSign => Table[nameof(BarrierSign)];
}
