/*
 * Root fixture whose player, array and array slots can each be null.
 */
namespace Showroom.Platform.Tests.Storage;

[Serializable]
public class GameData
{
    public PlayerData? m_PlayerData;
    public PropsData?[]? m_PropsData;
}
