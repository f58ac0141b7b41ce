using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// On the player: walking into a ramp's price area makes it the current ramp and shows what it
/// needs. It keeps the price areas the player stands in, so the controls of a ramp show exactly
/// while the player is at it and a customer walking past takes nothing away.
/// </summary>
public sealed class PlayerInteraction : Component
{
    public RampInfo? _rampinfo;

    /// <summary>The price areas the player stands in, the one entered last at the end.</summary>
    private readonly List<Collider> priceAreas = new();

    /// <summary>The ramp whose price area the player stands in (the one entered last), if any.</summary>
    public RampInfo? RampAtHand
    {
        get
        {
            priceAreas.RemoveAll(c => !c.IsAlive() || !c.enabled || !c.gameObject.activeInHierarchy);
            return priceAreas.Count == 0 ? null : priceAreas[^1].GetComponentInParent<RampInfo>();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.pricearea))
        {
            priceAreas.Remove(other);
            priceAreas.Add(other);
            setDataInGameManager(other);
            if (_rampinfo.IsAlive()) Log.Info($"At the price board of ramp {_rampinfo!.rampID}");
            var manager = ActiveManager.Get();
            if (!manager.IsAlive() || !_rampinfo.IsAlive()) return;
            manager.ShowRampControls(_rampinfo);
        }
        // A ramp's body counts only while the player is at no price area, so it never takes over from the board in use.
        else if (other.CompareTag(Tags.ramp) && !RampAtHand.IsAlive()) setDataInGameManager(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!priceAreas.Remove(other)) return;
        var manager = ActiveManager.Get();
        if (!manager.IsAlive()) return;
        // Still in another ramp's price area (they may touch): that one is the current ramp now.
        var still = RampAtHand;
        if (still.IsAlive()) Select(manager, still);
        else manager.HideRampControls();
    }

    public void setDataInGameManager(Collider other)
    {
        _rampinfo = other.GetComponentInParent<RampInfo>();
        var manager = ActiveManager.Get();
        if (!manager.IsAlive() || !_rampinfo.IsAlive()) return;
        Select(manager, _rampinfo);
    }

    private void Select(ShowroomManager manager, RampInfo ramp)
    {
        _rampinfo = ramp;
        manager.MakeCurrent(ramp);
    }
}
