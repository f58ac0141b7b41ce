using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Drives the ad test screen for the window test: after a while it picks "Show an ad" from the
/// facade list, and writes the game time when the ad went up and when the game ran again.
/// </summary>
public sealed class AdTestAutoPlayer : Component
{
    public const float PickAfter = 2f;
    public const string UpLine = "ad test: ad up at";
    public const string ResumedLine = "ad test: game resumed at";
    public Dropdown devOps = null!;
    private bool picked, reported;

    protected override void Update()
    {
        if (!picked && Time.time >= PickAfter && devOps.IsInteractable)
        {
            picked = true;
            devOps.value = 1;
            Log.Info($"{UpLine} {Stamp()}");
            return;
        }
        if (picked && !reported)
        {
            reported = true;
            Log.Info($"{ResumedLine} {Stamp()}");
        }
    }

    private static string Stamp() => $"game time {Time.time.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture)} s frame {Time.frameCount}";
}
