namespace Showroom.Platform;

/// <summary>
/// The colours that carry a meaning: good (a sale, enough cash, a valid place), bad (a refusal, too
/// little cash, a blocked place), warning, and the two series a chart sets side by side.
/// </summary>
public sealed record MeaningPalette(string Name, Color Good, Color Bad, Color Warning, Color SeriesA, Color SeriesB)
{
    /// <summary>Good and bad dark enough to read on a white board or bubble.</summary>
    public Color GoodInk => Good.Scaled(0.62f);
    public Color BadInk => Bad.Scaled(0.78f);

    /// <summary>
    /// The colour of this palette that means what <paramref name="color"/> means in <paramref name="from"/>,
    /// keeping its alpha; any other colour as it is. The series are left out: a chart is drawn
    /// afresh each time it is shown, and a series colour may be a plain colour elsewhere (gold).
    /// </summary>
    public Color Recolour(Color color, MeaningPalette from)
    {
        var opaque = color with { a = 255 };
        Color? to = opaque == from.Good ? Good : opaque == from.Bad ? Bad : opaque == from.Warning ? Warning
            : opaque == from.GoodInk ? GoodInk : opaque == from.BadInk ? BadInk : null;
        return to is { } c ? c with { a = color.a } : color;
    }
}
