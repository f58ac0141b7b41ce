using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// What both showroom managers share: the controls, the cash ledger, the typewriter, the unlock
/// gates, placement, purchase, rotation and pricing. The mode-specific steps are the virtual
/// members that <see cref="GameManager"/> (free mode) and <see cref="LevelsGameplay"/> (level mode) override.
/// </summary>
public abstract class ShowroomManager : Component
{
    public Button do_not_spawn = null!;
    public Transform Main_Cam = null!;
    public GameObject Player = null!;
    public GameObject cars_pannel = null!;
    public GameObject price_pannel = null!;
    public GameObject? Instanciated_Prop;
    public Button now_spawn = null!;
    public float distance_from_camera;
    public Button rotate_right = null!, rotate_left = null!;
    public bool ispressed;
    public GameObject Ramp = null!;
    public InputField price_field = null!;
    public string offer_price = "";
    public RampInfo? rampInfo;
    public CarInfo? carInfo;
    public int rampIdGenerator;
    public List<GameObject> ramps = new();
    public Transform return_point = null!;
    public Text total_cash = null!;
    public Text not_enough_cash = null!;
    public RaycastHit hit;
    public GameObject env = null!;
    public PlayableDirector open_door_timeline = null!;
    public TextMesh Words_txt = null!;
    public Button Spawncar = null!;
    public Text price_high_low = null!;
    public GameObject[] locked_cars = Array.Empty<GameObject>();
    public GameObject[] Cars = Array.Empty<GameObject>();
    public GameObject barrier = null!;
    public GameObject? tempCar;
    /// <summary>The HUD's news line; sales, refusals and unlocks are announced there.</summary>
    public HudMessages? messages;

    /// <summary>What customers did in this scene: sales, refusals and the cash the sales brought.</summary>
    public int sales, refusals, credited;

    /// <summary>The sales journal of the data folder, shared by the run's showrooms; every carried-out decision goes in.</summary>
    public SalesJournal journal { get; private set; } = null!;

    // Named by the design; nothing in the game reads them.
    public CollisionDetection? collision;
    public GameObject? instantiated_car;
    public Button? spawncar;
    public bool has_car;
    public int index, count;
    public Transform? intractedRamp;

    /// <summary>The premium-cars unlock is on offer (the cash reaches it and the cars are still locked); <see cref="ShowroomControls"/> shows its control.</summary>
    public bool UnlockCarsOffered { get; private set; }
    /// <summary>Whether the premium-cars control is offered (level mode also while its goal is that unlock).</summary>
    public virtual bool CarUnlockOffered => UnlockCarsOffered;
    /// <summary>The player stands at the barrier (its trigger says so); the area-unlock control is offered there.</summary>
    public bool PlayerAtBarrier { get; internal set; }
    /// <summary>The player stands in the entrance (its trigger says so); the welcome is shown there.</summary>
    public bool PlayerAtEntrance { get; internal set; }
    /// <summary>The ramp control is shown but not usable yet (the guided level holds it back until its step).</summary>
    public virtual bool RampHeldBack => false;
    /// <summary>Whether the area-unlock control is offered: at the barrier until the floor is open (level mode also while its goal is the unlock).</summary>
    public virtual bool AreaUnlockOffered => PlayerAtBarrier && Prefs.GetInt(PrefKeys.UnlockArea) != 1;
    /// <summary>The label the barrier trigger types <see cref="AreaUnlockOffer"/> into.</summary>
    protected internal virtual Text? UnlockMessageLabel => null;
    /// <summary>What opens the upper floor in this mode.</summary>
    protected internal virtual string AreaUnlockOffer => HudTexts.AreaUnlockOffer;

    protected override void Awake()
    {
        Register();
        // Stock a cut-off level run left unsold is returned before anything reads the cash.
        LevelLedger.Current.ReturnUnsold(this);
        journal = SalesJournal.Current;
        journal.Resume();
        Engine.Current.GetSystem<SaveNotice>();
        if (env.IsAlive()) env.SetActive(true);
    }

    /// <summary>Makes this manager the engine's service of its class (its <c>instance</c>).</summary>
    protected abstract void Register();

    // ---- cash ledger ----

    public static int StoredCash => Prefs.GetInt(PrefKeys.cash);

    /// <summary>Whether the cash covers a cost; something given away is had whatever the cash.</summary>
    public static bool Affords(int cost) => cost <= 0 || StoredCash >= cost;

    public void addcash(int cash) { StoreCash((long)StoredCash + cash); updatecash(); }

    public void deductcash(int cash) { StoreCash((long)StoredCash - cash); updatecash(); }

    /// <summary>The start of the log line written when a change of cash stops at a bound of the store.</summary>
    public const string CashHeldLine = "Cash held at ";

    /// <summary>The store keeps 32-bit whole numbers: a change that would pass a bound stops at it rather than wrapping round.</summary>
    private static void StoreCash(long wanted)
    {
        int stored = (int)Math.Clamp(wanted, int.MinValue, int.MaxValue);
        if (stored != wanted) Log.Info($"{CashHeldLine}{stored}: the stored cash cannot pass it ({wanted} asked for).");
        Prefs.SetInt(PrefKeys.cash, stored);
    }

    private int shownCash;
    private string? shownCashText;

    /// <summary>Level mode calls this every frame: the number is written out again only when the cash (or the label's text) has changed.</summary>
    protected void updatecash()
    {
        if (!total_cash.IsAlive()) return;
        int cash = StoredCash;
        if (cash != shownCash || !ReferenceEquals(total_cash.text, shownCashText))
        {
            shownCash = cash;
            shownCashText = cash.ToString();
        }
        total_cash.text = shownCashText;
    }

    /// <summary>The cash or unlock message; free mode keeps the label's own text.</summary>
    public abstract void ShowCashMessage(Func<string> text);

    /// <summary>A short hint in the price-warning label (a refused entry, no floor under a ramp); the log has it in English.</summary>
    public void ShowHint(Func<string> text)
    {
        Log.Info("Hint: " + TextLanguage.English(text));
        if (price_high_low.IsAlive()) price_high_low.Bind(text);
        Tweens.PlayForward(TweenIds.PriceWarning);
    }

    /// <summary>What level mode returned or granted before this showroom opened, on the news line.</summary>
    protected void AnnounceLedger()
    {
        if (LevelLedger.Current.TakeNotice() is { } text) Announce(text, UiPalette.Money);
    }

    /// <summary>A short message on the HUD's news line, worded in the player's language while it shows.</summary>
    public void Announce(Func<string> text, Color color) { if (messages.IsAlive()) messages!.Show(text, color); }

    public void set_timescale(float t) => Time.timeScale = t;

    public void playsound(string soundname) { }

    /// <summary>Types the sign a letter at a time, each from its words in the language now chosen.</summary>
    protected IEnumerator TypeSentence(Func<string> sentence)
    {
        Words_txt.text = "";
        for (int typed = 1; typed <= sentence().Length; typed++)
        {
            yield return new WaitForSeconds(0.1f);
            Words_txt.text = sentence()[..typed];
            yield return null;
        }
    }

    // ---- unlock gates ----

    public void UnlockCarbtn_Status()
    {
        if (Prefs.GetInt(PrefKeys.UnlockCar) == 0)
        {
            bool show = StoredCash >= Economy.CarUnlockCash;
            UnlockCarsOffered = show;
            if (show) OnUnlockCarShown();
            return;
        }
        UnlockCatalogue();
    }

    protected virtual void OnUnlockCarShown() { }

    private void UnlockCatalogue()
    {
        foreach (var entry in locked_cars)
        {
            if (!entry.IsAlive()) continue;
            var button = entry.GetComponent<Button>();
            if (button.IsAlive()) button.interactable = true;
            if (entry.transform.childCount > 1) entry.transform.GetChild(1).gameObject.SetActive(false);
        }
    }

    public void unlock_cars()
    {
        if (StoredCash < Economy.CarUnlockCash) { OnUnlockCarsRefused(); return; }
        if (Prefs.GetInt(PrefKeys.UnlockCar) != 1)
        {
            UnlockCatalogue();
            Prefs.SetInt(PrefKeys.UnlockCar, 1);
            Log.Info("false");
        }
        UnlockCarsOffered = false;
    }

    protected virtual void OnUnlockCarsRefused() { }

    public void UnlockAreaBtn_Status()
    {
        if (Prefs.GetInt(PrefKeys.UnlockArea) != 1) return;
        if (barrier.IsAlive()) barrier.SetActive(false);
    }

    // ---- placement, purchase, rotation, pricing ----

    public void caninstantiate(GameObject template) => RampPlacement.Carry(this, template);
    public void canspawn() => RampPlacement.Place(this);
    public void donotspawn() => RampPlacement.Cancel(this);
    public void spawnN_car(GameObject template) => CarPurchase.Buy(this, template);
    public void offerprice() => Pricing.Offer(this);

    public void start_rotation(bool ispos)
    {
        ispressed = true;
        StartCoroutine(rotation(ispos));
    }

    private IEnumerator rotation(bool ispositive) => CarPurchase.Rotate(this, ispositive);

    /// <summary>Stops the turn, and with it every sequence this manager is running.</summary>
    public void end_rotation()
    {
        ispressed = false;
        StopAllCoroutines();
    }

    /// <summary>Whether a carried ramp exists for the placement ray.</summary>
    public abstract bool IsCarrying { get; }
    protected internal abstract void OnCarryStarted();
    protected internal abstract void OnCarryCancelled();
    protected internal abstract int RampCost();
    protected internal abstract int CarCost(int retailPrice);
    protected internal virtual void OnBeforePlace() { }
    protected internal abstract void OnRampPlaced(GameObject ramp);
    protected internal abstract void OnCarBought(RampInfo ramp, CarInfo car);
    protected internal abstract void OnPriceEntered(RampInfo ramp, int price, bool accepted);
    protected internal virtual void OnRampOverlap(Collider other) { }
    /// <summary>A customer bought the ramp's car: the step before the cash is credited.</summary>
    protected internal abstract void RecordSale(RampInfo ramp);
    /// <summary>The steps after the sale's cash credit.</summary>
    protected internal abstract void AfterSale(RampInfo ramp);

    /// <summary>Casts the placement ray straight down through the carried ramp.</summary>
    protected internal bool CastPlacementRay()
    {
        var prop = Instanciated_Prop!.transform;
        return Physics.Raycast(prop.position, -prop.up, out hit, 50f);
    }

    // ---- price-area controls ----

    /// <summary>The ramp that purchase, turning and pricing act on: the one whose price area the player is at.</summary>
    internal void MakeCurrent(RampInfo ramp)
    {
        rampInfo = ramp;
        intractedRamp = ramp.transform;
    }

    /// <summary>A ramp whose sold car is gone but which is still being cleared offers neither the price panel nor a car.</summary>
    internal void ShowRampControls(RampInfo ramp)
    {
        if (ramp.hasCar && ramp.car.IsAlive())
        {
            price_pannel.SetActive(true);
            cars_pannel.SetActive(false);
        }
    }

    /// <summary>The price panel closes; the controls of the ramp follow from the state (<see cref="ShowroomControls"/>).</summary>
    internal void HideRampControls() => price_pannel.SetActive(false);
}
