using System.Reflection;
using System.Reflection.Emit;

namespace Showroom.Platform.Storage;

/// <summary>One serialised field with compiled accessors, so the hot path neither reflects nor boxes.</summary>
internal sealed class NrbfField
{
    private NrbfField(FieldInfo field, NrbfFieldKind kind, NrbfTypeShape? target, Delegate getter, Delegate setter)
    {
        Name = field.Name;
        FieldType = field.FieldType;
        Kind = kind;
        Target = target;
        Getter = getter;
        Setter = setter;
    }

    public string Name { get; }

    public Type FieldType { get; }

    public NrbfFieldKind Kind { get; }

    /// <summary>Shape of the referenced class, or of the element class for arrays.</summary>
    public NrbfTypeShape? Target { get; }

    /// <summary>Func&lt;object, TValue&gt; with TValue int, float, bool or object.</summary>
    public Delegate Getter { get; }

    /// <summary>Action&lt;object, TValue&gt; matching <see cref="Getter"/>.</summary>
    public Delegate Setter { get; }

    /// <summary>Name written in the member's additional type info (class or class-array members).</summary>
    public string TypeInfoName => Kind == NrbfFieldKind.ClassArray ? FieldType.FullName! : Target!.ClassName;

    public static NrbfField Create(FieldInfo field, NrbfFieldKind kind, NrbfTypeShape? target)
    {
        Type valueType = kind switch
        {
            NrbfFieldKind.Int32 => typeof(int),
            NrbfFieldKind.Single => typeof(float),
            NrbfFieldKind.Boolean => typeof(bool),
            _ => typeof(object),
        };
        // A few IL instructions each, emitted straight: compiling expression trees would load and
        // run the whole expression compiler for the same result.
        var owner = field.DeclaringType!;
        var get = new DynamicMethod("get_" + field.Name, valueType, [typeof(object)], owner, skipVisibility: true);
        var il = get.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        var set = new DynamicMethod("set_" + field.Name, null, [typeof(object), valueType], owner, skipVisibility: true);
        il = set.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldarg_1);
        if (valueType != field.FieldType) il.Emit(OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return new NrbfField(field, kind, target,
            get.CreateDelegate(typeof(Func<,>).MakeGenericType(typeof(object), valueType)),
            set.CreateDelegate(typeof(Action<,>).MakeGenericType(typeof(object), valueType)));
    }
}
