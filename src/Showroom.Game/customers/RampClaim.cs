using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The customers' claim on one ramp, kept as one state. Only the customers change it, through
/// these transitions: <see cref="Claim"/> (a customer picks the ready ramp, Free to Claimed),
/// <see cref="GiveUp"/> (it could not get there, Claimed to Free), <see cref="Serve"/> (it walks
/// into the ramp's trigger, to Thinking), <see cref="Close"/> (the decision is carried out, to
/// Closing) and <see cref="Release"/> (the ramp is free again). <see cref="RampInfo.is_occupied"/>
/// and a customer's own claim are read from here. Each transition leaves one state only; asked
/// from another it changes nothing and logs an error line.
/// </summary>
public sealed class RampClaim : Component
{
    public RampClaimState state;
    /// <summary>The customer that claimed or is being served at the ramp; null while free.</summary>
    public AIController? customer;

    public bool IsTaken => state != RampClaimState.Free;

    /// <summary>The customer has claimed the ramp and is still on its way.</summary>
    public bool IsClaimedBy(AIController c) => state == RampClaimState.Claimed && customer == c;

    public void Claim(AIController c) => Move(RampClaimState.Free, RampClaimState.Claimed, c);

    /// <summary>Frees the ramp if this customer still holds its claim; a claim already served or another's is kept.</summary>
    public void GiveUp(AIController c)
    {
        if (IsClaimedBy(c)) Move(RampClaimState.Claimed, RampClaimState.Free, null);
    }

    public void Serve(AIController c) => Move(RampClaimState.Claimed, RampClaimState.Thinking, c);

    public void Close() => Move(RampClaimState.Thinking, RampClaimState.Closing, customer);

    public void Release() => Move(RampClaimState.Closing, RampClaimState.Free, null);

    private void Move(RampClaimState from, RampClaimState next, AIController? by)
    {
        if (state != from)
        {
            Log.Error($"Ramp claim: {next} asked while {state}, not {from}");
            return;
        }
        state = next;
        customer = by;
    }
}
