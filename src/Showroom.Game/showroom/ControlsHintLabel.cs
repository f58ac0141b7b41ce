using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The one-line reminder of the walking and looking keys; written again whenever the player's bindings may have changed.</summary>
public sealed class ControlsHintLabel : Component
{
    public Text label = null!;
    public FirstPersonController player = null!;

    /// <summary>
    /// Starts at -1 so that a first version of 0 or more counts as new.
    /// </summary>
    private int seen = -1;

    protected override void Update()
    {
        int version = Engine.Current.Settings.Version;
        if (version == seen || !label.IsAlive() || !player.IsAlive()) return;
        // Set only once label and player are both alive; until then each frame tries again.
        seen = version;
        label.text = For(player);
    }

    public static string For(FirstPersonController player) =>
        HudTexts.ControlsHint(Walk(), KeyLabels.Of(PlayerActions.Run.Key), KeyLabels.Of(player.captureKey));

    /// <summary>
    /// Labels are joined without a separator, so W, A, S and D read as WASD.
    /// </summary>
    private static string Walk() => string.Concat(new[] { PlayerActions.WalkForward, PlayerActions.WalkLeft, PlayerActions.WalkBack, PlayerActions.WalkRight }
        .Select(a => KeyLabels.Of(a.Key)));
}
