namespace Showroom.Platform;

/// <summary>A scene object: a name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    private bool activeFlag = true;
    internal bool destroyed;

    public string name;
    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; }

    /// <summary>Creates an object in the parent's scene, or as a root of the scene being built or run; under a template parent it is part of the template.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent != null ? parent.gameObject.scene : Engine.Current.ActiveSceneForNewObjects, parent) { }

    internal GameObject(string name, Scene? scene, Transform? parent)
    {
        this.name = name;
        transform = new Transform(this);
        this.scene = scene;
        if (parent != null) transform.SetParent(parent, false);
        else scene?.AddRoot(this);
    }

    /// <summary>An object kept outside every scene: its components are never run, only copied by Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    public bool activeSelf => activeFlag;

    public bool activeInHierarchy => !destroyed && activeSelf && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);

    /// <summary>True when the object lives in a scene (not a template) and is not destroyed.</summary>
    public bool IsInWorld => scene != null && !destroyed;

    /// <summary>The scene the object lives in; null for a template.</summary>
    public Scene? scene { get; internal set; }
    public bool IsTemplate => scene == null;

    public void SetActive(bool value)
    {
        if (activeFlag == value) return;
        bool wasActive = activeInHierarchy;
        activeFlag = value;
        if (wasActive != activeInHierarchy && scene != null) Lifecycle.HierarchyActivationChanged(this, activeInHierarchy);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        if (scene != null) Lifecycle.ComponentAdded(c);
        return c;
    }

    public IReadOnlyList<Component> Components => components;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>First component of the type on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>First component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => name;
}
