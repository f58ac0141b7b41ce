/*
 * Builds one canvas that carries both the AdsShow component and the three labels it switches on
 * and off. The labels are assigned here, before the pacing is returned to the caller.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>The in-play ad pacing: its notice sits mid-screen under the HUD's messages, on a canvas that takes no clicks.</summary>
public static class AdPacingBuilder
{
    public static AdsShow Build()
    {
        var canvas = UiFactory.Canvas("Ad Notice", sortOrder: 5);
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        var t = canvas.transform;
        var pacing = canvas.gameObject.AddComponent<AdsShow>();
        pacing.AdTextToShow = Label(t, "AdTextToShow", AdPromotions.Notice, Top, new(0, 320), new(640, 44), 26, TextAlignment.Center, true, UiPalette.Warning);
        pacing.CountText = Label(t, "CountText", "", Top, new(250, 320), new(40, 44), 26, TextAlignment.Center, true, UiPalette.Warning);
        pacing.Seconds = Label(t, "Seconds", AdPromotions.CountDownSeconds, Top, new(330, 320), new(120, 44), 22, color: UiPalette.Warning);
        // Only the label objects are switched off; the canvas object stays active because it
        // carries AdsShow, whose timers have to run while nothing is visible.
        foreach (var label in new[] { pacing.AdTextToShow, pacing.CountText, pacing.Seconds }) label.gameObject.SetActive(false);
        return pacing;
    }
}
