using Showroom.Platform;

namespace Showroom.Game;

/// <summary>What both showroom scenes are made of: the building, the templates, the HUD and the player.</summary>
public sealed class ShowroomParts
{
    public ShowroomLayout layout = null!;
    public GameObject[] cars = Array.Empty<GameObject>();
    public GameObject rampTemplate = null!;
    public ShowroomHud hud = null!;
    public FirstPersonController player = null!;
    public HelpOverlay help = null!;
}
