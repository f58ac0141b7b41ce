using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// An animation of one property of its object, registered under <see cref="id"/> from the moment
/// the object is first active. It runs for <see cref="duration"/> seconds of game time (unscaled
/// with <see cref="ignoreTimeScale"/>) after <see cref="delay"/>, repeating <see cref="loops"/>
/// times (-1 for ever), there and back with <see cref="pingPong"/>. Playing forward from the start
/// shows the from value at once and holds it through the delay; a tween already at its end starts
/// over, so a message plays again each time it is asked for. Backwards runs without the delay.
/// It advances only while its object is active, from the frame after it was played.
/// </summary>
public sealed class Tween : Component
{
    public string id = "";
    public TweenKind kind;
    public Vector3 from, to;
    public float duration = 0.3f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public int loops = 1;
    public bool pingPong;
    public bool ignoreTimeScale;
    /// <summary>Plays forward when the object first starts.</summary>
    public bool autoPlay;
    public EventList onComplete = new() { name = "onComplete" };
    public EventList onRewind = new() { name = "onRewind" };

    private float elapsed, delayLeft;
    private int direction, playedFrame = -1;

    public bool isPlaying => direction != 0;
    public bool isBackwards => direction < 0;
    /// <summary>Seconds into the animation, past the delay; 0 at the start, <see cref="TotalDuration"/> at the end.</summary>
    public float elapsedTime => elapsed;
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : MathF.Max(0f, duration) * Math.Max(1, loops);
    public bool isComplete => elapsed >= TotalDuration;

    public void PlayForward()
    {
        if (direction > 0) return;
        if (isComplete) elapsed = 0;
        delayLeft = elapsed <= 0 ? delay : 0;
        Play(1);
    }

    public void Restart()
    {
        elapsed = 0;
        delayLeft = delay;
        Play(1);
    }

    public void PlayBackwards()
    {
        if (elapsed <= 0) { direction = 0; return; }
        delayLeft = 0;
        Play(-1);
    }

    /// <summary>Back to the start, stopped.</summary>
    public void Rewind() { elapsed = 0; direction = 0; Apply(); }

    public void Pause() => direction = 0;

    /// <summary>Jumps to the end (not for endless loops).</summary>
    public void Complete()
    {
        if (loops < 0) return;
        elapsed = TotalDuration; direction = 0;
        Apply();
        onComplete.Invoke();
    }

    private void Play(int dir)
    {
        direction = dir;
        playedFrame = Time.frameCount;
        Engine.Current.GetSystem<TweenSystem>().SetPlaying(this);
        Apply();
    }

    /// <summary>One frame; returns false once the tween has stopped.</summary>
    internal bool Advance()
    {
        if (direction == 0) return false;
        if (playedFrame == Time.frameCount || !isActiveAndEnabled) return true;
        var t = Engine.Current.Time;
        float dt = ignoreTimeScale ? t.unscaledDeltaTime : t.frameDeltaTime;
        if (direction > 0)
        {
            if (delayLeft > 0)
            {
                delayLeft -= dt;
                if (delayLeft > 0) return true;
                dt = -delayLeft; delayLeft = 0;
            }
            elapsed += dt;
            if (elapsed < TotalDuration) { Apply(); return true; }
            elapsed = TotalDuration; direction = 0;
            Apply();
            onComplete.Invoke();
            return false;
        }
        elapsed -= dt;
        if (elapsed > 0) { Apply(); return true; }
        elapsed = 0; direction = 0;
        Apply();
        onRewind.Invoke();
        return false;
    }

    /// <summary>Progress through the current loop, eased, for an elapsed time.</summary>
    public float Progress(float at)
    {
        float d = MathF.Max(duration, 1e-5f);
        int loop = (int)MathF.Floor(at / d);
        float local = at - loop * d;
        if (loops >= 0 && at >= TotalDuration) { loop = Math.Max(1, loops) - 1; local = d; }
        float p = MathUtil.Clamp01(local / d);
        if (pingPong && (loop & 1) == 1) p = 1 - p;
        return Easing.Apply(ease, p);
    }

    private void Apply()
    {
        // With reduced motion nothing pops, bounces or slides: a scale or a move is at its end once begun.
        bool still = kind != TweenKind.Fade && Engine.Current.GetSystem<LiveSettings>().ReducedMotion;
        var v = Vector3.Lerp(from, to, still ? (elapsed > 0 || direction > 0 && delayLeft <= 0 ? 1f : 0f) : Progress(elapsed));
        switch (kind)
        {
            case TweenKind.Scale: transform.localScale = v; break;
            case TweenKind.Fade:
                var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
                group.alpha = MathUtil.Clamp01(v.X);
                break;
            case TweenKind.Move:
                var rt = GetComponent<RectTransform>();
                if (rt != null) rt.anchoredPosition = new Vector2(v.X, v.Y);
                else transform.localPosition = v;
                break;
        }
    }

    protected internal override void Awake() => Engine.Current.GetSystem<TweenSystem>().Register(this);
    protected internal override void Start() { if (autoPlay) PlayForward(); }
    protected internal override void OnDestroy() => Engine.CurrentOrNull?.FindSystem<TweenSystem>()?.Unregister(this);
}
