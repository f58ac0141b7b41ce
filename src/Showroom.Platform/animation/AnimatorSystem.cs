namespace Showroom.Platform;

/// <summary>
/// Advances every enabled animator once per frame in game time, after Update and the timed
/// sequences, so parameters set anywhere in the frame take effect before LateUpdate poses read it.
/// </summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> animators = new();

    internal void Add(Animator a) { if (!animators.Contains(a)) animators.Add(a); }
    internal void Remove(Animator a) => animators.Remove(a);

    public override void Update()
    {
        float dt = Engine.Time.deltaTime;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            try { a.Advance(dt); }
            catch (Exception ex) { Log.Error($"Animator on '{a.gameObject.name}': {ex}"); }
        }
    }
}
