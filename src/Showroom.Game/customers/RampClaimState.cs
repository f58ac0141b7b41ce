namespace Showroom.Game;

/// <summary>Where a ramp stands with the customers; see <see cref="RampClaim"/> for the transitions.</summary>
public enum RampClaimState
{
    /// <summary>No customer holds the ramp; a ready ramp can be claimed.</summary>
    Free,
    /// <summary>A customer walks to the ramp and has not arrived.</summary>
    Claimed,
    /// <summary>The customer stands in the ramp's trigger and thinks; its decision is made.</summary>
    Thinking,
    /// <summary>The decision is carried out; the ramp is held a moment longer.</summary>
    Closing,
}
