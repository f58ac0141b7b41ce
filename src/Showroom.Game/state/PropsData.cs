/// <summary>One placed free-mode ramp; its index in the save file's array is the ramp's id.</summary>
[Serializable]
public sealed class PropsData
{
    public float PosX;
    public float PosY;
    public float PosZ;
    public int carindex;
    public int carPrice;
    public bool HasCar;
    public bool HasPrice;
}
