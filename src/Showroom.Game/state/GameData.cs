/// <summary>Root of the save file: the player record and one record per free-mode ramp (null when none).</summary>
/// <remarks>The three record classes sit outside any namespace so the file names them "GameData", "PlayerData", "PropsData".</remarks>
[Serializable]
public sealed class GameData
{
    public PlayerData m_PlayerData = new(0);
    public PropsData[]? m_PropsData;
}
