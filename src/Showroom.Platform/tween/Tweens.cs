/*
 * Forwards each call to the current engine's TweenSystem, which collects the live tweens with that
 * id before running the operation, so a tween registered meanwhile is left out.
 */
namespace Showroom.Platform;

/// <summary>Plays every tween registered under an id; each call returns how many tweens it reached.</summary>
public static class Tweens
{
    private static TweenSystem System => Engine.Current.GetSystem<TweenSystem>();

    public static int PlayForward(string id) => System.ForEach(id, static t => t.PlayForward());
    public static int PlayBackwards(string id) => System.ForEach(id, static t => t.PlayBackwards());
    public static int Restart(string id) => System.ForEach(id, static t => t.Restart());
    public static int Rewind(string id) => System.ForEach(id, static t => t.Rewind());
    public static int Pause(string id) => System.ForEach(id, static t => t.Pause());
    /// <summary>
    /// An endless tween ignores this but still counts in the result.
    /// </summary>
    public static int Complete(string id) => System.ForEach(id, static t => t.Complete());
    public static List<Tween> WithId(string id) => System.WithId(id);
}
