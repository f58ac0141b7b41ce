using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The state of one display ramp that placement, purchase, pricing and customers share, and its
/// overlap guard: while a ramp or a hurdle stays in this ramp's volume the place control is off.
/// </summary>
public sealed class RampInfo : Component
{
    public int rampID;
    public Transform? rampTransform;
    public Transform carPlace = null!;
    public bool hasCar;
    public bool price_entered;
    public bool is_occupied;
    public Transform Ai_Target = null!;
    public TextMesh price_text = null!;
    public TextMesh offer_price = null!;
    public Transform Price_Board = null!;
    public GameObject? car;
    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("ramp") && !other.CompareTag("hurdle")) return;
        var manager = ActiveManager.Get();
        if (manager == null) return;
        if (manager.now_spawn.IsAlive()) manager.now_spawn.interactable = false;
        manager.OnRampOverlap(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var manager = ActiveManager.Get();
        if (manager != null && manager.now_spawn.IsAlive()) manager.now_spawn.interactable = true;
    }
}
