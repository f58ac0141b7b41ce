namespace Showroom.Platform.Storage;

/// <summary>
/// The graph that writing an object with <see cref="NrbfWriter"/> and reading the bytes back with
/// <see cref="NrbfReader"/> gives, made from the objects themselves without the decoding: fresh
/// instances made as the reader makes them (the parameterless constructor when there is one), every
/// serialised field copied, non-serialised ones left as made, nulls and shared objects (cycles too)
/// kept as they are. A graph the writer refuses is refused here too.
/// </summary>
public static class NrbfCopy
{
    public static T Copy<T>(T root) where T : class
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        return (T)CopyObject(root, NrbfTypeShape.For(root.GetType()), copies);
    }

    private static object CopyObject(object value, NrbfTypeShape shape, Dictionary<object, object> copies)
    {
        if (copies.TryGetValue(value, out var known)) return known;
        var copy = shape.CreateInstance();
        copies.Add(value, copy);
        foreach (var field in shape.Fields)
        {
            switch (field.Kind)
            {
                case NrbfFieldKind.Int32:
                    ((Action<object, int>)field.Setter)(copy, ((Func<object, int>)field.Getter)(value));
                    break;
                case NrbfFieldKind.Single:
                    ((Action<object, float>)field.Setter)(copy, ((Func<object, float>)field.Getter)(value));
                    break;
                case NrbfFieldKind.Boolean:
                    ((Action<object, bool>)field.Setter)(copy, ((Func<object, bool>)field.Getter)(value));
                    break;
                case NrbfFieldKind.Class:
                    ((Action<object, object?>)field.Setter)(copy, Reference(((Func<object, object?>)field.Getter)(value), field, field.Target!, copies));
                    break;
                case NrbfFieldKind.ClassArray:
                    ((Action<object, object?>)field.Setter)(copy, CopyArray((object?[]?)((Func<object, object?>)field.Getter)(value), field, copies));
                    break;
            }
        }
        return copy;
    }

    private static object? CopyArray(object?[]? array, NrbfField field, Dictionary<object, object> copies)
    {
        if (array == null) return null;
        if (array.GetType() != field.FieldType) throw new NotSupportedException($"{field.Name} holds a {array.GetType()}, not exactly a {field.FieldType}.");
        if (copies.TryGetValue(array, out var known)) return known;
        var copy = (object?[])Array.CreateInstance(field.Target!.Type, array.Length);
        copies.Add(array, copy);
        for (int i = 0; i < array.Length; i++) copy[i] = Reference(array[i], field, field.Target, copies);
        return copy;
    }

    /// <summary>Exactly the declared class, as the writer demands: it has no record layout for a subclass.</summary>
    private static object? Reference(object? value, NrbfField field, NrbfTypeShape shape, Dictionary<object, object> copies)
    {
        if (value == null) return null;
        if (value.GetType() != shape.Type) throw new NotSupportedException($"{field.Name} holds a {value.GetType()}, not exactly a {shape.Type}.");
        return CopyObject(value, shape, copies);
    }
}
