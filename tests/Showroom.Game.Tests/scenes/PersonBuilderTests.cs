/*
 * Builds the people templates and checks their looks and their skeleton. Rich people must be
 * recognisable by gold parts and dark clothes, and nobody else may wear gold. The body checks
 * measure drawn shapes with ShapeBounds against named limb pivots, since a limb turns properly
 * only if it hangs from its pivot and sits on the right side.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class PersonBuilderTests
{
    /// <summary>
    /// The named parts that each figure must have, each exactly once.
    /// </summary>
    private static readonly string[] Limbs = { HumanoidPose.Body, HumanoidPose.Head, HumanoidPose.LeftArm, HumanoidPose.RightArm, HumanoidPose.LeftLeg, HumanoidPose.RightLeg };

    [Fact]
    public void There_are_six_or_more_looks_two_of_them_rich_in_dark_suits_with_gold()
    {
        var people = PersonBuilder.BuildAll();
        Assert.True(people.Length >= 6);
        var rich = people.Where(p => p.isRich).ToList();
        Assert.True(rich.Count >= 2);
        foreach (var p in rich)
        {
            var shapes = p.template.GetComponentsInChildren<ShapeRenderer>(true);
            Assert.Contains(shapes, s => s.color == PeopleLooks.Gold);
            // The three colour channels are added up, so 60 + 60 + 60 = 180 is dark enough and 70
            // + 70 + 70 = 210 is not.
            Assert.True(p.look.top.r + p.look.top.g + p.look.top.b < 200, $"{p.look.name} is not in a dark suit");
        }
        Assert.DoesNotContain(people.Where(p => !p.isRich), p => p.template.GetComponentsInChildren<ShapeRenderer>(true).Any(s => s.color == PeopleLooks.Gold));
        Assert.True(people.Select(p => p.look.height).Distinct().Count() >= 5);
    }

    [Fact]
    public void Every_look_stands_on_the_ground_at_its_height_with_limbs_hanging_from_their_pivots()
    {
        foreach (var person in PersonBuilder.BuildAll())
        {
            var t = person.template;
            var shapes = t.GetComponentsInChildren<ShapeRenderer>(true);
            Assert.InRange(shapes.Length, 10, 12);
            Assert.DoesNotContain(shapes, s => s.isStatic);
            var (min, max) = ShapeBounds.Of(shapes);
            Assert.InRange(min.Y, -0.01f, 0.03f);
            Assert.InRange(max.Y, 1.55f, 1.95f + 0.08f);
            // The drawn top may differ a little from the stated height: a look of 1.80 may end
            // between 1.75 and 1.88.
            Assert.InRange(max.Y - person.look.height, -0.05f, 0.08f);

            // Being unique matters below, where First picks a limb by name and would hide a
            // duplicate.
            foreach (var name in Limbs) Assert.Single(All(t.transform), x => x.name == name);
            foreach (var name in new[] { HumanoidPose.LeftArm, HumanoidPose.RightArm, HumanoidPose.LeftLeg, HumanoidPose.RightLeg })
            {
                var limb = All(t.transform).First(x => x.name == name);
                var (lmin, lmax) = ShapeBounds.Of(limb.gameObject.GetComponentsInChildren<ShapeRenderer>(true));
                // A limb may rise 0.06 above its pivot, to allow for the thickness at the joint,
                // but must reach more than 0.3 below it.
                Assert.True(lmax.Y <= limb.position.Y + 0.06f && lmin.Y < limb.position.Y - 0.3f, $"{t.name}/{name} does not hang from its pivot");
                // The figure faces +Z with its left limbs at negative X.
                Assert.True(name.StartsWith("Left") ? limb.position.X < 0 : limb.position.X > 0, $"{t.name}/{name} is on the wrong side");
            }
            var head = All(t.transform).First(x => x.name == HumanoidPose.Head);
            var face = head.Find("Face")!.gameObject.GetComponent<ShapeRenderer>()!;
            Assert.True(ShapeBounds.Of(face).min.Y >= head.position.Y - 0.02f, "the head sits on the neck pivot");
            Assert.True(All(t.transform).First(x => x.name == "Shoe").position.Z > 0, "shoes point forward (+Z)");
        }
    }

    /// <summary>
    /// Walks the whole tree below t, each parent before its children; t itself is not returned.
    /// </summary>
    private static IEnumerable<Transform> All(Transform t)
    {
        foreach (var c in t.Children)
        {
            yield return c;
            foreach (var d in All(c)) yield return d;
        }
    }
}
