using System.Globalization;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Judging an asking price against the car's retail price: accepted from retail to <see cref="Economy.PriceWarningFactor"/> times it, warned outside.</summary>
internal static class Pricing
{
    public enum Verdict { Accepted, TooHigh, TooLow }

    public static Verdict Judge(int asking, int retail) =>
        (long)asking > (long)Economy.PriceWarningFactor * retail ? Verdict.TooHigh : asking >= retail ? Verdict.Accepted : Verdict.TooLow;

    /// <summary>A decimal 32-bit whole number, as typed (leading zeros allowed, nothing else).</summary>
    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static void Offer(ShowroomManager m)
    {
        // The board, the car and the record are all the current ramp's.
        var ramp = m.rampInfo.IsAlive() ? m.rampInfo : null;
        var car = ramp.IsAlive() ? ramp.GetComponentInChildren<CarInfo>() : null;
        if (ramp.IsAlive() && ramp.particles.Length > 0) ramp.particles[RampParticles.Marker].Stop();
        if (!ramp.IsAlive() || !car.IsAlive()) return;
        var typed = m.price_field.text;
        if (!TryParse(typed, out int asking))
        {
            m.ShowHint(() => HudTexts.EnterWholeNumber);
            if (m.price_pannel.activeInHierarchy) m.price_field.ActivateInputField();
            return;
        }
        car.userPrice = asking;
        var verdict = Judge(asking, car.retailPrice);
        m.offer_price = typed;
        ShowOnBoard(ramp, "$" + typed, asking, car.retailPrice);
        ramp.price_entered = true;
        m.price_field.text = "";
        if (verdict == Verdict.Accepted) m.price_pannel.SetActive(false);
        else
        {
            m.ShowHint(verdict == Verdict.TooHigh ? () => HudTexts.PriceTooHigh : () => HudTexts.PriceTooLow);
            // The panel stays open for a better price, ready for typing.
            if (m.price_pannel.activeInHierarchy) m.price_field.ActivateInputField();
        }
        m.OnPriceEntered(ramp, asking, verdict == Verdict.Accepted);
    }

    /// <summary>The asking price on the board, green only when some customer would pay it, and under it the verdict in words.</summary>
    public static void ShowOnBoard(RampInfo ramp, string text, int asking, int retail)
    {
        bool sells = Aitrigger.AnyoneBuys(asking, retail);
        var color = sells ? RampVisual.OfferGreen : RampVisual.OfferUnsold;
        ramp.offer_price.text = text;
        ramp.offer_price.color = color;
        ShowVerdict(ramp, sells ? () => CueTexts.BoardFair : asking > retail ? () => CueTexts.BoardHigh : () => CueTexts.BoardLow, color);
    }

    /// <summary>An empty board: the car is gone.</summary>
    public static void ClearBoard(RampInfo ramp)
    {
        ramp.offer_price.text = "";
        ShowVerdict(ramp, () => "", null);
    }

    private static void ShowVerdict(RampInfo ramp, Func<string> words, Color? color)
    {
        var sign = ramp.price_verdict.IsAlive() ? ramp.price_verdict.GetComponent<SignText>() : null;
        if (!sign.IsAlive()) return;
        sign!.Show(words);
        if (color is { } c) ramp.price_verdict.color = c;
    }
}
