using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Level mode's money that is not trade: the stock bought in a level showroom and not yet sold,
/// returned at what was paid whenever the showroom is left (or at the next start after a run was
/// cut off), and the top-up that lets every level start with a ramp and a car affordable. The
/// unsold amount lives in the preferences beside the cash, so both land in the same write.
/// Held by the engine: the run's totals and the notice for the next showroom's HUD.
/// </summary>
public sealed class LevelLedger : EngineSystem
{
    /// <summary>What was returned and granted in this run.</summary>
    public int Refunded { get; private set; }
    public int Granted { get; private set; }

    /// <summary>What the next showroom says, read in the language of the moment it is shown.</summary>
    private readonly List<Func<string>> notices = new();

    public static LevelLedger Current => Engine.Current.GetSystem<LevelLedger>();

    public static int Unsold => Prefs.GetInt(PrefKeys.UnsoldStock);

    /// <summary>Stock bought (a positive amount) or sold (negative); call it in the frame the cash changed.</summary>
    public static void Stock(int amount)
    {
        if (amount != 0) Prefs.SetInt(PrefKeys.UnsoldStock, Math.Max(0, Unsold + amount));
    }

    /// <summary>Gives back what the unsold stock cost, once.</summary>
    public void ReturnUnsold(ShowroomManager m)
    {
        int amount = Unsold;
        if (amount == 0) return;
        Prefs.SetInt(PrefKeys.UnsoldStock, 0);
        m.addcash(amount);
        Refunded += amount;
        Say(() => HudTexts.StockReturned(amount));
    }

    /// <summary>Raises the cash to <paramref name="needed"/> when it is below; a level that gives its stock away needs nothing.</summary>
    public void TopUp(ShowroomManager m, int needed)
    {
        int cash = ShowroomManager.StoredCash;
        if (needed <= 0 || cash >= needed) return;
        int grant = needed - cash;
        m.addcash(grant);
        Granted += grant;
        Say(() => HudTexts.ToppedUp(needed));
    }

    private void Say(Func<string> text)
    {
        Log.Info(TextLanguage.English(text));
        notices.Add(text);
    }

    /// <summary>What the next showroom HUD announces, once.</summary>
    public Func<string>? TakeNotice()
    {
        if (notices.Count == 0) return null;
        var taken = notices.ToArray();
        notices.Clear();
        return () => string.Join("; ", taken.Select(n => n()));
    }
}
