using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// For the level autoplay: when nothing has happened in a level for a while (no sale, refusal,
/// purchase or price), one log line says what the level waits on: the goal's progress, the cash,
/// the customers, and each ramp with its car, price, claim and whether the player stands at it.
/// </summary>
public sealed class LevelWaitReport(LevelsGameplay manager, ShowroomActions actions)
{
    public const float AfterSeconds = 60f;

    private (int sales, int refusals, int spent, int priced) last = (-1, 0, 0, 0);
    private float since;
    private bool reported;

    public void Check()
    {
        var now = (manager.sales, manager.refusals, actions.Spent, manager.ramps.Count(r => r.GetComponent<RampInfo>()!.price_entered));
        if (now != last) (last, since, reported) = (now, Time.time, false);
        if (reported || Time.time - since < AfterSeconds) return;
        reported = true;
        var progress = World.FindFirst<TaskProgress>();
        var ramps = manager.ramps.Count == 0 ? "no ramps" : string.Join("; ", manager.ramps.Select(r => Describe(r.GetComponent<RampInfo>()!)));
        Log.Info($"autoplay: nothing has happened for {Time.time - since:0} s: {(progress.IsAlive() ? TextLanguage.English(progress!.Describe) : "no goal")}, " +
            $"cash {ShowroomManager.StoredCash}, {World.FindAll<AIController>().Count()} customers, {ramps}");
    }

    private static string Describe(RampInfo r) =>
        $"ramp {r.rampID} {(r.gameObject.layer == LayerMask.FirstFloorLayer ? "upstairs" : "ground")}: " +
        (r.hasCar ? (r.car.IsAlive() ? $"car at {r.car!.GetComponent<CarInfo>()!.userPrice}" : "car gone") : "empty") +
        (r.price_entered ? " priced" : "") + (r.is_occupied ? " " + r.claim.state : "") +
        (LevelAutoPlayer.PlayerStandsAt(r.gameObject) ? " (the player stands at it)" : "");
}
