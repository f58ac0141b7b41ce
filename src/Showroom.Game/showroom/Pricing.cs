using System.Globalization;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Judging an asking price against the car's retail price: accepted from r to 2r, warned outside.</summary>
internal static class Pricing
{
    public enum Verdict { Accepted, TooHigh, TooLow }

    public static Verdict Judge(int asking, int retail) =>
        (long)asking > 2L * retail ? Verdict.TooHigh : asking >= retail ? Verdict.Accepted : Verdict.TooLow;

    /// <summary>A decimal 32-bit whole number, as typed (leading zeros allowed, nothing else).</summary>
    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static void Offer(ShowroomManager m)
    {
        var ramp = m.intractedRamp.IsAlive() ? m.intractedRamp!.GetComponent<RampInfo>() : null;
        var car = m.intractedRamp.IsAlive() ? m.intractedRamp!.GetComponentInChildren<CarInfo>() : null;
        if (m.rampInfo.IsAlive() && m.rampInfo!.particles.Length > 0) m.rampInfo.particles[0].Stop();
        if (ramp == null || car == null) return;
        var typed = m.price_field.text;
        if (!TryParse(typed, out int asking))
        {
            m.ShowHint("Enter a whole number");
            return;
        }
        car.userPrice = asking;
        var verdict = Judge(asking, car.retailPrice);
        m.offer_price = typed;
        ramp.offer_price.text = "$" + typed;
        ramp.price_entered = true;
        m.price_field.text = "";
        if (verdict == Verdict.Accepted) m.price_pannel.SetActive(false);
        else m.ShowHint(verdict == Verdict.TooHigh ? "Price is too high" : "Price is too low");
        if (m.rampInfo.IsAlive()) m.OnPriceEntered(m.rampInfo!, asking, verdict == Verdict.Accepted);
    }
}
