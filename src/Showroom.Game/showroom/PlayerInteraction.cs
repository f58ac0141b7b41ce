using Showroom.Platform;

namespace Showroom.Game;

/// <summary>On the player: walking into a ramp's price area makes it the current ramp and shows its controls.</summary>
public sealed class PlayerInteraction : Component
{
    public RampInfo? _rampinfo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("pricearea"))
        {
            setDataInGameManager(other);
            var manager = ActiveManager.Get();
            if (manager == null || _rampinfo == null) return;
            manager.ShowRampControls(_rampinfo);
        }
        else if (other.CompareTag("ramp")) setDataInGameManager(other);
    }

    protected override void OnTriggerExit(Collider other) => ActiveManager.Get()?.HideRampControls();

    public void setDataInGameManager(Collider other)
    {
        _rampinfo = other.GetComponentInParent<RampInfo>();
        var manager = ActiveManager.Get();
        if (manager == null || _rampinfo == null) return;
        manager.rampInfo = _rampinfo;
        manager.intractedRamp = _rampinfo.transform;
    }
}
