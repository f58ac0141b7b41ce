/*
 * Flat record of floats, ints and bools, used as the array element.
 */
namespace Showroom.Platform.Tests.Storage;

[Serializable]
public class PropsData
{
    public float PosX;
    public float PosY;
    public float PosZ;
    public int carindex;
    public int carPrice;
    public bool HasCar;
    public bool HasPrice;
}
