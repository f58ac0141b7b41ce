/*
 * Static entry points for cloning, destroying and looking up scene objects. Cloning and
 * destruction are handed to Cloner and the engine's Destruction, while the lookups walk the roots
 * of the loaded scenes in order on every call. Nothing is cached, so a lookup costs time in
 * proportion to the objects it visits.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>Creating, destroying and finding scene objects in the running engine.</summary>
public static class World
{
    /// <summary>
    /// Hands over the template's local pose, so a parent the template may have plays no part in it.
    /// </summary>
    public static GameObject Instantiate(GameObject template) =>
        Cloner.Clone(template, template.transform.localPosition, template.transform.localRotation, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        Cloner.Clone(template, position, rotation, null);

    public static GameObject Instantiate(GameObject template, Transform parent) =>
        Cloner.Clone(template, template.transform.localPosition, template.transform.localRotation, parent);

    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        // Null or already destroyed objects are ignored, so callers may destroy the same one
        // twice.
        if (obj.IsAlive()) Engine.Current.Destruction.Destroy(obj!, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component.IsAlive()) Engine.Current.Destruction.Destroy(component!);
    }

    /// <summary>Moves a root object to the persistent scene, which no load tears down.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // Any object of a tree may be passed; its whole tree moves with the root.
        var root = obj.transform.root.gameObject;
        var persistent = Engine.Current.Scenes.PersistentScene;
        // Nothing to do when it is already there, and a tree outside any scene is left alone.
        if (root.scene == persistent || root.scene == null) return;
        // Must come before MoveToScene, which overwrites the scene whose root list still holds
        // this object. The move raises no handlers.
        root.scene.RemoveRoot(root);
        Lifecycle.MoveToScene(root, persistent);
        persistent.AddRoot(root);
    }

    /// <summary>The first component of the type on an active object of the loaded scenes (the active scene first).</summary>
    public static T? FindFirst<T>() where T : class
    {
        var loader = Engine.Current.Scenes;
        foreach (var scene in loader.LoadedScenes)
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>();
                // T may be an interface, so the result is tested as a Component before its
                // liveness is checked; otherwise the search goes on with the next root.
                if (found is Component c && c.IsAlive()) return found;
            }
        return null;
    }

    /// <summary>
    /// Returns a new list on each call, empty when nothing matches, which the caller may change
    /// freely.
    /// </summary>
    public static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in Engine.Current.Scenes.LoadedScenes)
            foreach (var root in scene.roots) root.CollectInChildren(list, includeInactive: false);
        return list;
    }

    /// <summary>An object of the loaded scenes by name (active objects only), or null.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in Engine.Current.Scenes.LoadedScenes)
            foreach (var root in scene.roots)
            {
                // Depth first, a parent before its children, so the first root holding a match
                // wins. The name is compared whole: unlike Transform.Find, a '/' does not separate
                // steps.
                var found = FindIn(root, name);
                if (found != null) return found;
            }
        return null;

        static GameObject? FindIn(GameObject go, string name)
        {
            // An inactive object hides everything below it, so its branch is skipped.
            if (!go.activeInHierarchy) return null;
            if (go.name == name) return go;
            foreach (var c in go.transform.children) { var f = FindIn(c.gameObject, name); if (f != null) return f; }
            return null;
        }
    }
}
