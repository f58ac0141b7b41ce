using System.Linq.Expressions;
using System.Reflection;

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
        ParameterExpression instance = Expression.Parameter(typeof(object), "instance");
        ParameterExpression value = Expression.Parameter(valueType, "value");
        MemberExpression access = Expression.Field(Expression.Convert(instance, field.DeclaringType!), field);
        Delegate getter = Expression.Lambda(
            typeof(Func<,>).MakeGenericType(typeof(object), valueType),
            Expression.Convert(access, valueType),
            instance).Compile();
        Delegate setter = Expression.Lambda(
            typeof(Action<,>).MakeGenericType(typeof(object), valueType),
            Expression.Assign(access, Expression.Convert(value, field.FieldType)),
            instance,
            value).Compile();
        return new NrbfField(field, kind, target, getter, setter);
    }
}
