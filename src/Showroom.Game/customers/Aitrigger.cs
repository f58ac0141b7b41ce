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

    // Named by the design; nothing in the game reads them.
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
        return Math.Min((long)MathF.Floor(Ceiling(retailPrice, rich)), int.MaxValue);
    }

    /// <summary>Retail plus the customer's markup of it, in single precision.</summary>
    private static float Ceiling(float retailPrice, bool rich) =>
        retailPrice + retailPrice * (rich ? Economy.RichMarkup : Economy.Markup);

    /// <summary>The price rule with its reason: not above retail is too low, above the ceiling too high.</summary>
    public static PriceVerdict Judge(int askingPrice, float retailPrice, bool rich)
    {
        float asking = askingPrice;
        if (!(asking > retailPrice)) return PriceVerdict.TooLow;
        return asking <= Ceiling(retailPrice, rich) ? PriceVerdict.Fair : PriceVerdict.TooHigh;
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
            SendBack(manager);
            manager.addcash(price_by_user);
            manager.sales++;
            manager.credited += price_by_user;
            manager.AfterSale(ramp);
            Carried(manager, ramp);
            var (car, price) = (CarCatalogue.NameOf(carIndex), price_by_user);
            manager.Announce(() => HudTexts.Sold(car, price), UiPalette.Money);
        }
        Decided(ramp);
        World.Destroy(ramp.car);
        Pricing.ClearBoard(ramp);
        ramp.price_text.text = "";
        TurnBack();
        ramp.particles[RampParticles.Sale].gameObject.SetActive(true);
        ramp.particles[RampParticles.Sale].Play();
        Emoji(CustomerEmojis.Happy);
        agent_entered = true;
        yield return new WaitForSeconds(CustomerTuning.ReleaseSeconds);
        ramp.particles[RampParticles.Sale].Stop();
        ramp.particles[RampParticles.Marker].Play();
        ramp.price_entered = false;
        ramp.hasCar = false;
        Reopen(ramp);
    }

    private IEnumerator returningwithoutbuying(GameObject other)
    {
        yield return new WaitForSeconds(CustomerTuning.ThinkSeconds);
        Decided(Ramp);
        Emoji(CustomerEmojis.Frown);
        var manager = ActiveManager.Get();
        if (manager.IsAlive())
        {
            manager.refusals++;
            if (judged && Ramp.IsAlive()) Carried(manager, Ramp);
            var car = CarCatalogue.NameOf(carIndex);
            if (judged) manager.Announce(() => HudTexts.Refused(car), UiPalette.Refusal);
        }
        if (manager.IsAlive()) SendBack(manager);
        TurnBack();
        if (Ramp.IsAlive()) Ramp.particles[RampParticles.Marker].Play();
        yield return new WaitForSeconds(CustomerTuning.ReleaseSeconds);
        Reopen(Ramp);
    }

    // The steps both ends of a visit share, a sale and a refusal, in the order each one takes them.

    /// <summary>The customer has decided and walks out; the ramp's claim closes and nobody stands in the trigger now.</summary>
    private void Decided(RampInfo? ramp)
    {
        if (controller.IsAlive()) controller!.MarkDecided();
        if (ramp.IsAlive()) ramp.claim.Close();
        player_entered = false;
        agent_entered = false;
    }

    private void SendBack(ShowroomManager manager)
    {
        if (agent.IsAlive()) agent!.SetDestination(manager.return_point.position);
    }

    private void TurnBack()
    {
        if (anim.IsAlive()) anim.SetBool(CustomerAnimation.nowreturn, true);
    }

    private void Emoji(int which)
    {
        if (controller.IsAlive() && controller!.emojis.Length > which) controller.emojis[which].Play();
    }

    /// <summary>The ramp is free again and its trigger takes the next customer.</summary>
    private void Reopen(RampInfo? ramp)
    {
        if (box.IsAlive()) box.enabled = true;
        if (ramp.IsAlive()) ramp.claim.Release();
    }

    /// <summary>The decision is carried out: into the journal, and into the customer's own words.</summary>
    private void Carried(ShowroomManager manager, RampInfo ramp)
    {
        bool rich = controller.IsAlive() && controller!.isRich;
        DecisionRecorder.Record(manager, ramp, carIndex, retail, price_by_user, rich, verdict);
        var said = verdict; // the trigger's next customer must not change what this one says
        if (controller.IsAlive()) controller!.Say(() => CustomerWords.Bubble(said, rich), said == PriceVerdict.Fair);
    }
}
