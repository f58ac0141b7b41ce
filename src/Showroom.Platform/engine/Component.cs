using System.Collections;
using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Base of everything attached to a scene object. The engine calls the handlers in this order:
/// Awake (on creation of an active object), OnEnable (after Awake and on every re-activation),
/// Start (once, before the first Update), then every frame FixedUpdate (0..n times, 50 Hz of game
/// time), trigger handlers, Update, LateUpdate; OnDisable and OnDestroy at the end.
/// </summary>
public abstract class Component
{
    private bool enabledFlag = true, startedFlag, destroyedFlag;
    internal bool awoken, enableRaised, startQueued;
    internal DispatchFlags dispatch;

    internal bool started { get => startedFlag; set { startedFlag = value; UpdateLive(); } }
    internal bool destroyed { get => destroyedFlag; set { destroyedFlag = value; UpdateLive(); } }

    /// <summary>Keeps <see cref="DispatchFlags.Live"/>, so the per-frame lists test one flag word instead of three fields.</summary>
    private void UpdateLive()
    {
        if (startedFlag && !destroyedFlag && enabledFlag) dispatch |= DispatchFlags.Live;
        else dispatch &= ~DispatchFlags.Live;
    }
    internal ComponentKind? kindCache;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;
    public bool CompareTag(string t) => gameObject.tag == t;

    internal ComponentKind Kind => kindCache ??= ComponentKind.Of(GetType());

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            UpdateLive();
            if (gameObject?.scene != null) Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !destroyedFlag && gameObject.activeInHierarchy && gameObject.scene != null;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The game is quitting: hand in what must outlive the process. Called once, on active components.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on the copy after Instantiate has copied the fields, before Awake; for state a field copy cannot carry.</summary>
    protected internal virtual void OnCloned(Component original) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) Engine.Current.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => Engine.Current.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => Engine.Current.Coroutines.Start(this, Delayed(action, delay), survivesDeactivation: true);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="interval"/> seconds of game time.</summary>
    public void InvokeRepeating(Action action, float first, float interval) =>
        Engine.Current.Coroutines.Start(this, Repeated(action, first, interval), survivesDeactivation: true);

    public void CancelInvoke() => Engine.Current.Coroutines.StopAll(this, invokesOnly: true);

    private static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    private static IEnumerator Repeated(Action action, float first, float interval)
    {
        yield return new WaitForSeconds(first);
        while (true)
        {
            action();
            yield return new WaitForSeconds(interval);
        }
    }

    public static GameObject Instantiate(GameObject template) => World.Instantiate(template);
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) => World.Instantiate(template, position, rotation);
    public static GameObject Instantiate(GameObject template, Transform parent) => World.Instantiate(template, parent);
    public static void Destroy(GameObject? obj, float delay = 0f) => World.Destroy(obj, delay);
    public static void Destroy(Component? component) => World.Destroy(component);
    public static void DontDestroyOnLoad(GameObject obj) => World.DontDestroyOnLoad(obj);

    /// <summary>Copies the component with its field values; references are fixed up by the caller.</summary>
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.awoken = c.started = c.enableRaised = c.destroyed = c.startQueued = false;
        c.dispatch = DispatchFlags.None;
        return c;
    }

    public override string ToString() => $"{GetType().Name} on {gameObject?.name}";
}
