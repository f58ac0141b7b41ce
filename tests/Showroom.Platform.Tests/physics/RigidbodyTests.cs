/*
 * Lets a dynamic ball and a kinematic crate start at the same height with gravity on, and checks
 * after three seconds that the ball lies on the floor while the crate has not moved.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_falling_body_comes_to_rest_on_the_floor_and_a_kinematic_one_stays_put()
    {
        using var f = new EngineFixture();
        var floor = new GameObject("floor");
        floor.transform.position = new(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new(10, 1, 10);
        var ball = new GameObject("ball");
        ball.transform.position = new(0, 3, 0);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        body.isKinematic = false;
        body.useGravity = true;
        var crate = new GameObject("crate");
        crate.transform.position = new(3, 3, 0);
        crate.AddComponent<BoxCollider>();
        // isKinematic is left alone here, so the test also relies on a new Rigidbody being
        // kinematic; the ball has to turn that off.
        crate.AddComponent<Rigidbody>().useGravity = true;

        f.StepSeconds(3f);

        Assert.Equal(0.5f, ball.transform.position.Y, 1);
        Assert.True(MathF.Abs(body.velocity.Y) < 0.3f, $"still moving at {body.velocity}");
        Assert.Equal(new Vector3(3, 3, 0), crate.transform.position);
    }
}
