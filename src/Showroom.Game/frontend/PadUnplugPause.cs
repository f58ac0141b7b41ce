using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A pad pulled out mid-game presses the pause control, so play does not run on without the player.</summary>
public sealed class PadUnplugPause : Component
{
    public Button pause = null!;

    protected override void Update()
    {
        if (Input.State.PadUnplugged && pause.IsAlive() && pause.IsInteractable && pause.gameObject.activeInHierarchy) pause.onClick.Invoke();
    }
}
