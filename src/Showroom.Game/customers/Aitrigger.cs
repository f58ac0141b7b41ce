using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// A ramp's customer trigger: the customer that walks in decides at once whether it buys, thinks
/// for <see cref="CustomerTuning.ThinkSeconds"/>, then buys (cash credited, car removed, record saved) or walks out; <see cref="CustomerTuning.ReleaseSeconds"/>
/// after the decision the ramp is free again. It also tells whether the player stands at the ramp.
/// </summary>
public sealed class Aitrigger : Component
{
    public int price_by_user;
    public float actual_price;
    public RampInfo? Ramp;
    public AIController? controller;
    public NavMeshAgent? agent;
    public Animator? anim;
    public bool player_entered;
    public bool agent_entered;

    private BoxCollider? box;
    private PriceVerdict verdict;
    /// <summary>The customer being served judged a price; one that found no car on the ramp did not.</summary>
    private bool judged;
    private int carIndex, retail;

    protected override void Start()
    {
        agent_entered = false;
        box = GetComponent<BoxCollider>();
    }

    /// <summary>Whether a customer buys at this asking price: above retail and not above retail plus <see cref="Economy.Markup"/> of it (<see cref="Economy.RichMarkup"/> for a rich one), in single precision.</summary>
    public static bool Buys(int askingPrice, float retailPrice, bool rich) => Judge(askingPrice, retailPrice, rich) == PriceVerdict.Fair;

    /// <summary>Whether some customer, ordinary or rich, buys at this asking price.</summary>
    public static bool AnyoneBuys(int askingPrice, int retailPrice) =>
        Buys(askingPrice, retailPrice, rich: false) || Buys(askingPrice, retailPrice, rich: true);

    /// <summary>The highest whole asking price a customer still buys at, by the same single-precision rule.</summary>
    public static long HighestSale(int retailPrice, bool rich)
    {
        float retail = retailPrice;
        float ceiling = retail + retail * (rich ? Economy.RichMarkup : Economy.Markup);
        return Math.Min((long)MathF.Floor(ceiling), int.MaxValue);
    }

    /// <summary>The price rule with its reason: not above retail is too low, above the ceiling too high.</summary>
    public static PriceVerdict Judge(int askingPrice, float retailPrice, bool rich)
    {
        float markup = retailPrice * (rich ? Economy.RichMarkup : Economy.Markup);
        float ceiling = retailPrice + markup;
        float asking = askingPrice;
        if (!(asking > retailPrice)) return PriceVerdict.TooLow;
        return asking <= ceiling ? PriceVerdict.Fair : PriceVerdict.TooHigh;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) player_entered = true;
        if (!other.CompareTag(Tags.Ai)) return;
        var ramp = GetComponentInParent<RampInfo>();
        var customer = other.GetComponentInParent<AIController>();
        if (!ramp.IsAlive() || !customer.IsAlive()) return;
        // A customer passing on its way to the ramp it claimed walks on: serving it here would
        // leave its own ramp claimed for ever and free this one under another customer's claim.
        if (customer.Temp_Ramp.IsAlive() && customer.Temp_Ramp != ramp) return;
        agent_entered = true;
        Ramp = ramp;
        controller = customer;
        ramp.claim.Serve(customer);
        agent = customer.GetComponent<NavMeshAgent>();
        anim = customer.GetComponentInChildren<Animator>();
        if (anim.IsAlive()) anim.CrossFade(CustomerAnimation.Thinking, 0.25f);
        if (box.IsAlive()) box.enabled = false;
        customer.transform.rotation = transform.rotation;
        var car = Ramp.GetComponentInChildren<CarInfo>();
        judged = car.IsAlive();
        if (!car.IsAlive()) { StartCoroutine(returningwithoutbuying(customer.gameObject)); return; }
        price_by_user = car.userPrice;
        Ramp.particles[RampParticles.Marker].Stop();
        actual_price = car.retailPrice;
        carIndex = car.CarIndex;
        retail = car.retailPrice;
        verdict = Judge(price_by_user, actual_price, customer.isRich);
        StartCoroutine(verdict == PriceVerdict.Fair ? returning(customer.gameObject) : returningwithoutbuying(customer.gameObject));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) player_entered = false;
        if (other.CompareTag(Tags.Ai)) agent_entered = false;
    }

    private IEnumerator returning(GameObject other)
    {
        yield return new WaitForSeconds(CustomerTuning.ThinkSeconds);
        var ramp = Ramp!;
        var manager = ActiveManager.Get();
        if (manager.IsAlive())
        {
            manager.RecordSale(ramp);
            if (agent.IsAlive()) agent!.SetDestination(manager.return_point.position);
            manager.addcash(price_by_user);
            manager.sales++;
            manager.credited += price_by_user;
            manager.AfterSale(ramp);
            Carried(manager, ramp);
            manager.Announce(HudTexts.Sold(CarCatalogue.NameOf(carIndex), price_by_user), UiPalette.Money);
        }
        if (controller.IsAlive()) controller!.MarkDecided();
        ramp.claim.Close();
        player_entered = false;
        agent_entered = false;
        World.Destroy(ramp.car);
        ramp.offer_price.text = "";
        ramp.price_text.text = "";
        if (anim.IsAlive()) anim.SetBool(CustomerAnimation.nowreturn, true);
        ramp.particles[RampParticles.Sale].gameObject.SetActive(true);
        ramp.particles[RampParticles.Sale].Play();
        if (controller.IsAlive() && controller!.emojis.Length > CustomerEmojis.Happy) controller.emojis[CustomerEmojis.Happy].Play();
        agent_entered = true;
        yield return new WaitForSeconds(CustomerTuning.ReleaseSeconds);
        ramp.particles[RampParticles.Sale].Stop();
        ramp.particles[RampParticles.Marker].Play();
        ramp.price_entered = false;
        ramp.hasCar = false;
        ramp.claim.Release();
        if (box.IsAlive()) box.enabled = true;
    }

    private IEnumerator returningwithoutbuying(GameObject other)
    {
        yield return new WaitForSeconds(CustomerTuning.ThinkSeconds);
        if (controller.IsAlive()) controller!.MarkDecided();
        if (Ramp.IsAlive()) Ramp.claim.Close();
        player_entered = false;
        agent_entered = false;
        if (controller.IsAlive() && controller!.emojis.Length > CustomerEmojis.Frown) controller.emojis[CustomerEmojis.Frown].Play();
        var manager = ActiveManager.Get();
        if (manager.IsAlive())
        {
            manager.refusals++;
            if (judged && Ramp.IsAlive()) Carried(manager, Ramp);
            if (judged) manager.Announce(HudTexts.Refused(CarCatalogue.NameOf(carIndex)), UiPalette.Refusal);
        }
        if (manager.IsAlive() && agent.IsAlive()) agent!.SetDestination(manager.return_point.position);
        if (anim.IsAlive()) anim.SetBool(CustomerAnimation.nowreturn, true);
        if (Ramp.IsAlive()) Ramp.particles[RampParticles.Marker].Play();
        yield return new WaitForSeconds(CustomerTuning.ReleaseSeconds);
        if (box.IsAlive()) box.enabled = true;
        if (Ramp.IsAlive()) Ramp.claim.Release();
    }

    /// <summary>The decision is carried out: into the journal, and into the customer's own words.</summary>
    private void Carried(ShowroomManager manager, RampInfo ramp)
    {
        bool rich = controller.IsAlive() && controller!.isRich;
        DecisionRecorder.Record(manager, ramp, carIndex, retail, price_by_user, rich, verdict);
        if (controller.IsAlive()) controller!.Say(CustomerWords.Bubble(verdict, rich), verdict == PriceVerdict.Fair);
    }
}
