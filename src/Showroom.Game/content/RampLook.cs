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
    /// <summary>How far the placement ring shows round a carried ramp, and its two tints.</summary>
    public const float MarkerWidth = 0.25f;
    public static readonly Color CanPlace = new(40, 210, 90);
    public static readonly Color CannotPlace = new(235, 45, 40);
    /// <summary>Least gap between the edges of two ramps.</summary>
    public const float EdgeGap = 2f;
    public const float RetailLineHeight = 0.2f;
    public const float OfferLineHeight = 0.3f;

    /// <summary>Where a customer stands, from the ramp's centre: in front of the board, to its right.</summary>
    public static readonly Vector3 AiTargetOffset = new(1.4f, 0, -3.3f);
    /// <summary>The customer trigger around that spot.</summary>
    public static readonly Vector3 CustomerAreaSize = new(1.6f, 2.2f, 1.6f);
    /// <summary>How far ahead of the player a carried ramp hangs: its price area stays clear of the player.</summary>
    public const float CarryDistance = 6.5f;
    /// <summary>The player's price area in front of the board.</summary>
    public static readonly Vector3 PriceAreaSize = new(4.8f, 2.2f, 2.8f);
}
