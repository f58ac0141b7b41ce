namespace Showroom.Platform;

/// <summary>
/// Plays keyed tracks over game time: each frame its time advances by the frame's game delta and
/// every track is applied in list order. <see cref="Play"/> applies time 0 at once and the first
/// advance comes next frame. At the end it stops (<see cref="DirectorWrapMode.None"/>), holds the
/// last frame while playing on, or starts over; a stop leaves moved objects where they are and
/// sets activation-track objects to their after-state.
/// </summary>
public sealed class PlayableDirector : Component
{
    public List<TimelineTrack> tracks = new();
    public bool playOnAwake;
    public DirectorWrapMode wrapMode = DirectorWrapMode.None;

    private float fixedDuration;
    private double clock;
    private PlayState playState;
    private int playFrame = -1;

    public PlayState state => playState;

    /// <summary>Seconds; unless set, the end of the latest track.</summary>
    public float duration
    {
        get
        {
            if (fixedDuration > 0f) return fixedDuration;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.End);
            return end;
        }
        set => fixedDuration = MathF.Max(0f, value);
    }

    /// <summary>Seconds into the timeline; setting it moves there without applying the tracks (see <see cref="Evaluate"/>).</summary>
    public float time { get => (float)clock; set => clock = Math.Clamp(value, 0f, duration); }

    /// <summary>From stopped: starts at time 0; from paused: goes on; while playing: nothing.</summary>
    public void Play()
    {
        if (playState == PlayState.Playing) return;
        bool fresh = playState == PlayState.Stopped;
        playState = PlayState.Playing;
        playFrame = Time.frameCount;
        if (fresh) { clock = 0f; Apply(0f, 0f); }
    }

    public void Pause() { if (playState == PlayState.Playing) playState = PlayState.Paused; }

    /// <summary>Back to time 0, stopped; activation-track objects take their after-state.</summary>
    public void Stop()
    {
        if (playState == PlayState.Stopped) return;
        playState = PlayState.Stopped;
        clock = 0f;
        foreach (var t in tracks.ToArray()) t.Stopped();
    }

    /// <summary>Applies every track at the current time.</summary>
    public void Evaluate() => Apply(time, time);

    protected internal override void OnEnable()
    {
        if (playOnAwake && playState == PlayState.Stopped) Play();
    }

    protected internal override void Update()
    {
        if (playState != PlayState.Playing || playFrame == Time.frameCount) return;
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        float length = duration, previous = time;
        clock += dt;
        if (clock < length) { Apply(previous, time); return; }
        switch (wrapMode)
        {
            case DirectorWrapMode.Loop when length > 0f:
                Apply(previous, length);
                clock %= length;
                Apply(0f, time);
                break;
            case DirectorWrapMode.Hold:
                clock = length;
                Apply(previous, length);
                break;
            default:
                clock = length;
                Apply(previous, length);
                Stop();
                break;
        }
    }

    private void Apply(float previous, float now)
    {
        // By index, not over a copy: a frame of play makes no garbage; a track a handler adds waits for the next frame.
        for (int i = 0, n = tracks.Count; i < n && i < tracks.Count; i++)
        {
            var t = tracks[i];
            try { t.Evaluate(previous, now); }
            catch (Exception ex) { Log.Error($"PlayableDirector on '{gameObject.name}': {t.GetType().Name}: {ex}"); }
        }
    }
}
