/*
 * Works out by reflection how a serialisable class is stored, and refuses classes outside the
 * supported set with NotSupportedException. For answers from a shared cache; on a miss it takes a
 * lock and lets Build validate the type, create its shape and walk its fields, where BuildField
 * calls Build again for the classes they refer to. The finished cluster then goes into the cache.
 * A returned shape also makes instances and compares class names for the reader.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Showroom.Platform.Storage;

/// <summary>Reflected layout of one serialisable class, built once per type and shared by writer and reader.</summary>
internal sealed class NrbfTypeShape
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, NrbfTypeShape> Cache = new();
    private static readonly Lock BuildGate = new();

    /// <summary>
    /// Null when the class has no parameterless constructor; CreateInstance then gives an object
    /// whose fields are zero or null and whose initialisers have not run.
    /// </summary>
    private readonly Func<object>? _construct;

    private NrbfTypeShape(Type type)
    {
        Type = type;
        ClassName = type.FullName!;
        LibraryName = type.Assembly.GetName().Name!;
        ArrayType = type.MakeArrayType();
        // The flags include non-public members, so a private parameterless constructor is found
        // too; skipVisibility lets the emitted method call it.
        ConstructorInfo? ctor = type.GetConstructor(InstanceFields, Type.EmptyTypes);
        if (ctor is not null)
        {
            var construct = new DynamicMethod("new_" + type.Name, typeof(object), Type.EmptyTypes, type, skipVisibility: true);
            var il = construct.GetILGenerator();
            il.Emit(OpCodes.Newobj, ctor);
            il.Emit(OpCodes.Ret);
            _construct = construct.CreateDelegate<Func<object>>();
        }
    }

    public Type Type { get; }

    public string ClassName { get; }

    /// <summary>The simple name of the assembly that holds the class, as our writer names its library.</summary>
    public string LibraryName { get; }

    public Type ArrayType { get; }

    /// <summary>
    /// Empty until Build has walked the type, since a class that refers to itself needs its shape
    /// before its fields are known.
    /// </summary>
    public NrbfField[] Fields { get; private set; } = [];

    public static NrbfTypeShape For(Type type)
    {
        if (Cache.TryGetValue(type, out NrbfTypeShape? shape))
        {
            return shape;
        }

        // Build a whole cluster of types before publishing any, so a bad field leaves nothing half-made in the cache.
        lock (BuildGate)
        {
            var pending = new Dictionary<Type, NrbfTypeShape>();
            // Build looks in the cache again, so a thread that waited for the lock gets the shape
            // another thread published meanwhile.
            shape = Build(type, pending);
            foreach (KeyValuePair<Type, NrbfTypeShape> built in pending)
            {
                Cache.TryAdd(built.Key, built.Value);
            }

            return shape;
        }
    }

    /// <summary>A fresh instance: the parameterless constructor when there is one, so missing members keep its defaults.</summary>
    public object CreateInstance() => _construct is null ? RuntimeHelpers.GetUninitializedObject(Type) : _construct();

    /// <summary>Class names match on the simple name, so files from other namespaces and libraries load.</summary>
    public bool MatchesClassName(string simpleName) => simpleName == Type.Name;

    /// <summary>Whether a record's class is this one by namespace and library too (any version), not only by simple name.</summary>
    public bool IsWrittenAs(System.Reflection.Metadata.TypeName name) =>
        name.FullName == ClassName && name.AssemblyName?.Name == LibraryName;

    private static NrbfTypeShape Build(Type type, Dictionary<Type, NrbfTypeShape> pending)
    {
        if (Cache.TryGetValue(type, out NrbfTypeShape? known) || pending.TryGetValue(type, out known))
        {
            return known;
        }

        Validate(type);
        var shape = new NrbfTypeShape(type);
        // Entered before the fields are walked: for class Node { Node next; } the inner Build call
        // finds this entry and returns it, where it would otherwise recurse without end.
        pending.Add(type, shape);
        var fields = new List<NrbfField>();
        foreach (FieldInfo field in type.GetFields(InstanceFields))
        {
            // Skipped fields are not examined further, so they may be readonly or of a type that
            // cannot be stored.
            if (!field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            {
                fields.Add(BuildField(type, field, pending));
            }
        }

        shape.Fields = [.. fields];
        return shape;
    }

    private static NrbfField BuildField(Type owner, FieldInfo field, Dictionary<Type, NrbfTypeShape> pending)
    {
        // Get-only auto-properties are refused here too, as their backing fields are readonly.
        if (field.IsInitOnly)
        {
            throw Unsupported(owner, $"field '{field.Name}' is readonly");
        }

        Type t = field.FieldType;
        if (t == typeof(int))
        {
            return NrbfField.Create(field, NrbfFieldKind.Int32, null);
        }

        if (t == typeof(float))
        {
            return NrbfField.Create(field, NrbfFieldKind.Single, null);
        }

        if (t == typeof(bool))
        {
            return NrbfField.Create(field, NrbfFieldKind.Boolean, null);
        }

        // Takes Node[] but not Node[,], Node[][] or int[], which fall through to the exception. A
        // string[] gets past this test and is refused by Validate, through Build.
        if (t.IsSZArray && t.GetElementType()!.IsClass && !t.GetElementType()!.IsArray)
        {
            return NrbfField.Create(field, NrbfFieldKind.ClassArray, Build(t.GetElementType()!, pending));
        }

        if (t.IsClass && !t.IsArray)
        {
            return NrbfField.Create(field, NrbfFieldKind.Class, Build(t, pending));
        }

        throw Unsupported(owner, $"field '{field.Name}' has type {t} (supported: int, float, bool, classes, arrays of classes)");
    }

    private static void Validate(Type type)
    {
        if (!type.IsClass || type.IsArray || type.IsAbstract || type.IsGenericType || type == typeof(string))
        {
            throw Unsupported(type, "only concrete non-generic classes can be");
        }

        if (!type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            throw Unsupported(type, "it is not marked [Serializable]");
        }

        // GetFields does not return private fields declared in a base class, so a derived class
        // would lose them; requiring object as the base rules that out.
        if (type.BaseType != typeof(object) || typeof(ISerializable).IsAssignableFrom(type))
        {
            throw Unsupported(type, "it has a base class or custom serialisation");
        }
    }

    private static NotSupportedException Unsupported(Type type, string why) =>
        new($"{type} cannot be stored as NRBF: {why}.");
}
