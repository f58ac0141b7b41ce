using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The lights the shader shades with this frame, in raylib space: the ambient sum, one key light
/// (the brightest directional light) and the point lights nearest the camera; and every point
/// light, for lighting the building ahead of time. A scene without lights gets a soft default so
/// its shapes still read.
/// </summary>
internal sealed class SceneLighting
{
    public const int MaxPointLights = 4;
    private static readonly Vector3 DefaultAmbient = new(0.5f);
    private static readonly Vector3 DefaultKeyColor = new(0.6f);
    private static readonly Vector3 DefaultKeyDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    private readonly List<(float distance, Vector3 position, Vector3 color, float range)> points = new();
    private readonly List<(Vector3 position, Vector3 color, float range)> all = new();

    public Vector3 Ambient;
    public Vector3 KeyColor;
    /// <summary>The way the key light travels, in raylib space.</summary>
    public Vector3 KeyDirection;
    public readonly Vector3[] PointPositions = new Vector3[MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[MaxPointLights];
    public readonly float[] PointRanges = new float[MaxPointLights];
    public int PointCount;

    /// <summary>The bits of <see cref="Reaching"/> for all the point lights the shader shades with.</summary>
    public const int EveryPoint = (1 << MaxPointLights) - 1;

    /// <summary>
    /// One bit for each of the shader's point lights (bit i for <see cref="PointPositions"/>[i])
    /// whose reach touches the sphere at <paramref name="worldCentre"/>: the others light nothing in it.
    /// </summary>
    public int Reaching(Vector3 worldCentre, float radius)
    {
        var centre = RaySpace.Point(worldCentre);
        int bits = 0;
        for (int i = 0; i < PointCount; i++)
        {
            float reach = PointRanges[i] + radius;
            if (Vector3.DistanceSquared(PointPositions[i], centre) < reach * reach) bits |= 1 << i;
        }
        return bits;
    }

    /// <summary>Every point light in the scene, in the order found.</summary>
    public IReadOnlyList<(Vector3 position, Vector3 color, float range)> AllPoints => all;

    /// <summary>Changes whenever any light changes, so lighting worked out ahead of time knows when it is stale.</summary>
    public int Version { get; private set; }

    public void Gather(IReadOnlyList<LightItem> lights, Vector3 cameraWorld)
    {
        Ambient = Vector3.Zero;
        KeyColor = Vector3.Zero;
        KeyDirection = Vector3.Zero;
        points.Clear();
        all.Clear();
        bool anyAmbient = false, anyKey = false;
        float keyStrength = -1f;
        // By index: a foreach through the interface boxes the list's enumerator every frame.
        for (int i = 0; i < lights.Count; i++)
        {
            var item = lights[i];
            var light = item.Light;
            var c = Linear(light.color) * MathF.Max(0f, light.intensity);
            switch (light.kind)
            {
                case LightKind.Ambient: Ambient += c; anyAmbient = true; break;
                case LightKind.Directional:
                    anyKey = true;
                    float strength = c.X + c.Y + c.Z;
                    if (strength > keyStrength)
                    {
                        keyStrength = strength;
                        KeyColor = c;
                        KeyDirection = RaySpace.Point(Vector3.Normalize(item.Forward));
                    }
                    break;
                case LightKind.Point:
                    var point = (RaySpace.Point(item.Position), c, MathF.Max(0.01f, light.range));
                    points.Add((Vector3.DistanceSquared(item.Position, cameraWorld), point.Item1, c, point.Item3));
                    all.Add(point);
                    break;
            }
        }
        if (!anyAmbient) Ambient = anyKey || points.Count > 0 ? DefaultAmbient * 0.6f : DefaultAmbient;
        if (!anyKey && points.Count == 0) { KeyColor = DefaultKeyColor; KeyDirection = RaySpace.Point(DefaultKeyDirection); }
        if (KeyDirection == Vector3.Zero) KeyDirection = -Vector3.UnitY;

        var version = new HashCode();
        version.Add(Ambient); version.Add(KeyColor); version.Add(KeyDirection);
        foreach (var p in all) version.Add(p);
        Version = version.ToHashCode();

        points.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        PointCount = Math.Min(MaxPointLights, points.Count);
        for (int i = 0; i < PointCount; i++)
        {
            PointPositions[i] = points[i].position;
            PointColors[i] = points[i].color;
            PointRanges[i] = points[i].range;
        }
    }

    private static Vector3 Linear(Color c) => new(c.r / 255f, c.g / 255f, c.b / 255f);
}
