namespace Showroom.Game;

/// <summary>What the free-mode HUD says: placement hints, refusals, sales and unlocks.</summary>
public static class HudTexts
{
    public const string PlaceHere = "[F] Place the ramp here  ($200)";
    public const string RampNeedsCash = "Not enough cash: a ramp costs $200";
    public const string NoFloor = "No floor under the ramp";
    public const string OffFloor = "Ramps go on the showroom floors";
    public const string RampTooClose = "Too close to another ramp";
    public const string Blocked = "Something is in the way";

    public const string CarsUnlocked = "Premium cars unlocked";
    public const string AreaUnlocked = "Upper floor open: take the stairs";
    public const string AreaHereToUnlock = "Walk to the barrier at the stairs to open the upper floor";

    public static string CarsNeedCash(int cash) => $"Premium cars unlock at $80000 (you have ${cash})";
    public static string AreaNeedsCash(int cash) => $"The upper floor opens at $50000 (you have ${cash})";
    public static string Sold(string car, int price) => $"Sold {car} for ${price}  +${price}";
    public static string Refused(string car) => $"A customer passed on the {car}";
    public static string PriceRange(int retail) => $"Retail ${retail}: accepted from ${retail} to ${2L * retail}";
    public static string CarNeedsCash(string car, int price, int cash) => $"Not enough cash: the {car} costs ${price} (you have ${cash})";
}
