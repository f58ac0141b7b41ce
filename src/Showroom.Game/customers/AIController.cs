using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// A customer: at its start it picks a ramp at random and walks to it when the ramp shows a
/// priced car nobody has claimed, else it leaves half a second later. The player standing at its
/// ramp makes it wait. A customer that cannot reach its ramp in <see cref="GiveUpAfter"/> seconds
/// frees the claim and walks out, so no customer stays stuck holding a ramp.
/// </summary>
public sealed class AIController : Component
{
    public const float NotReadyDelay = 0.5f;
    public float GiveUpAfter = CustomerTuning.GiveUpSeconds;

    public NavMeshAgent agent = null!;
    public RampInfo? Temp_Ramp;
    public ParticleSystem[] emojis = Array.Empty<ParticleSystem>();
    public Aitrigger? trigger;
    public bool isRich;
    /// <summary>The speech bubble over the head, where the customer says what it made of the price.</summary>
    public SpeechBubble? bubble;

    // Named by the design; nothing in the game reads them.
    public CarInfo? carinfo;

    private Animator? animator;
    private float walkingFor;
    private bool toldWaiting;

    /// <summary>This customer holds its ramp's claim: it is walking there and has not decided yet.</summary>
    public bool HoldsClaim => hasClaim && CompareTag(Tags.Ai);
    private bool hasClaim => Temp_Ramp.IsAlive() && Temp_Ramp.claim.IsClaimedBy(this);

    protected override void Start()
    {
        var manager = ActiveManager.Get();
        agent = GetComponent<NavMeshAgent>()!;
        animator = GetComponentInChildren<Animator>();
        if (!manager.IsAlive() || manager.ramps.Count == 0) { ActiveChild(); return; }
        var ramp = manager.ramps[Rand.Range(0, manager.ramps.Count)];
        Temp_Ramp = ramp.IsAlive() ? ramp.GetComponent<RampInfo>() : null;
        carinfo = Temp_Ramp.IsAlive() ? Temp_Ramp.GetComponentInChildren<CarInfo>() : null;
        trigger = Temp_Ramp.IsAlive() ? Temp_Ramp.GetComponentInChildren<Aitrigger>(includeInactive: true) : null;
        ActiveChild();
    }

    public void ActiveChild()
    {
        var r = Temp_Ramp;
        bool ready = r.IsAlive() && r!.hasCar && r.price_entered && !r.is_occupied && GameMode.Current.OpenForCustomers();
        if (!ready)
        {
            World.Destroy(gameObject, NotReadyDelay);
            return;
        }
        agent.SetDestination(r!.Ai_Target.position);
        r.claim.Claim(this);
    }

    protected override void Update()
    {
        if (!trigger.IsAlive()) return;
        if (trigger!.player_entered)
        {
            if (CompareTag(Tags.Ai))
            {
                agent.isStopped = true;
                if (animator.IsAlive()) animator.SetBool(CustomerAnimation.playerentered, true);
                // The player may not see why nothing happens: said once per customer.
                if (!toldWaiting && hasClaim && ActiveManager.Get() is var manager && manager.IsAlive())
                {
                    toldWaiting = true;
                    manager.Announce(() => HudTexts.CustomerWaits, UiPalette.Warning);
                }
            }
            return;
        }
        agent.isStopped = false;
        if (animator.IsAlive()) animator.SetBool(CustomerAnimation.playerentered, false);
        GiveUpWhenStuck();
    }

    public void Say(Func<string> words, bool sale)
    {
        if (bubble.IsAlive()) bubble!.Say(words, sale);
    }

    /// <summary>The customer has decided and walks out; its walk-out clock starts now.</summary>
    public void MarkDecided()
    {
        gameObject.tag = Tags.notai;
        walkingFor = 0;
    }

    private void GiveUpWhenStuck()
    {
        walkingFor += Time.deltaTime;
        if (CompareTag(Tags.notai))
        {
            // Walking out: removed by the exit volume; one that never gets there is removed here.
            if (walkingFor > 2 * GiveUpAfter) World.Destroy(gameObject);
            return;
        }
        if (!Temp_Ramp.IsAlive() || !hasClaim) return;
        if (walkingFor < GiveUpAfter) return;
        MarkDecided();
        Temp_Ramp.claim.GiveUp(this);
        var manager = ActiveManager.Get();
        if (manager.IsAlive()) agent.SetDestination(manager.return_point.position);
        if (animator.IsAlive()) animator.SetBool(CustomerAnimation.nowreturn, true);
        Log.Info($"Customer {name} gave up on ramp {Temp_Ramp.rampID}");
    }
}
