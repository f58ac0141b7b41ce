using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Owns the in-memory save graph and survives scene loads. The first one created stays the
/// instance; a later one removes its own object.
/// </summary>
public sealed class DataManager : Component
{
    [ThreadStatic] private static DataManager? _Instance;

    public GameData Data = null!;

    /// <summary>The live data manager, looked up in the loaded scenes when the stored one is gone.</summary>
    public static DataManager? Instance
    {
        get
        {
            if (_Instance.IsAlive() && _Instance!.gameObject.IsInWorld) return _Instance;
            _Instance = World.FindFirst<DataManager>();
            return _Instance;
        }
    }

    protected override void Awake() => Initialized();

    private void Initialized()
    {
        if (_Instance.IsAlive() && _Instance != this && _Instance!.gameObject.IsInWorld)
        {
            World.Destroy(gameObject);
            return;
        }
        _Instance = this;
        World.DontDestroyOnLoad(gameObject);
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

    /// <summary>Writes the graph and replaces it with the copy read back; on a failed write or read the in-memory graph stays.</summary>
    public void SaveAndLoad()
    {
        if (SaveLoadData.SaveData(Data)) Load();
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
