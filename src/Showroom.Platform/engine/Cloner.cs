using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Showroom.Platform;

/// <summary>
/// Deep copy of a template tree: objects, components and field values. References that point
/// inside the copied tree are remapped to the copy; references outside it stay. Arrays and lists
/// are copied so the copy never shares a collection with its template.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var engine = Engine.Current;
        var scene = parent != null ? parent.gameObject.scene : engine.ActiveSceneForNewObjects;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component original, Component copy)>();

        engine.BeginDeferred();
        try
        {
            var root = CopyTree(template, scene, parent, map, pairs);
            root.transform.localPosition = position;
            root.transform.localRotation = rotation;
            if (parent == null && template.transform.parent == null) root.transform.localScale = template.transform.localScale;

            object? Remap(object? value) => value != null && map.TryGetValue(value, out var m) ? m : value;
            foreach (var (original, copy) in pairs)
            {
                foreach (var f in FieldsOf(copy.GetType())) f.SetValue(copy, CopyValue(f.GetValue(copy), Remap));
                copy.OnCloned(original);
            }
            if (scene != null) foreach (var (_, copy) in pairs) engine.deferred.Add(copy);
            return root;
        }
        finally { engine.EndDeferred(); }
    }

    private static GameObject CopyTree(GameObject src, Scene? scene, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(src.name, scene, null) { tag = src.tag, layer = src.layer };
        if (!src.activeSelf) copy.SetActive(false);
        if (parent != null) copy.transform.SetParent(parent, false);
        copy.transform.CopyLocalFrom(src.transform);
        map[src] = copy;
        map[src.transform] = copy.transform;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var cc = c.CloneShallow();
            cc.gameObject = copy;
            copy.components.Add(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in src.transform.children)
            CopyTree(child.gameObject, scene, copy.transform, map, pairs);
        return copy;
    }

    private static object? CopyValue(object? value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Component or Transform: return remap(value);
            case IRemappable r: return r.CloneRemapped(remap);
            case Array a:
            {
                var copy = (Array)a.Clone();
                if (!a.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), remap), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, remap));
                return copy;
            }
            default: return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type t) => fieldsByType.GetOrAdd(t, static type =>
    {
        var fields = new List<FieldInfo>();
        for (var k = type; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType) fields.Add(f);
        return fields.ToArray();
    });
}
