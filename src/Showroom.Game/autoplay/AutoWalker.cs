using System.Collections;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Walks the player with its controller: holds the walk key (and run while far off) and turns the
/// view along a path found on the walkable floors, as a player steering with the mouse would.
/// </summary>
public sealed class AutoWalker(Transform player)
{
    public float giveUpSeconds = 30f;
    private readonly List<Vector3> corners = new();

    public bool Arrived { get; private set; }

    public Vector3 Feet => player.position - new Vector3(0, PlayerRig.BodyHeight / 2, 0);

    private static NavigationSystem Navigation => Engine.Current.GetSystem<NavigationSystem>();

    /// <summary>Whether the player can stand at a floor point: on the walkable area, clear of obstacles.</summary>
    public static bool CanStand(Vector3 at) =>
        Navigation.SamplePosition(at, 0.3f, out var on) && Flat(on - at) < 0.15f && MathF.Abs(on.Y - at.Y) < 0.5f;

    /// <summary>Walks until <paramref name="there"/> holds or the feet are within <paramref name="within"/> of the target, or gives up.</summary>
    public IEnumerator WalkTo(Vector3 target, float within, Func<bool>? there = null)
    {
        Arrived = false;
        float started = Time.time, checkedAt = Time.time;
        var lastSpot = Feet;
        Plan(target);
        int next = 0;
        while (true)
        {
            var feet = Feet;
            if (there?.Invoke() == true || (Flat(feet - target) < within && MathF.Abs(feet.Y - target.Y) < 1.5f)) { Arrived = true; break; }
            if (Time.time - started > giveUpSeconds) break;
            if (Time.time - checkedAt > 2f)
            {
                // Barely moved in two seconds (a customer in the way, a corner cut too close): plan again.
                if (Flat(feet - lastSpot) < 0.5f) { Plan(target); next = 0; }
                checkedAt = Time.time;
                lastSpot = feet;
            }
            while (next < corners.Count - 1 && Flat(corners[next] - feet) < 0.45f) next++;
            var aim = next < corners.Count ? corners[next] : target;
            Face(aim);
            bool near = Flat(target - feet) < 2.5f;
            AutoInput.Hold(Key.W, true);
            AutoInput.Hold(Key.LeftShift, !near);
            yield return null;
        }
        AutoInput.Hold(Key.W, false);
        AutoInput.Hold(Key.LeftShift, false);
        yield return null;
        yield return null;
    }

    public void Face(Vector3 point)
    {
        var look = point - player.position;
        look.Y = 0;
        if (look.LengthSquared() > 1e-4f) player.rotation = Rotation.LookRotation(look);
    }

    public void FaceYaw(float degrees) => player.rotation = Rotation.Euler(0, degrees, 0);

    private void Plan(Vector3 target)
    {
        if (!Navigation.CalculatePath(Feet, target, corners)) corners.Clear();
        corners.Add(target);
    }

    /// <summary>Length on the floor plan, heights left out.</summary>
    public static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
