/*
 * Builds one ramp under a template root and checks its parts by position. The shapes are split
 * into the turntable and the board, because each has its own limits: the table must match the
 * RampLook sizes, and the board must stand clear of it on the -Z side, from which customers read
 * the prices.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class RampVisualTests
{
    [Fact]
    public void Ramp_is_a_round_turntable_with_a_board_at_its_front_edge_readable_from_outside()
    {
        var root = GameObject.CreateTemplate("Ramp");
        var parts = RampVisual.Build(root.transform);

        var shapes = root.GetComponentsInChildren<ShapeRenderer>(true);
        Assert.True(shapes.Length <= 8);
        Assert.DoesNotContain(shapes, s => s.isStatic);
        // The board hangs under the same root, so it is taken out first; otherwise it would widen
        // the measured diameter.
        var table = shapes.Where(s => !s.transform.IsChildOf(parts.board.transform)).ToArray();
        var (tmin, tmax) = ShapeBounds.Of(table);
        Assert.Equal(RampLook.Diameter, tmax.X - tmin.X, 2);
        Assert.Equal(RampLook.Height, tmax.Y, 1);
        Assert.Contains(table, s => s.emissive && s.color == ShowroomPalette.Action);
        // The car's place is on top of the table at its centre, give or take 0.03.
        Assert.Equal(new Vector3(0, RampLook.Height, 0), parts.carPlace.position, new Vector3Comparer(0.03f));

        var (bmin, bmax) = ShapeBounds.Of(parts.board.GetComponentsInChildren<ShapeRenderer>(true));
        var face = ShapeBounds.Of(parts.board.transform.Find("Sign/Panel/Face")!.gameObject.GetComponent<ShapeRenderer>()!);
        Assert.True(bmax.Z < -RampLook.Diameter / 2f, "the board stands outside the turntable, toward -Z");
        Assert.InRange(bmax.Y, 1.45f, 1.55f);

        Assert.Equal("price_text", parts.priceText.name);
        Assert.Equal("offer_price", parts.offerText.name);
        Assert.True(parts.offerText.lineHeight > parts.priceText.lineHeight);
        // The offer has to read as green: its green channel leads both red and blue by more than
        // 60.
        Assert.True(parts.offerText.color.g > parts.offerText.color.r + 60 && parts.offerText.color.g > parts.offerText.color.b + 60);
        foreach (var text in new[] { parts.priceText, parts.offerText })
        {
            Assert.True(text.transform.IsChildOf(parts.board.transform));
            // Text is read from the side its -Z points to: the outside, in front of the face.
            Assert.True(text.transform.forward.Z > 0.99f);
            // Outside is toward -Z, so a smaller Z than the face means the text is in front and
            // not buried in the panel.
            Assert.True(text.transform.position.Z < face.min.Z);
        }
    }

    /// <summary>
    /// Treats two points as equal when they lie within the given distance of each other.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points that count as equal must share a hash, and nearness gives no other consistent
        /// value, so it is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
