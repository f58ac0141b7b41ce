/*
 * Runs free mode: Start rebuilds the stored ramps, cars and prices, and the overridden hooks then
 * write each placement, purchase, price and sale into the ramp records. A ramp's rampID is the
 * index of its record, and that link lets a hook find the record to change. Start goes through
 * tutorial to Load_Data, which builds the scene objects, and only then fills the working records
 * and sets the id counter. The carried-ramp state is the now_instantiated flag, switched by the
 * carry hooks and read by Update.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The free-mode showroom manager: open-ended play whose layout is saved and rebuilt on every later visit.</summary>
public sealed class GameManager : ShowroomManager
{
    public static GameManager? instance => Services.Get<GameManager>();

    /// <summary>The working copy of the ramp records; <see cref="RampRecords"/> owns and changes it.</summary>
    public IReadOnlyList<PropsData> m_probdata => records.Working;
    public bool now_instantiated;
    public bool isopened;
    public Button unlock_area = null!;
    public Button UnlockCar_Btn = null!;
    public RampRecords records = null!;

    // Named by the design; nothing in the game reads them.
    public GameObject? LevelCompletePannel;

    /// <summary>Where the barrier says what opens the upper floor: here the cash only has to reach the sum.</summary>
    public Text? UnlockText;
    protected internal override Text? UnlockMessageLabel => UnlockText;
    protected internal override string AreaUnlockOffer => HudTexts.AreaUnlockFreeOffer;
    public override bool IsCarrying => now_instantiated;

    protected override void Register() => Services.Set(this);

    protected override void Start()
    {
        Time.timeScale = 1f;
        Log.Info(StoredCash + "Cash");
        if (Player.TryGetComponent(out FirstPersonController player)) player.Lock_Y_Axis(false);
        updatecash();
        AnnounceLedger();
        isopened = true;
        tutorial();
        open_door_timeline.Play();
        if (Words_txt.IsAlive())
        {
            // The follower gets the same words as the typing coroutine below, so the sign and its
            // later rewording agree.
            var sign = Words_txt.gameObject.AddComponent<SignText>();
            sign.mesh = Words_txt;
            sign.words = () => HudTexts.DoorSign;
        }
        StartCoroutine(TypeSentence(() => HudTexts.DoorSign));
        // With stored records, the id counter starts past the last slot. Three records use ids 0
        // to 2, so it is set to 3; refused or null slots count too, which keeps a new ramp from
        // taking the id of an existing record.
        if (DataManager.StoredProps is { } array)
        {
            Save_To_List();
            rampIdGenerator = array.Length;
        }
        if (GoogleAnalytics.instance.IsAlive()) GoogleAnalytics.instance.LogScreen("Game Play");
    }

    /// <summary>
    /// The first run only sets its flag and returns, so nothing is rebuilt; later runs go on to
    /// Load_Data.
    /// </summary>
    public void tutorial()
    {
        if (Prefs.GetInt(PrefKeys.firstrun) == 0)
        {
            Prefs.SetInt(PrefKeys.firstrun, 1);
            return;
        }
        if (Prefs.GetInt(PrefKeys.FirstTimeUnlocked) == 1) isopened = true;
        Load_Data();
    }

    protected override void Update()
    {
        UnlockCarbtn_Status();
        UnlockAreaBtn_Status();
        // The tests run left to right, so the placement ray is cast only while a ramp is carried
        // and its object is still alive.
        if (now_instantiated && Instanciated_Prop.IsAlive() && CastPlacementRay()) Log.Info("RayCast");
        // The flag is polled every frame and stays 1 once set; the IsAlive checks keep later
        // frames from destroying the same objects again.
        if (Prefs.GetInt(PrefKeys.FirstTimeUnlocked) == 1)
        {
            if (barrier.IsAlive()) World.Destroy(barrier);
            if (unlock_area.IsAlive()) World.Destroy(unlock_area.gameObject);
        }
    }

    /// <summary>
    /// The given text is not used here: free mode plays the not-enough-cash tween with whatever its
    /// label already says.
    /// </summary>
    public override void ShowCashMessage(Func<string> text) => Not_Enough_Cash();

    public void Not_Enough_Cash() => Tweens.PlayForward(TweenIds.NotEnoughCash);

    protected override void OnUnlockCarShown() => Log.Info("Working");

    /// <summary>
    /// Opens the upper floor once: too little cash or a flag already stored ends the call before
    /// the barrier is touched. No cash is deducted.
    /// </summary>
    public void unllockArea()
    {
        // Whether the control is shown and usable is the controls' to say, from the cash and the stored flag.
        if (StoredCash < Economy.AreaUnlockCash || Prefs.GetInt(PrefKeys.UnlockArea) == 1) return;
        barrier.SetActive(false);
        Prefs.SetInt(PrefKeys.UnlockArea, 1);
    }

    protected internal override void OnCarryStarted() => now_instantiated = true;
    protected internal override void OnCarryCancelled() => now_instantiated = false;
    protected internal override int RampCost() => Economy.RampCost;
    protected internal override int CarCost(int retailPrice) => retailPrice;
    protected internal override void OnRampPlaced(GameObject ramp) => records.Begin(ramp.GetComponent<RampInfo>()!);

    /// <summary>
    /// Stores the catalogue index together with HasCar, the pair Load_Data needs to put the same
    /// car back on this ramp.
    /// </summary>
    protected internal override void OnCarBought(RampInfo ramp, CarInfo car) =>
        UpdateRecord(ramp.rampID, r => { r.carindex = car.CarIndex; r.HasCar = true; });

    /// <summary>
    /// The price is recorded whether or not it was accepted, so the accepted argument plays no part
    /// here.
    /// </summary>
    protected internal override void OnPriceEntered(RampInfo ramp, int price, bool accepted) =>
        UpdateRecord(ramp.rampID, r => { r.carPrice = price; r.HasPrice = true; });

    /// <summary>
    /// Clears only the two flags. The old car index and price stay in the record, but Load_Data
    /// reads them only when the flags are set. A ramp without a record is left alone.
    /// </summary>
    protected internal override void RecordSale(RampInfo ramp)
    {
        if (RecordOf(ramp.rampID) is not { } record) return;
        record.HasCar = false;
        record.HasPrice = false;
    }

    protected internal override void AfterSale(RampInfo ramp)
    {
        unlock_cars();
        Save_To_List();
        SaveRecords();
    }

    // ---- ramp records: the operations stay the manager's, the records belong to RampRecords ----

    public void UpdateRecord(int rampID, Action<PropsData> change) => records.UpdateRecord(rampID, change);
    private PropsData? RecordOf(int rampID) => records.RecordOf(rampID);
    public void SaveRecords() => records.SaveRecords();
    public PropsData ProbeDataSaveToList(Transform Pos) => RampRecords.ProbeDataSaveToList(Pos);
    public void Save_To_List() => records.Save_To_List();
    public void Load_From_List() => records.Load_From_List();

    /// <summary>
    /// Recreates each stored ramp at its saved position, then its car, then its price, each step
    /// depending on the one before. No stored array means there is nothing to do.
    /// </summary>
    private void Load_Data()
    {
        var array = DataManager.StoredProps;
        if (array == null) return;
        var rebuilt = new List<Vector3>();
        for (int i = 0; i < array.Length; i++)
        {
            var record = array[i];
            if (record == null) continue;
            // A record that is not rebuilt keeps its slot: the index of every record is its ramp's id.
            if (RestoredRecordCheck.Refusal(record, rebuilt) is { } why)
            {
                Log.Error($"Ramp record {i} is not rebuilt: {why}.");
                continue;
            }
            // Added only after the check has passed, so later records are compared with the ramps
            // that were really rebuilt, not with refused ones.
            rebuilt.Add(new Vector3(record.PosX, record.PosY, record.PosZ));
            var ramp = World.Instantiate(Ramp, new Vector3(record.PosX, record.PosY, record.PosZ), Ramp.transform.rotation);
            var info = ramp.GetComponent<RampInfo>()!;
            // The slot index, not a count of rebuilt ramps: if record 1 is refused, record 2 still
            // becomes ramp 2 and its updates reach the right record.
            info.rampID = i;
            info.Price_Board.gameObject.SetActive(true);
            info.Ai_Target.gameObject.SetActive(true);
            ramps.Add(ramp);
            ramp.tag = Tags.ramp;
            // An index outside the Cars array, such as 5 when there are 5 cars, leaves the ramp
            // standing empty instead of failing the whole load.
            if (record.HasCar && record.carindex >= 0 && record.carindex < Cars.Length)
            {
                tempCar = World.Instantiate(Cars[record.carindex], info.carPlace.position, info.carPlace.rotation);
                tempCar.transform.SetParent(info.transform, worldPositionStays: true);
                info.hasCar = true;
                info.car = tempCar;
                var car = tempCar.GetComponent<CarInfo>()!;
                info.price_text.text = Economy.Money(car.retailPrice);
                // Reached only when a car was restored, since the entered price is kept on that
                // car's CarInfo. Without a stored price the board keeps the retail price written
                // above.
                if (record.HasPrice)
                {
                    info.price_entered = true;
                    car.userPrice = record.carPrice;
                    Pricing.ShowOnBoard(info, "$" + car.userPrice, car.userPrice, car.retailPrice);
                }
            }
        }
    }
}
