namespace Showroom.Platform;

/// <summary>
/// A state machine of named states with boolean parameters. Each frame (game time) the first row
/// of <see cref="transitions"/> that leaves the current state and whose parameter holds its value
/// starts a cross-fade; <see cref="CrossFade"/> starts one directly. While a fade runs, the state
/// faded to gains weight from 0 to 1 and becomes the current state when the fade ends.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();
    /// <summary>The state entered when the animator is created; empty means the first of <see cref="states"/>.</summary>
    public string defaultState = "";
    public float speed = 1f;

    private Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    private string current = "";
    private string? next;
    private float currentTime, nextTime, fadeTime, fadeLength;

    public string currentState => Resolve();
    /// <summary>The state being faded to, or null.</summary>
    public string? nextState => next;
    public bool isInTransition => next != null;
    /// <summary>Current state's time in lengths of it: 0.5 halfway through the first pass, 1.5 halfway through the second.</summary>
    public float normalizedTime => currentTime / LengthOf(current);
    public float nextNormalizedTime => next == null ? 0f : nextTime / LengthOf(next);
    /// <summary>How far the running fade has come, 0..1; 1 when no fade runs.</summary>
    public float blendWeight => next == null ? 1f : fadeLength <= 0f ? 1f : MathUtil.Clamp01(fadeTime / fadeLength);

    /// <summary>The weight the named state has in the blend right now.</summary>
    public float GetStateWeight(string state)
    {
        Resolve();
        if (next == null) return state == current ? 1f : 0f;
        if (state == next) return blendWeight;
        return state == current ? 1f - blendWeight : 0f;
    }

    public bool IsInState(string state) => Resolve() == state;

    public void SetBool(string parameter, bool value) => parameters[parameter] = value;
    public bool GetBool(string parameter) => parameters.TryGetValue(parameter, out var v) && v;

    /// <summary>
    /// Fades from the current state to <paramref name="state"/> over <paramref name="normalizedDuration"/>
    /// lengths of the current state. A fade already running is completed first; fading to the state
    /// already playing or already faded to does nothing.
    /// </summary>
    public void CrossFade(string state, float normalizedDuration)
    {
        if (!HasState(state)) { Log.Error($"Animator on '{gameObject.name}': no state \"{state}\"."); return; }
        Resolve();
        if (state == next || (next == null && state == current)) return;
        if (next != null) Finish();
        if (state == current) return;
        next = state;
        nextTime = 0f;
        fadeTime = 0f;
        fadeLength = MathF.Max(0f, normalizedDuration) * LengthOf(current);
        if (fadeLength <= 0f) Finish();
    }

    /// <summary>Jumps to a state at once, without a fade.</summary>
    public void Play(string state)
    {
        if (!HasState(state)) { Log.Error($"Animator on '{gameObject.name}': no state \"{state}\"."); return; }
        next = null;
        current = state;
        currentTime = 0f;
    }

    protected internal override void Awake() => Resolve();

    /// <summary>The current state, entering the default one first if none is yet (states may be filled after creation).</summary>
    private string Resolve()
    {
        if (current.Length == 0) current = defaultState.Length > 0 ? defaultState : states.Count > 0 ? states[0].name : "";
        return current;
    }

    protected internal override void OnEnable() => Engine.Current.GetSystem<AnimatorSystem>().Add(this);
    protected internal override void OnDisable() => Engine.Current.GetSystem<AnimatorSystem>().Remove(this);

    internal void Advance(float dt)
    {
        Resolve();
        if (next == null) FollowTransitions();
        float step = dt * speed;
        currentTime += step;
        if (next == null) return;
        nextTime += step;
        fadeTime += step;
        if (fadeTime >= fadeLength) Finish();
    }

    private void FollowTransitions()
    {
        foreach (var t in transitions)
        {
            if (t.from != current && t.from != AnimatorTransition.AnyState) continue;
            if (t.to == current || GetBool(t.parameter) != t.value) continue;
            CrossFade(t.to, t.duration);
            return;
        }
    }

    private void Finish()
    {
        if (next == null) return;
        current = next;
        currentTime = nextTime;
        next = null;
    }

    private bool HasState(string state)
    {
        foreach (var s in states) if (s.name == state) return true;
        return false;
    }

    private float LengthOf(string state)
    {
        foreach (var s in states) if (s.name == state) return s.length > 0f ? s.length : 1f;
        return 1f;
    }
}
