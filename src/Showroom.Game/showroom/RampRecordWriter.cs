using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Writes the records of newly placed free-mode ramps: the record joins the working list 0.5 s
/// after placement and the save file 0.5 s later. It runs on its own component so that stopping
/// the manager's sequences (releasing a rotate control) never drops a pending record, and it
/// keeps pending records across refreshes of the working list so every ramp ends with exactly
/// one record at the index of its id, whatever is bought, priced or sold inside that second.
/// </summary>
public sealed class RampRecordWriter : Component
{
    public const float JoinDelay = 0.5f;
    public const float SaveDelay = 0.5f;

    public GameManager manager = null!;

    /// <summary>Records made at placement and not yet in the save data, by ramp id; <c>joined</c> once in the working list.</summary>
    private readonly SortedDictionary<int, (PropsData record, bool joined)> pending = new();

    public int PendingCount => pending.Count;

    public void Begin(RampInfo ramp) => StartCoroutine(Add_Entry(ramp));

    private IEnumerator Add_Entry(RampInfo ramp)
    {
        manager.Save_To_List();
        var record = manager.ProbeDataSaveToList(ramp.transform);
        pending[ramp.rampID] = (record, false);
        yield return new WaitForSeconds(JoinDelay);
        pending[ramp.rampID] = (record, true);
        manager.Save_To_List();
        yield return new WaitForSeconds(SaveDelay);
        manager.Load_From_List();
        manager.SaveRecords();
    }

    /// <summary>At quit the ramps placed within the last second are saved at once, so the cash they cost is never lost without them.</summary>
    protected override void OnApplicationQuit()
    {
        if (pending.Count == 0) return;
        foreach (var id in pending.Keys.ToList()) pending[id] = (pending[id].record, true);
        manager.Save_To_List();
        manager.Load_From_List();
        manager.SaveRecords();
    }

    /// <summary>The record for a ramp id: in the save data when it has arrived there, else the pending one.</summary>
    public PropsData? RecordFor(int rampID)
    {
        var array = DataManager.StoredProps;
        if (array != null && rampID >= 0 && rampID < array.Length && !pending.ContainsKey(rampID)) return array[rampID];
        return pending.TryGetValue(rampID, out var p) ? p.record : null;
    }

    /// <summary>Appends the joined pending records after the saved ones, in id order, so a refresh never drops them.</summary>
    public void AppendJoined(List<PropsData> list)
    {
        foreach (var (id, p) in pending)
            if (p.joined && id == list.Count) list.Add(p.record);
    }

    /// <summary>After a successful save: records now in the file are no longer pending.</summary>
    public void Settle(int savedCount)
    {
        foreach (var id in pending.Keys.Where(id => id < savedCount).ToList()) pending.Remove(id);
    }
}
