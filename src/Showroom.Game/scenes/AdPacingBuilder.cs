/*
 * Builds a left-to-right row of three labels (notice text, count, seconds unit) under the given
 * messages column and hands them to the AdsShow component placed on that row. The order of
 * creation is the order of display.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>The in-play ad pacing: its notice is a line of the HUD's messages column, which takes no clicks.</summary>
public static class AdPacingBuilder
{
    public static AdsShow Build(Transform messages)
    {
        var row = Stack(messages, "Ad Notice", Center, Vector2.Zero, UiFlow.Right, 10);
        var t = row.transform;
        var pacing = row.gameObject.AddComponent<AdsShow>();
        pacing.AdTextToShow = Label(t, "AdTextToShow", () => AdPromotions.Notice, Center, Vector2.Zero, Vector2.Zero, 26, TextAlignment.Center, true, UiPalette.Warning).Cell(padX: 0);
        pacing.CountText = Label(t, "CountText", "", Center, Vector2.Zero, new(30, 0), 26, TextAlignment.Center, true, UiPalette.Warning).Cell(padX: 0);
        pacing.Seconds = Label(t, "Seconds", () => AdPromotions.CountDownSeconds, Center, Vector2.Zero, Vector2.Zero, 22, color: UiPalette.Warning).Cell(padX: 0);
        // Only the labels are switched off; the row stays active because it carries AdsShow, which
        // holds the references to show them again.
        foreach (var label in new[] { pacing.AdTextToShow, pacing.CountText, pacing.Seconds }) label.gameObject.SetActive(false);
        return pacing;
    }
}
