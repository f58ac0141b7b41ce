using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The showroom's sounds, played as its state changes, in either mode: the door as its sequence
/// starts, the sale jingle and the refusal buzz as the manager counts outcomes, the unlock sweep
/// when the premium cars or the upper floor open, and otherwise a coin as the cash rises and a
/// till as it falls.
/// </summary>
public sealed class ShowroomSounds : Component
{
    public ShowroomManager manager = null!;
    public AudioManager audio = null!;

    private int cash, sales, refusals, unlocks;
    private bool doorMoving;

    // Taken as the scene loads, before any start-up step: cash a showroom grants as it starts is heard too.
    protected override void Awake() => Remember(ShowroomManager.StoredCash, Unlocks);

    protected override void Update()
    {
        if (!manager.IsAlive() || !audio.IsAlive()) return;
        int nowCash = ShowroomManager.StoredCash, nowUnlocks = Unlocks;
        bool door = manager.open_door_timeline.IsAlive() && manager.open_door_timeline.state == PlayState.Playing;
        if (door && !doorMoving) audio.play(GameSounds.Door);
        if (manager.refusals > refusals) audio.play(GameSounds.Refusal);
        if (manager.sales > sales) audio.play(GameSounds.Sale);
        else if (nowUnlocks > unlocks) audio.play(GameSounds.Unlock);
        else if (nowCash > cash) audio.play(GameSounds.CashIn);
        else if (nowCash < cash) audio.play(GameSounds.CashOut);
        doorMoving = door;
        Remember(nowCash, nowUnlocks);
    }

    private static int Unlocks => Prefs.GetInt(PrefKeys.UnlockCar) + Prefs.GetInt(PrefKeys.UnlockArea);

    private void Remember(int nowCash, int nowUnlocks)
    {
        cash = nowCash;
        sales = manager.sales;
        refusals = manager.refusals;
        unlocks = nowUnlocks;
    }
}
