using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Measures of a display ramp: a round turntable with a price board at its front edge.</summary>
public static class RampLook
{
    public const float Diameter = 4.5f;
    public const float Height = 0.3f;
    public const float RimHeight = 0.07f;
    public const float BoardHeight = 1.5f;
    public const float BoardWidth = 1.5f;
    public const float PanelHeight = 0.85f;
    /// <summary>How far beyond the turntable's rim the board stands.</summary>
    public const float BoardOffset = 0.5f;
    /// <summary>The circle the longest car sweeps as it turns on the ramp: half its diagonal, with room for the sign's thickness and lean.</summary>
    public const float CarSweepRadius = 2.55f;

    /// <summary>
    /// How far, in degrees, the sign may turn from facing straight out before an edge of it would
    /// enter the circle the car sweeps: d² - 2dw·sin(t) + w² >= R², with the post d from the centre
    /// and the sign w wide on each side.
    /// </summary>
    public static float SignMaxTurn
    {
        get
        {
            float d = Diameter / 2f + BoardOffset, w = BoardWidth / 2f, r = CarSweepRadius;
            return MathF.Asin(Math.Clamp((d * d + w * w - r * r) / (2 * d * w), 0f, 1f)) * 180f / MathF.PI;
        }
    }
    /// <summary>How far the placement ring shows round a carried ramp, and its two tints in the player's palette.</summary>
    public const float MarkerWidth = 0.25f;
    public static Color CanPlace => MeaningPalettes.Current.Good;
    public static Color CannotPlace => MeaningPalettes.Current.Bad;
    /// <summary>The cross laid over a carried ramp that cannot be set down: its arms' length and width.</summary>
    public const float CrossLength = 3.4f, CrossWidth = 0.3f;
    /// <summary>Least gap between the edges of two ramps.</summary>
    public const float EdgeGap = 2f;
    public const float RetailLineHeight = 0.2f;
    public const float OfferLineHeight = 0.3f;
    public const float VerdictLineHeight = 0.13f;

    /// <summary>Where a customer stands, from the ramp's centre: in front of the board, to its right.</summary>
    public static readonly Vector3 AiTargetOffset = new(1.4f, 0, -3.3f);
    /// <summary>The customer trigger around that spot.</summary>
    public static readonly Vector3 CustomerAreaSize = new(1.6f, 2.2f, 1.6f);
    /// <summary>How far ahead of the player a carried ramp hangs: its price area stays clear of the player.</summary>
    public const float CarryDistance = 6.5f;
    /// <summary>The player's price area in front of the board.</summary>
    public static readonly Vector3 PriceAreaSize = new(4.8f, 2.2f, 2.8f);
}
