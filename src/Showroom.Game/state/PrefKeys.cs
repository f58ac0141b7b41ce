namespace Showroom.Game;

/// <summary>The keys of the preferences store, spelled as stored. Nothing else names a key.</summary>
public static class PrefKeys
{
    public const string cash = "cash";
    public const string firstrun = "firstrun";
    public const string FirstRun = "FirstRun";
    public const string FirstTimeUnlocked = "FirstTimeUnlocked";
    public const string UnlockCar = "UnlockCar";
    public const string UnlockArea = "UnlockArea";
    public const string Activity = "Activity";
    public const string UnlockLevel = "UnlockLevel";
    public const string Mode = "Mode";
    public const string Language = "Language";
    public const string sound = "sound";
    public const string AdsStatus = "AdsStatus";
    public const string banner = "banner";
    public const string adspurchased = "adspurchased";
    public const string POP = "POP";
    public const string MGRU = "MGRU";
    public const string AmazonAds = "AmazonAds";
    /// <summary>What the level showroom paid for ramps and cars not yet sold; written with the cash, so a killed run's stock is returned at the next start.</summary>
    public const string UnsoldStock = "UnsoldStock";
}
