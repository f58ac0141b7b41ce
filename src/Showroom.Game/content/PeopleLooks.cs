/*
 * Lists the customer kinds as a table of PersonLook records, with skin tones shared between rows.
 * Ordinary rows leave out the last two arguments and so get isRich false and no accent; the rich
 * rows at the end pass both.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The customers' looks. Rich ones wear a dark suit with a gold accent.</summary>
public static class PeopleLooks
{
    public static readonly Color Gold = Color.Hex("#E8B923");

    /// <summary>
    /// These must stay above Looks: static fields are initialised in the order they are written, so
    /// a table placed first would read the tones before they are set.
    /// </summary>
    private static readonly Color Fair = new(250, 220, 192), Light = new(238, 192, 152), Tan = new(206, 150, 104),
        Brown = new(160, 104, 66), Deep = new(104, 66, 42), Olive = new(222, 176, 128);

    /// <summary>
    /// The colours go by position: skin, hair, top, trousers, shoes. The bald row still passes a
    /// hair colour because that parameter has no default.
    /// </summary>
    public static readonly PersonLook[] Looks =
    {
        new("Casual", 1.76f, 1.0f, Fair, HairStyle.Short, new(110, 70, 40), Color.Hex("#16A3A0"), Color.Hex("#3D5A80"), new(236, 236, 236)),
        new("Tall", 1.93f, 0.88f, Deep, HairStyle.Short, new(24, 20, 18), Color.Hex("#F28C28"), new(96, 100, 108), new(40, 40, 44)),
        new("Stocky", 1.58f, 1.28f, Tan, HairStyle.Bald, new(0, 0, 0), Color.Hex("#4CAF50"), new(196, 170, 130), new(110, 70, 40)),
        new("Sporty", 1.66f, 0.9f, Light, HairStyle.Long, new(232, 196, 110), Color.Hex("#E53950"), new(36, 38, 44), new(240, 240, 240)),
        new("Student", 1.71f, 0.96f, Brown, HairStyle.Long, new(30, 24, 22), Color.Hex("#F5C842"), new(60, 90, 150), new(236, 236, 236)),
        new("Dad", 1.8f, 1.15f, Olive, HairStyle.Short, new(70, 50, 36), Color.Hex("#8E5BC4"), new(70, 76, 84), new(60, 44, 34)),
        new("Tycoon", 1.84f, 1.12f, Fair, HairStyle.Short, new(176, 176, 180), new(38, 40, 46), new(34, 36, 42), new(16, 16, 18), true, PersonAccent.GoldTie),
        new("Magnate", 1.78f, 1.02f, Brown, HairStyle.Hat, new(24, 22, 24), new(28, 32, 48), new(26, 28, 40), new(16, 16, 18), true, PersonAccent.GoldHatBand),
        new("Heiress", 1.68f, 0.9f, Light, HairStyle.Long, new(48, 30, 24), new(30, 30, 34), new(28, 28, 32), new(120, 20, 30), true, PersonAccent.GoldWatch),
    };
}
