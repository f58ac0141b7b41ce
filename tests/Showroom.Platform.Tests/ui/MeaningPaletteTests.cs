/*
 * Measures how far apart the colours of each meaning palette look to a given eye, and checks that
 * recolouring from one palette to another touches meaning colours only. Distance passes both
 * colours through Lab, which makes the light linear, applies the eye's matrix from Vision and
 * converts the result to CIELAB. A palette's name doubles as the key of the eye it is tested for.
 */
namespace Showroom.Platform.Tests;

/// <summary>
/// The meaning palettes against simulated colour vision (Machado, Oliveira and Fernandes 2009, full
/// severity): each pair a player must tell apart stays far apart in CIELAB, with normal vision and
/// with the deficiency its palette is for.
/// </summary>
public class MeaningPaletteTests
{
    /// <summary>
    /// Each row gives one output channel as weights of linear red, green and blue; "normal" is the
    /// identity. That entry spells out double because its whole-number literals would otherwise
    /// make an int array, which does not convert.
    /// </summary>
    private static readonly Dictionary<string, double[,]> Vision = new()
    {
        ["normal"] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["deuteranopia"] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        ["protanopia"] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        ["tritanopia"] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    /// <summary>A CIELAB distance under which two small marks on a dark panel are easily confused.</summary>
    private const double Apart = 30;

    private static (string, Color, Color)[] Pairs(MeaningPalette p) =>
        [("good/bad", p.Good, p.Bad), ("good/warning", p.Good, p.Warning), ("bad/warning", p.Bad, p.Warning), ("series", p.SeriesA, p.SeriesB)];

    /// <summary>
    /// A palette added to All joins the test by itself and needs a Vision matrix under its own
    /// name, or the lookup throws.
    /// </summary>
    public static TheoryData<string> SafePalettes => new(MeaningPalettes.All.Where(p => p != MeaningPalettes.Default).Select(p => p.Name));

    [Theory]
    [MemberData(nameof(SafePalettes))]
    public void Each_safe_palette_keeps_its_pairs_apart_for_its_eye_and_for_normal_vision(string name)
    {
        var palette = MeaningPalettes.Of(name);
        Assert.Equal(name, palette.Name);
        foreach (var eye in new[] { "normal", name })
            foreach (var (pair, a, b) in Pairs(palette))
                Assert.True(Distance(a, b, eye) >= Apart, $"{name}, {pair} as {eye} vision sees it: {Distance(a, b, eye):0}");
    }

    [Fact]
    public void The_default_palette_is_what_the_safe_ones_mend_its_good_and_bad_merge_for_deuteranopia()
    {
        Assert.True(Distance(MeaningPalettes.Default.Good, MeaningPalettes.Default.Bad, "normal") >= Apart);
        Assert.True(Distance(MeaningPalettes.Default.Good, MeaningPalettes.Default.Bad, "deuteranopia") < Apart);
        // A name that matches no palette falls back to the default one.
        Assert.Same(MeaningPalettes.Default, MeaningPalettes.Of("sepia"));
    }

    [Fact]
    public void Recolouring_swaps_each_meaning_colour_keeping_its_alpha_and_leaves_other_colours()
    {
        var (from, to) = (MeaningPalettes.Default, MeaningPalettes.Deuteranopia);
        // Alpha takes no part in finding the colour: 90 is carried through to the result.
        Assert.Equal(to.Bad with { a = 90 }, to.Recolour(from.Bad with { a = 90 }, from));
        Assert.Equal(to.GoodInk, to.Recolour(from.GoodInk, from));
        // The interface's plain colours (gold of the coin, brand, action, panels) are no meaning colour.
        foreach (var field in typeof(UiPalette).GetFields().Where(f => f.FieldType == typeof(Color)))
            Assert.True((Color)field.GetValue(null)! == to.Recolour((Color)field.GetValue(null)!, from), $"{field.Name} is recoloured");
    }

    /// <summary>
    /// Straight-line distance in CIELAB, so a difference in lightness counts as much as one in hue.
    /// </summary>
    private static double Distance(Color a, Color b, string eye)
    {
        var (la, aa, ba) = Lab(a, Vision[eye]);
        var (lb, ab, bb) = Lab(b, Vision[eye]);
        return Math.Sqrt((la - lb) * (la - lb) + (aa - ab) * (aa - ab) + (ba - bb) * (ba - bb));
    }

    private static (double l, double a, double b) Lab(Color c, double[,] m)
    {
        // Undoes the sRGB curve, since the matrices weigh linear light: 0 stays 0 and 255 becomes
        // 1.
        static double Linear(byte v) { double s = v / 255.0; return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4); }
        double[] rgb = [Linear(c.r), Linear(c.g), Linear(c.b)], seen = new double[3];
        // The weights can leave the range 0 to 1. Under protanopia pure green gives a red of
        // 1.052583, cut to 1, and pure blue gives -0.204868, cut to 0.
        for (int i = 0; i < 3; i++) seen[i] = Math.Clamp(m[i, 0] * rgb[0] + m[i, 1] * rgb[1] + m[i, 2] * rgb[2], 0, 1);
        // Dividing by the white point brings white to about 1 on all three axes, and so to a
        // lightness of 100 with a and b near 0.
        double x = (0.4124 * seen[0] + 0.3576 * seen[1] + 0.1805 * seen[2]) / 0.95047;
        double y = 0.2126 * seen[0] + 0.7152 * seen[1] + 0.0722 * seen[2];
        double z = (0.0193 * seen[0] + 0.1192 * seen[1] + 0.9505 * seen[2]) / 1.08883;
        // The straight piece replaces the cube root near zero, where that grows too steep. For
        // black F(0) is 16/116, which makes the lightness exactly 0. Written as 16 / 116 the term
        // would be integer division and vanish.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
