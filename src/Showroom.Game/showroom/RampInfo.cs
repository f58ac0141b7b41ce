using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The state of one display ramp that placement, purchase, pricing and customers share, and its
/// overlap guard: while this ramp is carried it keeps the placed ramps and hurdles it overlaps,
/// and placing is refused while there are any. A placed or restored ramp's volume changes nothing.
/// </summary>
public sealed class RampInfo : Component
{
    public int rampID;
    public Transform carPlace = null!;
    public bool hasCar;
    public bool price_entered;
    /// <summary>A customer holds the ramp: claimed, thinking or closing (see <see cref="RampClaim"/>).</summary>
    public bool is_occupied => claim.IsTaken;
    public RampClaim claim = null!;
    public Transform Ai_Target = null!;
    public TextMesh price_text = null!;
    public TextMesh offer_price = null!;
    /// <summary>Under the asking price: whether a customer pays it, in words.</summary>
    public TextMesh price_verdict = null!;
    public Transform Price_Board = null!;
    public GameObject? car;
    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();

    // Named by the design; nothing in the game reads them.
    public Transform? rampTransform;

    private readonly HashSet<Collider> blockers = new();

    /// <summary>Carried ramps are tagged "notramp" until they are set down.</summary>
    public bool IsCarried => gameObject.tag == Tags.notramp;

    /// <summary>The placed ramps and hurdles the carried ramp overlaps now.</summary>
    internal HashSet<Collider> Blockers
    {
        get
        {
            blockers.RemoveWhere(c => !c.IsAlive() || !c.enabled || !c.gameObject.activeInHierarchy);
            return blockers;
        }
    }

    private static bool Blocks(Collider other) => other.CompareTag(Tags.ramp) || other.CompareTag(Tags.hurdle);

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCarried && Blocks(other)) blockers.Add(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsCarried || !Blocks(other)) return;
        blockers.Add(other);
        var manager = ActiveManager.Get();
        if (manager.IsAlive()) manager.OnRampOverlap(other);
    }

    protected override void OnTriggerExit(Collider other) => blockers.Remove(other);
}
