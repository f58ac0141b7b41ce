namespace Showroom.Platform;

/// <summary>
/// An engine-wide service stepped by the frame loop (physics, navigation, UI routing, tweens,
/// animation). Systems run in ascending <see cref="Order"/> at each point of the frame.
/// </summary>
public abstract class EngineSystem
{
    public Engine Engine { get; internal set; } = null!;
    public virtual int Order => 0;

    /// <summary>After the components' FixedUpdate of one physics step.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>Before the components' Update (input routing).</summary>
    public virtual void EarlyUpdate() { }
    /// <summary>After Update and the timed sequences.</summary>
    public virtual void Update() { }
    /// <summary>After the components' LateUpdate.</summary>
    public virtual void LateUpdate() { }
    /// <summary>
    /// True while this system holds the game, the way a phone holds an app behind a full-screen
    /// ad: the frame does not step the game, only <see cref="StepHeld"/> of the holding systems.
    /// </summary>
    public virtual bool HoldsFrame => false;
    /// <summary>The frame of a held game, with the frame's unscaled time.</summary>
    public virtual void StepHeld(float unscaledDelta) { }
    /// <summary>When a scene is about to be torn down by a load.</summary>
    public virtual void SceneUnloading(Scene scene) { }
    /// <summary>When a scene has been built and its objects woken: the time to build what its first frame would otherwise build.</summary>
    public virtual void SceneLoaded(Scene scene) { }
}
