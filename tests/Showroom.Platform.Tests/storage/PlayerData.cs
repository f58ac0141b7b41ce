/*
 * Smallest fixture, one int; its only constructor takes an argument, so no parameterless call can
 * create it.
 */
namespace Showroom.Platform.Tests.Storage;

[Serializable]
public class PlayerData
{
    public int PlayerCash;

    public PlayerData(int Coins)
    {
        PlayerCash = Coins;
    }
}
