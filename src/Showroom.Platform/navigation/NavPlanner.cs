using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// One path from a start span to the reachable point nearest a wanted point: the goal span in
/// the start's region (the wanted point itself when it lies on walkable ground there), the A*
/// search, and the corners after string pulling.
/// </summary>
internal sealed class NavPlanner
{
    private readonly NavPathfinder finder = new();
    private readonly List<int> spans = new();

    /// <summary>Fills <paramref name="corners"/>; returns the cells expanded.</summary>
    public int Find(NavGrid g, int start, Vector3 from, Vector3 wanted, List<Vector3> corners, out bool found)
    {
        corners.Clear();
        found = false;
        int goal = Goal(g, wanted, g.Region[start], out var end);
        if (goal < 0) return 1;
        int expanded = finder.Search(g, start, goal, spans, out found);
        if (found) NavPathSmoother.Corners(g, new Vector3(from.X, g.SpanY[start], from.Z), spans, end, corners);
        return Math.Max(1, expanded);
    }

    private static int Goal(NavGrid g, Vector3 wanted, int region, out Vector3 end)
    {
        int s = g.SpanAt(wanted, 1.0f, 2.5f, region);
        if (s >= 0)
        {
            end = new Vector3(wanted.X, g.HeightAt(s, wanted.X, wanted.Z), wanted.Z);
            return s;
        }
        s = g.Nearest(wanted, region, float.PositiveInfinity);
        end = s >= 0 ? g.ClampToSpan(s, wanted) : wanted;
        return s;
    }
}
