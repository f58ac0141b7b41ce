using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The one owner of the free-mode ramp records. Who may change them: only this component changes
/// the working list (handed out read-only as <see cref="GameManager.m_probdata"/>), the records
/// still pending and the save data's record array; the manager's record operations (Save_To_List,
/// Load_From_List, ProbeDataSaveToList, UpdateRecord, SaveRecords) forward here, the menu's
/// clearing goes through <see cref="DropAll"/>, and <see cref="DataManager"/> only writes the save
/// data to the file and reads it back.
/// A new ramp's record joins the working list <see cref="JoinDelay"/> after placement and the
/// save file <see cref="SaveDelay"/> later. The writing runs on this component so that stopping
/// the manager's sequences (releasing a rotate control) never drops a pending record, and pending
/// records survive refreshes of the working list, so every ramp ends with exactly one record at
/// the index of its id, whatever is bought, priced or sold inside that second.
/// </summary>
public sealed class RampRecords : Component
{
    public const float JoinDelay = 0.5f;
    public const float SaveDelay = 0.5f;

    private readonly List<PropsData> working = new();

    /// <summary>The working copy of the saved records, in id order, with the joined pending ones after them.</summary>
    public IReadOnlyList<PropsData> Working => working;

    /// <summary>Records made at placement and not yet in the save data, by ramp id; <c>joined</c> once in the working list.</summary>
    private readonly SortedDictionary<int, (PropsData record, bool joined)> pending = new();

    public void Begin(RampInfo ramp) => StartCoroutine(Add_Entry(ramp));

    private IEnumerator Add_Entry(RampInfo ramp)
    {
        Save_To_List();
        var record = ProbeDataSaveToList(ramp.transform);
        pending[ramp.rampID] = (record, false);
        yield return new WaitForSeconds(JoinDelay);
        pending[ramp.rampID] = (record, true);
        Save_To_List();
        yield return new WaitForSeconds(SaveDelay);
        Load_From_List();
        SaveRecords();
    }

    /// <summary>At quit the ramps placed within the last second are saved at once, so the cash they cost is never lost without them.</summary>
    protected override void OnApplicationQuit()
    {
        if (pending.Count == 0) return;
        foreach (var id in pending.Keys.ToList()) pending[id] = (pending[id].record, true);
        Save_To_List();
        Load_From_List();
        SaveRecords();
    }

    public static PropsData ProbeDataSaveToList(Transform Pos)
    {
        var p = Pos.position;
        return new PropsData { PosX = p.X, PosY = p.Y, PosZ = p.Z };
    }

    /// <summary>Refreshes the working list from the save data, keeping the joined pending records after it.</summary>
    public void Save_To_List()
    {
        var array = DataManager.StoredProps;
        if (array == null && pending.Count == 0) return;
        working.Clear();
        if (array != null) working.AddRange(array);
        foreach (var (id, p) in pending)
            if (p.joined && id == working.Count) working.Add(p.record);
    }

    /// <summary>The save data's record array becomes the working list.</summary>
    public void Load_From_List()
    {
        var data = DataManager.Instance;
        if (data.IsAlive()) data.Data.m_PropsData = working.ToArray();
    }

    /// <summary>Writes the save file and reads it back; records now in the file are no longer pending; then refreshes the working list.</summary>
    public void SaveRecords()
    {
        var data = DataManager.Instance;
        if (!data.IsAlive()) return;
        data.SaveAndLoad();
        int saved = data.Data.m_PropsData?.Length ?? 0;
        foreach (var id in pending.Keys.Where(id => id < saved).ToList()) pending.Remove(id);
        Save_To_List();
    }

    /// <summary>The save file keeps its player record and holds no ramp records.</summary>
    public static void DropAll()
    {
        var data = DataManager.Instance;
        if (!data.IsAlive()) return;
        data.Data.m_PropsData = null;
        data.SaveAndLoad();
    }

    /// <summary>Changes the record of a ramp (saved or still pending), then saves.</summary>
    public void UpdateRecord(int rampID, Action<PropsData> change)
    {
        if (RecordOf(rampID) is not { } record) return;
        change(record);
        SaveRecords();
    }

    /// <summary>The record for a ramp id: in the save data when it has arrived there, else the pending one; an error line when there is none.</summary>
    public PropsData? RecordOf(int rampID)
    {
        var array = DataManager.StoredProps;
        if (array != null && rampID >= 0 && rampID < array.Length && !pending.ContainsKey(rampID)) return array[rampID];
        if (pending.TryGetValue(rampID, out var p)) return p.record;
        Log.Error($"No record for ramp {rampID}");
        return null;
    }
}
