using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The level-mode showroom manager: one level per load of its scene, with the task bar, the
/// guided first level, the door sequence, the sale counters the task goals read, and the
/// controls that finish, skip, replay or leave a level. Nothing of its layout is saved.
/// </summary>
public sealed class LevelsGameplay : ShowroomManager
{
    public const string SceneName = "Levels Gameplay";
    public const string MainMenuScene = Game.MainMenuScene.Name;
    public const int StartingGrant = LevelTable.StartingGrant;
    public const int LastOrderedLevel = LevelTable.LastOrderedLevel;

    public static LevelsGameplay? instance => Services.Get<LevelsGameplay>();

    public PlayableDirector? timeline;
    public Text task = null!;
    public GameObject? skiptimeline;
    public GameObject[] Levels = Array.Empty<GameObject>();
    public GameObject InstantiateRamp = null!;
    /// <summary>The task control is offered once the level has begun; <see cref="ShowroomControls"/> shows it.</summary>
    public bool TaskOffered { get; private set; }
    /// <summary>The task bar is open (a task was shown, or the player asked for it and has not hidden it).</summary>
    public bool TaskBarOpen { get; private set; }
    private bool rampHeldBack;
    public override bool RampHeldBack => rampHeldBack;
    public GameObject LevelCompPannel = null!;
    public GameObject Loading_Panel = null!;
    public int CarsSold;
    public int GroundFloorCars;
    public int FirstFloorCars;
    public GameObject UnlockCar_Btn = null!;
    public GameObject UnlockArea_btn = null!;
    public Text UnlockText = null!;
    /// <summary>One brief per level index, each read in the player's language whenever it is shown.</summary>
    public Func<string>[] missionBriefs = Array.Empty<Func<string>>();

    /// <summary>The unlock the current level's goal asks for, if any: its control is offered all through the level.</summary>
    public Task_Manager.TaskScenerio? UnlockGoal;
    public override bool AreaUnlockOffered => base.AreaUnlockOffered || UnlockGoal == Task_Manager.TaskScenerio.UnlockArea;
    public override bool CarUnlockOffered => base.CarUnlockOffered || UnlockGoal == Task_Manager.TaskScenerio.UnlockCar;
    protected internal override Text? UnlockMessageLabel => UnlockText;
    public override bool IsCarrying => Instanciated_Prop.IsAlive();

    private static int Level => Prefs.GetInt(PrefKeys.Activity);
    private static bool Guided => LevelTable.IsGuided(Level);

    protected override void Register() => Services.Set(this);

    protected override void Start()
    {
        Log.Info("cash" + StoredCash);
        if (Prefs.GetInt(PrefKeys.UnlockArea) == 1 && barrier.IsAlive()) barrier.SetActive(false);
        if (Player.TryGetComponent(out FirstPersonController player)) player.Lock_Y_Axis(false);
        updatecash();
        tutorial();
        // Before the goal takes its starting cash (its watcher starts with the brief), so an earning goal counts from here.
        LevelLedger.Current.TopUp(this, StockCost());
        AnnounceLedger();
        try { GoogleAnalytics.Live.LogScreen("Game Play"); }
        catch (InvalidOperationException) { Log.Info("Anaylytics"); }
    }

    /// <summary>A ramp and the cheapest car at this level's prices: what a level needs to be winnable.</summary>
    public int StockCost() => RampCost() + (Cars.Length == 0 ? 0 : CarCost(Cars.Min(c => c.GetComponent<CarInfo>()!.retailPrice)));

    /// <summary>Every way out of the showroom ends here (a scene load, or the program quitting): the unsold stock goes back.</summary>
    protected override void OnDestroy() => LevelLedger.Current.ReturnUnsold(this);

    protected override void OnApplicationQuit() => LevelLedger.Current.ReturnUnsold(this);

    public void tutorial()
    {
        if (Prefs.GetInt(PrefKeys.FirstRun) == 0)
        {
            addcash(StartingGrant);
            Prefs.SetInt(PrefKeys.FirstRun, 1);
        }
        TaskOffered = true;
        open_door_timeline.Play();
        WriteSign(open: !Guided);
    }

    private SignText? sign;

    /// <summary>Types the door sign; a fresh follower per state rewrites it in another language once typed.</summary>
    private void WriteSign(bool open)
    {
        Words_txt.color = open ? Color.Green : Color.Red;
        if (sign.IsAlive()) Destroy(sign);
        sign = Words_txt.gameObject.AddComponent<SignText>();
        sign.mesh = Words_txt;
        sign.words = open ? () => LevelTexts.SignOpen : () => LevelTexts.SignClosed;
        StartCoroutine(TypeSentence(sign.words));
    }

    protected override void Update()
    {
        UnlockCarbtn_Status();
        UnlockAreaBtn_Status();
        updatecash();
        if (Instanciated_Prop.IsAlive()) CastPlacementRay();
    }

    // ---- messages and the task bar ----

    public override void ShowCashMessage(Func<string> text) => Not_Enough_Cash(text);

    public void Not_Enough_Cash(string txt) => Not_Enough_Cash(() => txt);

    /// <summary>A message in the player's language: a language change while it shows rewords it, instead of the label's own words coming back.</summary>
    public void Not_Enough_Cash(Func<string> txt)
    {
        not_enough_cash.Bind(txt);
        Tweens.PlayForward(TweenIds.NotEnoughCash);
    }

    public void showtask(string txt) => showtask(() => txt);

    /// <summary>Shows a task in the player's language; the bar reads it again when the language changes. The log has the words shown.</summary>
    public void showtask(Func<string> txt)
    {
        task.Bind(txt);
        Log.Info("Task: " + task.text);
        TaskBarOpen = true;
    }

    /// <summary>Shows the brief of the level being played; <paramref name="txt"/> is not used.</summary>
    public void ShowMissionBrief(string txt)
    {
        TaskBarOpen = true;
        int level = Level;
        if (level >= 0 && level < missionBriefs.Length) task.Bind(missionBriefs[level]);
    }

    /// <summary>The player opens or hides the task bar.</summary>
    public void ShowTaskBar(bool open) => TaskBarOpen = open;

    /// <summary>The ramp-buying control is held back in the guided level until that level's own steps free it.</summary>
    public void InstantiateRampInteractable() => rampHeldBack = Guided;

    /// <summary>The guided level's step that lets the player buy the first ramp.</summary>
    public void FreeRamp() => rampHeldBack = false;

    // ---- the door ----

    private bool doorOpening;

    /// <summary>The door is opening: the ramp control is put away until the sign reads "Open".</summary>
    public bool DoorOpening => doorOpening;

    public void open_and_close() => StartCoroutine(open_close());

    /// <summary>
    /// Opens a closed showroom. A second press while the door is already opening does nothing:
    /// the sign still reads "Closed" then, and two typewriters would garble it.
    /// </summary>
    private IEnumerator open_close()
    {
        if (Words_txt.text != LevelTexts.SignClosed || doorOpening) yield break;
        doorOpening = true;
        open_door_timeline.Play();
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(2f);
        doorOpening = false;
        WriteSign(open: true);
    }

    public void ontimelinestart(bool timelinestarted) => AudioListener.pause = timelinestarted;

    // ---- unlocks ----

    protected override void OnUnlockCarsRefused() => Not_Enough_Cash(() => HudTexts.NotEnoughCash);

    public void unlock_Area()
    {
        if (StoredCash < Economy.AreaUnlockCash) { Not_Enough_Cash(() => HudTexts.NotEnoughCash); return; }
        if (Prefs.GetInt(PrefKeys.UnlockArea) == 1)
        {
            Not_Enough_Cash(() => HudTexts.AreaAlreadyUnlocked);
            return;
        }
        barrier.SetActive(false);
        Not_Enough_Cash(() => HudTexts.AreaUnlockedNow);
        Prefs.SetInt(PrefKeys.UnlockArea, 1);
        deductcash(Economy.AreaUnlockCash);
    }

    // ---- the level's course ----

    /// <summary>The level's goal is met (or the level is skipped): it is done from now on, whatever the player does before the panel.</summary>
    public bool GoalMet { get; private set; }

    /// <summary>
    /// The goal is met: the level counts as done at once (the completion delay only delays the
    /// panel), and there is nothing left to skip. Asked again, it changes nothing.
    /// </summary>
    public void NextActivity()
    {
        var activity = ActivityManager.Instance.IsAlive() ? ActivityManager.Instance!.CurrentActivity : null;
        if (GoalMet || !activity.IsAlive()) return;
        RecordDone();
        activity!.OnActivityComplete();
    }

    private void RecordDone()
    {
        GoalMet = true;
        NextActivityUnlock();
    }

    public void NextActivityUnlock()
    {
        if (ActivityManager.Instance.IsAlive()) ActivityManager.Instance!.NexActivityUnlock();
    }

    /// <summary>Completes the level at once; a level whose goal is already met is on its way to the panel.</summary>
    public void Skip()
    {
        if (GoalMet || !ActivityManager.Instance.IsAlive() || !ActivityManager.Instance!.CurrentActivity.IsAlive()) return;
        RecordDone();
        ActivityManager.Instance!.CurrentActivityComplete();
    }

    public void Next()
    {
        Time.timeScale = 1f;
        int level = Level;
        Prefs.SetInt(PrefKeys.Activity, level > LastOrderedLevel ? Rand.Range(0, LastOrderedLevel + 1) : level + 1);
        Restart();
    }

    public void Restart() => Leave(SceneName);

    public void MainMenu() => Leave(MainMenuScene);

    /// <summary>Back from the completion panel, as Escape goes back everywhere.</summary>
    public void LevelSelection() => Leave(LevelSelectionScene.Name);

    private void Leave(string scene)
    {
        Loading_Panel.SetActive(true);
        Scenes.Load(scene);
        Interstitials.Request();
    }

    // ---- what level mode does at each step of placement, purchase, pricing and sale ----

    protected internal override void OnCarryStarted() { }
    protected internal override void OnCarryCancelled() { }
    protected internal override int RampCost() => Guided ? 0 : Economy.RampCost;
    protected internal override int CarCost(int retailPrice) => Guided ? 0 : retailPrice;

    protected internal override void OnBeforePlace()
    {
        if (Guided) showtask(() => LevelTexts.GoToPriceboard);
    }

    /// <summary>The ramp takes the layer of the floor it stands on, which the floor goals count by.</summary>
    protected internal override void OnRampPlaced(GameObject ramp)
    {
        if (hit.collider.IsAlive()) ramp.layer = hit.collider.gameObject.layer;
        LevelLedger.Stock(RampCost());
    }

    /// <summary>What each ramp's car cost, taken off the unsold stock when it sells.</summary>
    private readonly Dictionary<RampInfo, int> carPaid = new();

    protected internal override void OnCarBought(RampInfo ramp, CarInfo car)
    {
        int paid = CarCost(car.retailPrice);
        carPaid[ramp] = paid;
        LevelLedger.Stock(paid);
        if (Guided) showtask(() => LevelTexts.EnterCarPrice);
    }

    protected internal override void OnPriceEntered(RampInfo ramp, int price, bool accepted)
    {
        if (accepted && Guided) NextActivity();
    }

    /// <summary>Logged every physics step while a carried ramp overlaps; the line is made again only for another name.</summary>
    protected internal override void OnRampOverlap(Collider other)
    {
        var name = other.name;
        if (overlapLine == null || name != overlapName) { overlapName = name; overlapLine = "Collider name is" + name; }
        Log.Info(overlapLine);
    }

    private string? overlapName, overlapLine;

    protected internal override void RecordSale(RampInfo ramp) { }

    protected internal override void AfterSale(RampInfo ramp)
    {
        if (carPaid.Remove(ramp, out int paid)) LevelLedger.Stock(-paid);
        CarsSold++;
        if (ramp.gameObject.layer == LayerMask.GroundFloorLayer) GroundFloorCars++;
        else if (ramp.gameObject.layer == LayerMask.FirstFloorLayer) FirstFloorCars++;
    }

}
