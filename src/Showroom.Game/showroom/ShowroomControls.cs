using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The one writer of whether each HUD control is shown and usable: every frame, from the state of
/// the game (what the player carries, the price area the player stands in, the ramp there, the
/// open panels, the cash, the unlocks the managers offer, the level's task and held-back ramp,
/// the player at the entrance), one row of <see cref="rows"/> per control. Managers and bindings
/// change the state, never the controls. It also paints the carried ramp green or red with the
/// reason, says what the unlock keys need when they cannot act, and confirms unlocks. A new HUD
/// control is one row here and one line in its builder.
/// </summary>
public sealed class ShowroomControls : Component
{
    public ShowroomManager manager = null!;
    public PlayerInteraction player = null!;
    public Button buyRamp = null!;
    public Button unlockCars = null!, unlockArea = null!;
    public GameObject placementPanel = null!;
    public GameObject? welcome;
    /// <summary>Level mode's task control and task bar (none in free mode).</summary>
    public GameObject? taskButton, taskBar, skipControl;
    /// <summary>Level mode's holder of the ramp control, put away while the door opens.</summary>
    public GameObject? rampHolder;
    public Text placementHint = null!;
    public Text priceHint = null!;
    /// <summary>The catalogue cards' price lines and each car's retail price: a price the cash does not cover shows red, a car given away reads "Free".</summary>
    public Text[] cardPrices = Array.Empty<Text>();
    /// <summary>The tick or cross before each card's price.</summary>
    public Image[] cardMarks = Array.Empty<Image>();
    public int[] cardCosts = Array.Empty<int>();

    private int markedCash = -1;
    private readonly List<(GameObject control, Func<bool> shown, Selectable? target, Func<bool>? usable)> rows = new();
    // This frame's state, read by the rows.
    private bool carrying, withCar, empty, catalogueOpen, pricing;

    private int shownRetail = -1;
    private (PlacementProblem problem, int cost)? shownHint;
    private bool carsWereUnlocked, areaWasUnlocked;
    private int wordedSettings = -1;

    /// <summary>Why the carried ramp cannot be set down now, or none.</summary>
    public PlacementProblem Placement { get; private set; }

    protected override void Start()
    {
        carsWereUnlocked = Prefs.GetInt(PrefKeys.UnlockCar) != 0;
        areaWasUnlocked = Prefs.GetInt(PrefKeys.UnlockArea) == 1;
        // The guided level gives its ramp away; the control says so.
        var caption = buyRamp.IsAlive() ? buyRamp.GetComponentInChildren<Text>() : null;
        int rampCost = manager.RampCost();
        if (caption.IsAlive()) caption.Bind(() => HudTexts.BuyRampFor(rampCost));
        for (int i = 0; i < cardPrices.Length && i < cardCosts.Length; i++)
            if (manager.CarCost(cardCosts[i]) == 0 && cardPrices[i].IsAlive()) cardPrices[i].Bind(() => HudTexts.Free);
    }

    /// <summary>The table: each control with when it is shown and, where it can be greyed, when it is usable.</summary>
    private void BuildRows()
    {
        var m = manager;
        Row(buyRamp, () => !carrying && !catalogueOpen && !pricing, () => !m.RampHeldBack);
        Row(m.now_spawn, () => carrying, () => Placement == PlacementProblem.None);
        Row(m.do_not_spawn, () => carrying);
        Row(m.Spawncar, () => empty && !catalogueOpen);
        Row(m.rotate_left, () => withCar);
        Row(m.rotate_right, () => withCar);
        Row(unlockCars, () => m.CarUnlockOffered);
        Row(unlockArea, () => m.AreaUnlockOffered, () => ShowroomManager.StoredCash >= Economy.AreaUnlockCash);
        Row(placementPanel, () => carrying);
        Row(welcome, () => m.PlayerAtEntrance);
        if (m is LevelsGameplay level)
        {
            Row(taskButton, () => level.TaskOffered && !level.TaskBarOpen);
            Row(taskBar, () => level.TaskBarOpen);
            // Once the goal is met there is nothing left to skip.
            Row(skipControl, () => !level.GoalMet);
            Row(rampHolder, () => !level.DoorOpening);
        }
    }

    private void Row(Component? control, Func<bool> shown, Func<bool>? usable = null)
    {
        if (control.IsAlive()) rows.Add((control!.gameObject, shown, control as Selectable, usable));
    }

    private void Row(GameObject? control, Func<bool> shown)
    {
        if (control.IsAlive()) rows.Add((control!, shown, null, null));
    }

    protected override void Update()
    {
        var m = manager;
        carrying = m.IsCarrying && m.Instanciated_Prop.IsAlive() && m.Instanciated_Prop!.GetComponent<RampInfo>() is var carried && carried.IsAlive() && carried.IsCarried;
        var at = carrying ? null : player.RampAtHand;
        if (at.IsAlive() && m.rampInfo != at) m.MakeCurrent(at);
        withCar = at.IsAlive() && at.hasCar && at.car.IsAlive();

        // A ramp whose car just sold keeps it for a moment while it is cleared: no car can be bought there yet.
        empty = at.IsAlive() && !at.hasCar;
        if (!empty && m.cars_pannel.activeSelf) m.cars_pannel.SetActive(false);
        if (!withCar && m.price_pannel.activeSelf) m.price_pannel.SetActive(false);
        catalogueOpen = m.cars_pannel.activeSelf;
        // B is a letter a price can be mistyped with: no ramp is bought from an open panel.
        pricing = m.price_pannel.activeSelf;

        Placement = carrying ? PlacementCheck.Judge(manager) : PlacementProblem.None;
        if (rows.Count == 0) BuildRows();
        foreach (var (control, shown, target, usable) in rows)
        {
            if (!control.IsAlive()) continue;
            bool visible = shown();
            if (control.activeSelf != visible) control.SetActive(visible);
            if (usable != null && target.IsAlive()) target!.interactable = usable();
        }

        WordAgainIfChanged();
        if (catalogueOpen) MarkAffordable();
        ShowPlacement(carrying);
        if (withCar) ShowPriceRange(at!);
        UnlockHints();
    }

    /// <summary>The lines worded once per verdict are worded again after a settings change (the language may be another).</summary>
    private void WordAgainIfChanged()
    {
        int version = Engine.Current.Settings.Version;
        if (version == wordedSettings) return;
        wordedSettings = version;
        shownHint = null;
        shownRetail = -1;
        if (manager.price_field.IsAlive()) manager.price_field.placeholder = HudTexts.TypePrice;
    }

    private void ShowPlacement(bool carrying)
    {
        var marker = carrying ? manager.Instanciated_Prop!.GetComponent<PlacementMarker>() : null;
        bool ok = Placement == PlacementProblem.None;
        if (marker.IsAlive()) marker.Show(ok);
        if (!carrying || !placementHint.IsAlive()) return;
        // Judged every frame, worded only when the verdict changes: no new string per carried frame.
        int cost = manager.RampCost();
        if (shownHint == (Placement, cost)) return;
        shownHint = (Placement, cost);
        placementHint.text = PlacementCheck.Hint(Placement, cost);
        placementHint.color = ok ? UiPalette.Money : UiPalette.Refusal;
    }

    private void MarkAffordable()
    {
        int cash = ShowroomManager.StoredCash;
        if (cash == markedCash) return;
        markedCash = cash;
        for (int i = 0; i < cardPrices.Length && i < cardCosts.Length; i++)
        {
            bool affords = ShowroomManager.Affords(manager.CarCost(cardCosts[i]));
            var color = affords ? UiPalette.Money : UiPalette.Refusal;
            if (cardPrices[i].IsAlive()) cardPrices[i].color = color;
            if (i >= cardMarks.Length || !cardMarks[i].IsAlive()) continue;
            cardMarks[i].icon = affords ? UiIcon.Check : UiIcon.Cross;
            cardMarks[i].color = color;
        }
    }

    private void ShowPriceRange(RampInfo ramp)
    {
        var car = ramp.car!.GetComponent<CarInfo>();
        if (!car.IsAlive() || car.retailPrice == shownRetail || !priceHint.IsAlive()) return;
        shownRetail = car.retailPrice;
        priceHint.Bind(PriceRange(car.retailPrice));
    }

    // The words are made in helpers of their own: a lambda over a local of a method run every
    // frame makes that method allocate its closure on every call, shown or not.
    private static Func<string> PriceRange(int retail) =>
        () => HudTexts.PriceRange(retail, Aitrigger.HighestSale(retail, rich: false), Aitrigger.HighestSale(retail, rich: true));
    private static Func<string> CarsNeedCash(int cash) => () => HudTexts.CarsNeedCash(cash);
    private static Func<string> AreaNeedsCash(int cash) => () => HudTexts.AreaNeedsCash(cash);

    /// <summary>The unlock keys say what they need when their control cannot act; an unlock is confirmed once.</summary>
    private void UnlockHints()
    {
        int cash = ShowroomManager.StoredCash;
        bool carsUnlocked = Prefs.GetInt(PrefKeys.UnlockCar) != 0, areaUnlocked = Prefs.GetInt(PrefKeys.UnlockArea) == 1;

        if (carsUnlocked && !carsWereUnlocked) manager.Announce(() => HudTexts.CarsUnlocked, UiPalette.Money);
        if (areaUnlocked && !areaWasUnlocked) manager.Announce(() => HudTexts.AreaUnlocked, UiPalette.Money);
        carsWereUnlocked = carsUnlocked;
        areaWasUnlocked = areaUnlocked;

        Key carsKey = HudActions.UnlockCars.Key, areaKey = HudActions.UnlockArea.Key;
        if (UiSystem.KeyboardTakes(carsKey) || UiSystem.KeyboardTakes(areaKey)) return;
        if (Input.GetKeyDown(carsKey) && !carsUnlocked && !Usable(unlockCars))
            manager.Announce(CarsNeedCash(cash), UiPalette.Warning);
        if (Input.GetKeyDown(areaKey) && !areaUnlocked && !Usable(unlockArea))
            manager.Announce(Shown(unlockArea) ? AreaNeedsCash(cash) : () => HudTexts.AreaHereToUnlock, UiPalette.Warning);
    }

    private static bool Shown(Button b) => b.IsAlive() && b.gameObject.activeInHierarchy;
    private static bool Usable(Button b) => Shown(b) && b.interactable;
}
