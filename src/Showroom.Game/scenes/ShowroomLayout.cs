using Showroom.Platform;

namespace Showroom.Game;

/// <summary>What the showroom building hands to the scene that uses it: the objects to wire components to, and the places.</summary>
public sealed class ShowroomLayout
{
    public GameObject root = null!;
    public GameObject groundFloor = null!;
    public GameObject firstFloor = null!;
    public GameObject stairs = null!;
    /// <summary>Across the foot of the stairs; switched off once the upper floor is open.</summary>
    public GameObject barrier = null!;
    /// <summary>Trigger volume in front of the barrier, for the area-unlock trigger.</summary>
    public GameObject unlockTrigger = null!;
    /// <summary>Trigger volume just inside the door.</summary>
    public GameObject entranceTrigger = null!;
    /// <summary>The closed door panels; opening slides them apart by <see cref="EntranceBuilder.SlideDistance"/> each along x.</summary>
    public GameObject doorLeft = null!, doorRight = null!;
    public TextMesh Words_txt = null!;
    public Transform[] spawnPoints = Array.Empty<Transform>();
    public Transform returnPoint = null!;
    /// <summary>Trigger volume where leaving customers are removed.</summary>
    public GameObject exitVolume = null!;
    public Transform playerStart = null!;
    public List<GameObject> hurdles = new();
    public List<RampSlot> groundFloorSlots = new();
    public List<RampSlot> firstFloorSlots = new();
}
