using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The words of level mode (briefs, guided steps, the task bar and its progress, the completion
/// panel, the Skip question, the level selection) in the player's language from LevelTexts.resx.
/// Amounts are formatted here and handed in, so every language shows them alike.
/// </summary>
public static class LevelTexts
{
    private static readonly TextTable Table = new(typeof(LevelTexts));

    public static string Brief(int number, string brief) => Table.Format(nameof(Brief), number, brief);
    public static string Welcome => Table[nameof(Welcome)];
    /// <summary>"up to 1.7x", the multiple written as the language writes decimals.</summary>
    public static string PayUpTo(float factor) => Table.Format(nameof(PayUpTo), factor.ToString("0.0", TextLanguage.Culture));

    public static string SellCars(int count) => Table.Format(nameof(SellCars), Cars(count));
    public static string SellCarsOnFloor(int count, int floor) => Table.Format(nameof(SellCarsOnFloor), Cars(count), Table[FloorKey(floor, throwIfNone: true)]);
    public static string GrowCash(int amount) => Table.Format(nameof(GrowCash), Economy.Money(amount));
    public static string UnlockArea(int price) => Table.Format(nameof(UnlockArea), Economy.Money(price));
    public static string UnlockCars(int cash) => Table.Format(nameof(UnlockCars), Economy.Money(cash));

    /// <summary>The level showroom's door sign.</summary>
    public static string SignOpen => Table[nameof(SignOpen)];
    public static string SignClosed => Table[nameof(SignClosed)];

    public static string GuidedRamp => Table[nameof(GuidedRamp)];
    public static string GoToPriceboard => Table[nameof(GoToPriceboard)];
    public static string EnterCarPrice => Table[nameof(EnterCarPrice)];

    public static string Complete => Table[nameof(Complete)];
    public static string CompleteHint => Table[nameof(CompleteHint)];
    public static string NextLevel => Table[nameof(NextLevel)];
    public static string Restart => Table[nameof(Restart)];
    public static string Levels => Table[nameof(Levels)];
    public static string MainMenu => Table[nameof(MainMenu)];

    public static string SkipQuestion => Table[nameof(SkipQuestion)];
    public static string SkipLevel => Table[nameof(SkipLevel)];
    public static string KeepPlaying => Table[nameof(KeepPlaying)];

    public static string ShowTask => Table[nameof(ShowTask)];
    public static string TaskTitle => Table[nameof(TaskTitle)];
    public static string HideTask => Table[nameof(HideTask)];

    public static string ChooseLevel => Table[nameof(ChooseLevel)];
    public static string ChooseLevelHint => Table[nameof(ChooseLevelHint)];
    public static string Back => Table[nameof(Back)];
    public static string Locked => Table[nameof(Locked)];
    public static string Done => Table[nameof(Done)];
    public static string Next => Table[nameof(Next)];

    public static string CarsSold(int sold, int target) => Table.Format(nameof(CarsSold), sold, target);
    public static string SoldOnFloor(int floor, int sold, int target) => Table.Format(nameof(SoldOnFloor), Table[FloorKey(floor, throwIfNone: false)], sold, target);
    public static string CashOf(int cash, int target) => Table.Format(nameof(CashOf), Economy.Money(cash), Economy.Money(target));
    public static string CashToward(int cash, int target) => Table.Format(nameof(CashToward), Economy.Money(cash), Economy.Money(target));
    public static string UpperFloorUnlocked => Table[nameof(UpperFloorUnlocked)];
    public static string PremiumCarsUnlocked => Table[nameof(PremiumCarsUnlocked)];

    /// <summary>"3 cars", in the form the language of the texts gives that count.</summary>
    private static string Cars(int count) => Table.Format(PluralKey(count, TextLanguage.Culture.Name), count);

    /// <summary>The plural forms the languages need (by culture name; English for the neutral ""): one, few (Polish and Russian 2–4, 22–24, ...) and many.</summary>
    public static string PluralKey(int n, string language)
    {
        bool few = n % 10 is >= 2 and <= 4 && n % 100 is not (>= 12 and <= 14);
        return language switch
        {
            "ru" => n % 10 == 1 && n % 100 != 11 ? "CarsOne" : few ? "CarsFew" : "CarsMany",
            "pl" => n == 1 ? "CarsOne" : few ? "CarsFew" : "CarsMany",
            "fr" => n is 0 or 1 ? "CarsOne" : "CarsMany",
            _ => n == 1 ? "CarsOne" : "CarsMany",
        };
    }

    private static string FloorKey(int floor, bool throwIfNone) =>
        floor == LayerMask.GroundFloorLayer ? "OnGroundFloor"
        : floor == LayerMask.FirstFloorLayer ? "OnUpperFloor"
        : throwIfNone ? throw new ArgumentOutOfRangeException(nameof(floor), floor, null) : "OnAFloor";
}
