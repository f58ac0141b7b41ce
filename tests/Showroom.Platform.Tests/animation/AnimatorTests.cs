/*
 * Checks the animator's cross fades, its parameter-driven transitions and the separation between
 * copies. Most tests build the same four-state customer and step it with a fixed delta, so blend
 * weights can be worked out from frame counts. An EngineFixture must exist before Customer is
 * called, because the animator lives in that engine's world.
 */
namespace Showroom.Platform.Tests;

public class AnimatorTests
{
    /// <summary>
    /// The fades of 0.25 s and 0.5 s take exactly 10 and 20 of these frames, and their halfway
    /// points are whole frames too.
    /// </summary>
    private const float Delta = 0.025f;

    /// <summary>
    /// The object stays inactive until both tables are filled, so the animator first becomes active
    /// with its states in place. It then starts in Walk, the first state listed.
    /// </summary>
    private static Animator Customer()
    {
        var go = new GameObject("customer");
        go.SetActive(false);
        var a = go.AddComponent<Animator>();
        a.states.AddRange([new("Walk", 1f), new("Idle", 2f), new("Thinking", 2f), new("Walkback", 1f)]);
        a.transitions.AddRange([
            new("Walk", "playerentered", true, "Idle", 0.1f),
            new("Idle", "playerentered", false, "Walk", 0.1f),
            new(AnimatorTransition.AnyState, "nowreturn", true, "Walkback", 0.1f),
        ]);
        go.SetActive(true);
        return a;
    }

    /// <summary>
    /// The fade length is a fraction of the source state's length: 0.25 of Idle's 2 s is 0.5 s, and
    /// 0.25 of Walk's 1 s is 0.25 s.
    /// </summary>
    [Theory]
    [InlineData("Walk", 0.25f, 0.25f)]
    [InlineData("Idle", 0.25f, 0.5f)]
    [InlineData("Walk", 0f, 0f)]
    public void Cross_fade_blends_over_the_source_state_length_then_switches(string from, float normalized, float seconds)
    {
        using var f = new EngineFixture();
        var a = Customer();
        a.Play(from);
        a.CrossFade("Thinking", normalized);
        if (seconds == 0f)
        {
            Assert.Equal("Thinking", a.currentState);
            Assert.False(a.isInTransition);
            return;
        }
        Assert.Equal(from, a.currentState);
        Assert.Equal("Thinking", a.nextState);

        f.Step((int)MathF.Round(seconds / 2 / Delta), Delta);
        Assert.True(a.isInTransition);
        Assert.Equal(0.5f, a.blendWeight, 3);
        Assert.Equal(0.5f, a.GetStateWeight(from), 3);

        f.Step((int)MathF.Round(seconds / 2 / Delta), Delta);
        Assert.False(a.isInTransition);
        Assert.Equal("Thinking", a.currentState);
        Assert.Equal(1f, a.GetStateWeight("Thinking"));
        Assert.Equal(0f, a.GetStateWeight(from));
        // The state faded to has been running since the fade began.
        Assert.Equal(seconds / 2f, a.normalizedTime, 3);
    }

    [Fact]
    public void Parameters_drive_the_table_from_the_matching_state_only()
    {
        using var f = new EngineFixture();
        var a = Customer();
        Assert.Equal("Walk", a.currentState);
        Assert.False(a.GetBool("playerentered"));

        a.SetBool("playerentered", true);
        f.Step(10, Delta);
        Assert.Equal("Idle", a.currentState);
        a.SetBool("playerentered", false);
        f.Step(10, Delta);
        Assert.Equal("Walk", a.currentState);

        a.CrossFade("Thinking", 0.25f);
        // Set during the fade out of Walk, the parameter does not divert it, and Thinking has no
        // row of its own for it.
        a.SetBool("playerentered", true);
        f.Step(20, Delta);
        Assert.Equal("Thinking", a.currentState);

        // The AnyState row applies from Thinking as well.
        a.SetBool("nowreturn", true);
        f.Step(20, Delta);
        Assert.Equal("Walkback", a.currentState);
    }

    [Fact]
    public void Cross_fade_during_a_fade_finishes_it_first_and_repeats_are_ignored()
    {
        using var f = new EngineFixture();
        var a = Customer();
        a.CrossFade("Thinking", 0.5f);
        // 4 frames are 0.1 s of a 0.5 s fade, hence a weight of 0.2. The repeated call must not
        // restart it.
        f.Step(4, Delta);
        a.CrossFade("Thinking", 0.5f);
        Assert.Equal(0.2f, a.blendWeight, 3);

        // A new target ends the running fade at once: Thinking becomes the current state and the
        // fade to Idle begins at weight 0.
        a.CrossFade("Idle", 0.5f);
        Assert.Equal("Thinking", a.currentState);
        Assert.Equal("Idle", a.nextState);
        Assert.Equal(0f, a.blendWeight);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_fade()
    {
        using var f = new EngineFixture();
        var a = Customer();
        a.CrossFade("Thinking", 0.25f);
        // 5 of the 10 frames put the fade at one half, where it must stay for the 100 frames that
        // follow.
        f.Step(5, Delta);
        Time.timeScale = 0f;
        f.Step(100, Delta);
        Assert.True(a.isInTransition);
        Assert.Equal(0.5f, a.blendWeight, 3);
    }

    [Fact]
    public void Unknown_state_is_reported_and_ignored()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var a = Customer();
        // The misspelt name must leave the running state untouched and appear in the error.
        a.CrossFade("Thinkin", 0.25f);
        Assert.Equal("Walk", a.currentState);
        Assert.False(a.isInTransition);
        Assert.Contains(f.Errors, e => e.Contains("\"Thinkin\""));
    }

    [Fact]
    public void Copies_of_a_template_keep_their_own_parameters()
    {
        using var f = new EngineFixture();
        var template = GameObject.CreateTemplate("customer");
        var animator = template.AddComponent<Animator>();
        animator.states.Add(new("Walk"));
        var one = World.Instantiate(template).GetComponent<Animator>()!;
        var two = World.Instantiate(template).GetComponent<Animator>()!;
        // Set on one copy only, so a parameter store shared with the other copy or the template
        // would show.
        one.SetBool("playerentered", true);
        Assert.False(two.GetBool("playerentered"));
        Assert.False(animator.GetBool("playerentered"));
    }
}
