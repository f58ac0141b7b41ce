using System.Globalization;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Drives the ad test screen for the window test: a screenshot (F12) once the banner is up, then
/// "Show an ad" from the facade list, and another screenshot on the first frame the game runs
/// again; it writes the game time and frame when the ad went up and when the game went on.
/// </summary>
public sealed class AdTestAutoPlayer : Component
{
    public const float ShootBannerAt = 1f;
    public const float PickAt = 2f;
    public const string UpLine = "ad test: ad up at";
    public const string ResumedLine = "ad test: game resumed at";
    public Dropdown devOps = null!;
    private bool shot, picked, reported;

    protected override void Update()
    {
        if (!shot && Time.time >= ShootBannerAt)
        {
            shot = true;
            Input.State.Press(Key.F12);
        }
        if (!picked && Time.time >= PickAt && devOps.IsInteractable)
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
            Input.State.Press(Key.F12);
        }
    }

    private static string Stamp() => $"game time {Time.time.ToString("0.0000", CultureInfo.InvariantCulture)} s frame {Time.frameCount}";
}
