/*
 * Builds a RampClaim and a customer on bare game objects and drives the claim through its
 * transitions one at a time. ClaimIn brings a claim to a chosen state by replaying the legal steps
 * in Path, and the tests then act on it and compare state and customer together. An EngineFixture
 * is opened first in each test, because the game objects are created inside its engine and its
 * error list is what the refusal test reads.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The claim's transitions each leave one state; asked from another they change nothing and say so.</summary>
public class RampClaimTests
{
    /// <summary>
    /// The order is the rule: step i is the one legal move out of the state whose number is i, so
    /// this array and the order of RampClaimState must change together.
    /// </summary>
    private static readonly Action<RampClaim, AIController>[] Path =
        [(r, c) => r.Claim(c), (r, c) => r.Serve(c), (r, _) => r.Close(), (r, _) => r.Release()];

    private static (RampClaim claim, AIController customer) ClaimIn(RampClaimState state)
    {
        var claim = new GameObject("Ramp").AddComponent<RampClaim>();
        var customer = new GameObject("Customer").AddComponent<AIController>();
        // Closing is number 3, so Claim, Serve and Close run and Release does not; Free is 0 and
        // runs nothing.
        for (int i = 0; i < (int)state; i++) Path[i](claim, customer);
        return (claim, customer);
    }

    [Fact]
    public void A_customer_claims_is_served_closes_and_frees_the_ramp_or_gives_up_on_its_way()
    {
        using var f = new EngineFixture();
        var (claim, customer) = ClaimIn(RampClaimState.Closing);
        Assert.Equal((RampClaimState.Closing, customer), (claim.state, claim.customer));
        claim.Release();
        Assert.Equal((RampClaimState.Free, (AIController?)null), (claim.state, claim.customer));

        var (onItsWay, walker) = ClaimIn(RampClaimState.Claimed);
        onItsWay.GiveUp(new GameObject("Other").AddComponent<AIController>());
        Assert.Equal((RampClaimState.Claimed, walker), (onItsWay.state, onItsWay.customer));
        onItsWay.GiveUp(walker);
        Assert.Equal((RampClaimState.Free, (AIController?)null), (onItsWay.state, onItsWay.customer));
    }

    [Theory]
    [InlineData(RampClaimState.Claimed, 0)]
    [InlineData(RampClaimState.Thinking, 0)]
    [InlineData(RampClaimState.Free, 1)]
    [InlineData(RampClaimState.Closing, 1)]
    [InlineData(RampClaimState.Free, 2)]
    [InlineData(RampClaimState.Claimed, 2)]
    [InlineData(RampClaimState.Free, 3)]
    [InlineData(RampClaimState.Thinking, 3)]
    public void A_transition_from_the_wrong_state_changes_nothing_and_logs_it(RampClaimState from, int step)
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var (claim, customer) = ClaimIn(from);
        // Null when the case starts in Free, so a refused step must also not leave the passed
        // customer behind.
        var held = claim.customer;
        Path[step](claim, customer);
        Assert.Equal((from, held), (claim.state, claim.customer));
        Assert.Contains("Ramp claim", Assert.Single(f.Errors));
    }
}
