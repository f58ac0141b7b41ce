using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Showroom.Platform;

/// <summary>
/// Deep copy of a template tree: objects, components and field values. References that point
/// inside the copied tree are remapped to the copy; references outside it stay. Collections
/// (arrays, lists, dictionaries, sets), structs and nested objects of [Serializable] classes are
/// copied, so the copy never shares state with its template; objects of other classes (clips,
/// services, engine handles) are shared, as assets are. Within one copy, an object reached twice
/// is copied once, so shared references and cycles keep their shape.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> componentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> dataFields = new();
    private static readonly ConcurrentDictionary<Type, bool> structNeedsCopy = new();
    private static readonly Func<object, object> memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    /// <summary>The map and pair list of the last copy, kept for the next one (a customer's copy would otherwise grow both from empty every time).</summary>
    [ThreadStatic] private static Scratch? spare;

    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var engine = Engine.Current;
        var scene = parent != null ? parent.gameObject.scene : engine.ActiveSceneForNewObjects;
        var scratch = spare ?? new Scratch();
        spare = null;
        var map = scratch.map;
        var pairs = scratch.pairs;

        engine.BeginDeferred();
        try
        {
            var root = CopyTree(template, scene, parent, map, pairs);
            root.transform.localPosition = position;
            root.transform.localRotation = rotation;
            if (parent == null && template.transform.parent == null) root.transform.localScale = template.transform.localScale;

            var copier = new ValueCopier(map);
            foreach (var (original, copy) in pairs)
            {
                foreach (var f in FieldsOf(copy.GetType())) f.SetValue(copy, copier.Copy(f.GetValue(copy)));
                copy.OnCloned(original);
            }
            if (scene != null) foreach (var (_, copy) in pairs) engine.deferred.Add(copy);
            return root;
        }
        finally
        {
            // Handed back before the Awake calls, which may copy templates themselves.
            spare = scratch.Clear();
            engine.EndDeferred();
        }
    }

    private sealed class Scratch
    {
        private const int MaxKeptEntries = 4096;
        public readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component original, Component copy)> pairs = new();

        /// <summary>Empties both for the next copy; null when a copy grew them too large to keep.</summary>
        public Scratch? Clear()
        {
            if (map.Count > MaxKeptEntries) return null;
            map.Clear();
            pairs.Clear();
            return this;
        }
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

    /// <summary>Copies field values for one Instantiate; <c>map</c> holds the tree's objects and, as they are made, the copies of nested values.</summary>
    private sealed class ValueCopier(Dictionary<object, object> map)
    {
        public object? Copy(object? value)
        {
            switch (value)
            {
                case null: return null;
                case string or Delegate or Type or MemberInfo: return value;
                case GameObject or Component or Transform: return map.TryGetValue(value, out var inside) ? inside : value;
                case IRemappable r: return r.CloneRemapped(v => v != null && map.TryGetValue(v, out var m) ? m : v);
            }
            var type = value.GetType();
            // A boxed struct is already a copy of the field; only its reference fields need copying.
            if (type.IsValueType) return NeedsCopy(type) ? CopyFields(value, type) : value;
            if (map.TryGetValue(value, out var copied)) return copied;
            switch (value)
            {
                case Array a: return CopyArray(a);
                case IList list when IsGeneric(type, typeof(List<>)): return Fill(value, list, (IList)Activator.CreateInstance(type, list.Count)!);
                case IDictionary d when IsGeneric(type, typeof(Dictionary<,>)) || IsGeneric(type, typeof(SortedDictionary<,>)) || IsGeneric(type, typeof(SortedList<,>)):
                    return CopyDictionary(d, type);
            }
            if (IsGeneric(type, typeof(HashSet<>)) || IsGeneric(type, typeof(SortedSet<>))) return CopySet(value, type);
            if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !IsFramework(type))
            {
                var copy = memberwiseClone(value);
                map[value] = copy;
                return CopyFields(copy, type);
            }
            return value;
        }

        private object CopyFields(object target, Type type)
        {
            foreach (var f in DataFieldsOf(type)) f.SetValue(target, Copy(f.GetValue(target)));
            return target;
        }

        private Array CopyArray(Array a)
        {
            var copy = (Array)a.Clone();
            map[a] = copy;
            var element = a.GetType().GetElementType()!;
            if (!element.IsValueType || NeedsCopy(element))
                for (int i = 0; i < copy.Length; i++) copy.SetValue(Copy(copy.GetValue(i)), i);
            return copy;
        }

        private object Fill(object original, IEnumerable items, IList into)
        {
            map[original] = into;
            foreach (var item in items) into.Add(Copy(item));
            return into;
        }

        private object CopyDictionary(IDictionary d, Type type)
        {
            var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(d))!;
            map[d] = copy;
            foreach (DictionaryEntry e in d) copy.Add(Copy(e.Key)!, Copy(e.Value));
            return copy;
        }

        private object CopySet(object set, Type type)
        {
            var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(set))!;
            map[set] = copy;
            var add = type.GetMethod("Add")!;
            foreach (var item in (IEnumerable)set) add.Invoke(copy, [Copy(item)]);
            return copy;
        }
    }

    private static bool IsGeneric(Type t, Type definition) => t.IsGenericType && t.GetGenericTypeDefinition() == definition;

    private static bool IsFramework(Type t) => t.Assembly == typeof(object).Assembly;

    /// <summary>A struct that holds a reference somewhere inside, so a plain copy of it would share.</summary>
    private static bool NeedsCopy(Type structType) => structNeedsCopy.GetOrAdd(structType, static t =>
        !t.IsPrimitive && !t.IsEnum && DataFieldsOf(t).Length > 0);

    /// <summary>The fields of a struct or nested object that a copy must visit: references, and structs holding references.</summary>
    private static FieldInfo[] DataFieldsOf(Type type) => dataFields.GetOrAdd(type, static t =>
        [.. t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(f => Visits(f.FieldType))]);

    private static bool Visits(Type fieldType) => !fieldType.IsValueType || (!fieldType.IsPrimitive && !fieldType.IsEnum && NeedsCopy(fieldType));

    private static FieldInfo[] FieldsOf(Type t) => componentFields.GetOrAdd(t, static type =>
    {
        var fields = new List<FieldInfo>();
        for (var k = type; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (Visits(f.FieldType)) fields.Add(f);
        return fields.ToArray();
    });
}
