using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>What a scripted player of either showroom presses and walks to.</summary>
public abstract class ShowroomAutoplay : Component
{
    public Vector3[] groundSlots = Array.Empty<Vector3>();
    /// <summary>Used once the upper floor is open.</summary>
    public Vector3[] upperSlots = Array.Empty<Vector3>();
    /// <summary>Where the area-unlock trigger stands, in front of the barrier.</summary>
    public Vector3 unlockSpot;
    public GameObject[] cars = Array.Empty<GameObject>();
    public Button buyRamp = null!, unlockCars = null!, unlockArea = null!;
}
