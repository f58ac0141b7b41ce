using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Owns the in-memory save graph and survives scene loads. The first one created stays the
/// instance; a later one removes its own object.
/// </summary>
public sealed class DataManager : Component
{
    public GameData Data = null!;

    /// <summary>The live data manager, looked up in the loaded scenes when the stored one is gone.</summary>
    public static DataManager? Instance
    {
        get
        {
            var held = Services.Get<DataManager>();
            if (held.IsAlive() && held.gameObject.IsInWorld) return held;
            held = World.FindFirst<DataManager>();
            Services.Set(held);
            return held;
        }
    }

    /// <summary>The live data manager's saved ramp records; null when there is no manager or nothing saved.</summary>
    public static PropsData[]? StoredProps => Instance is var data && data.IsAlive() ? data.Data.m_PropsData : null;

    protected override void Awake() => Initialized();

    private void Initialized()
    {
        var held = Services.Get<DataManager>();
        if (held.IsAlive() && held != this && held.gameObject.IsInWorld)
        {
            World.Destroy(gameObject);
            return;
        }
        Services.Set(this);
        World.DontDestroyOnLoad(gameObject);
        Engine.Current.Files.RemoveLeftover(SaveLoadData.SavePath);
        GameData? loaded = SaveLoadData.FileCheck() ? SaveLoadData.LoadData() : null;
        if (loaded != null)
        {
            Data = loaded;
            Log.Info("Load From file");
            return;
        }
        Data = new GameData();
        // A file still there could be neither read nor moved aside: leave the player's bytes alone.
        if (!SaveLoadData.FileCheck()) SaveLoadData.SaveData(Data);
        Log.Info("Default");
    }

    /// <summary>
    /// Hands the graph to the file writer and replaces it with what the file holds once the bytes
    /// land: a copy of the graph as a read of those bytes would give it, made from the objects, so
    /// the frame neither waits for the disk nor decodes what it has just encoded.
    /// </summary>
    public void SaveAndLoad()
    {
        SaveLoadData.SaveData(Data);
        Data = Showroom.Platform.Storage.NrbfCopy.Copy(Data);
    }

    public void Save() => SaveLoadData.SaveData(Data);

    public void Load()
    {
        var read = SaveLoadData.LoadData();
        if (read != null) Data = read;
    }

    public void SetCoins(int coins, Showroom.Platform.Text? text)
    {
        Data.m_PlayerData.PlayerCash += coins;
        if (text.IsAlive()) text!.text = "X" + Data.m_PlayerData.PlayerCash;
        SaveAndLoad();
    }

    public int GetCoins() => Data.m_PlayerData.PlayerCash;
}
