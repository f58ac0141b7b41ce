using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The customers' claim on one ramp, kept as one state. Only the customers change it, through
/// these transitions: <see cref="Claim"/> (a customer picks the ready ramp, Free to Claimed),
/// <see cref="GiveUp"/> (it could not get there, Claimed to Free), <see cref="Serve"/> (it walks
/// into the ramp's trigger, to Thinking), <see cref="Close"/> (the decision is carried out, to
/// Closing) and <see cref="Release"/> (the ramp is free again). <see cref="RampInfo.is_occupied"/>
/// and a customer's own claim are read from here.
/// </summary>
public sealed class RampClaim : Component
{
    public RampClaimState state;
    /// <summary>The customer that claimed or is being served at the ramp; null while free.</summary>
    public AIController? customer;

    public bool IsTaken => state != RampClaimState.Free;

    /// <summary>The customer has claimed the ramp and is still on its way.</summary>
    public bool IsClaimedBy(AIController c) => state == RampClaimState.Claimed && customer == c;

    public void Claim(AIController c) => Enter(RampClaimState.Claimed, c);

    public void GiveUp(AIController c)
    {
        if (IsClaimedBy(c)) Release();
    }

    public void Serve(AIController c) => Enter(RampClaimState.Thinking, c);

    public void Close() => Enter(RampClaimState.Closing, customer);

    public void Release() => Enter(RampClaimState.Free, null);

    private void Enter(RampClaimState next, AIController? by)
    {
        state = next;
        customer = by;
    }
}
