/// <summary>The saved coin balance; the live cash is the "cash" preference, so files the game writes hold 0.</summary>
[Serializable]
public sealed class PlayerData
{
    public int PlayerCash;

    public PlayerData(int Coins) { PlayerCash = Coins; }
}
