/*
 * Turns a decoded record graph into live objects in two alternating moves: a record is first
 * resolved to an instance that still has its initial values, then that instance waits in a queue
 * until its fields are filled. Filling one instance resolves the records it refers to, which may
 * queue more, until the queue runs dry. The instance table links each record to its object or
 * array, so a second reference finds the first result. Reset must follow each Map, even a failed
 * one, because Map does not clear the tables.
 */
using System.Formats.Nrbf;

namespace Showroom.Platform.Storage;

/// <summary>
/// Maps decoded records onto instances. Iterative (a queue, not recursion) so deep chains cannot
/// overflow the stack, and each record maps to one instance so shared references and cycles survive.
/// Reused between reads, so its tables keep their capacity.
/// </summary>
internal sealed class NrbfReadSession
{
    private readonly Dictionary<SerializationRecord, object> _instances = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(object MemberNames, NrbfTypeShape Shape), NrbfField[]> _presentFields = [];
    private readonly Queue<(ClassRecord Record, object Instance, NrbfTypeShape Shape)> _pending = new();
    private int _maxArrayElements;
    /// <summary>
    /// Counts down across the arrays of one read: with a cap of 10, arrays of 6 and 5 elements
    /// leave 4, then -1, and the second is refused.
    /// </summary>
    private long _elementBudget;
    private bool _requireAllMembers;

    /// <summary>How the last read's records differed from what our classes write.</summary>
    public NrbfDifferences Differences { get; private set; }

    /// <summary>
    /// The root comes back from Resolve still unfilled, so it is complete only once the loop has
    /// drained the queue. The loop ends even for cyclic graphs, because a record is queued only
    /// when its instance is first made.
    /// </summary>
    public object Map(ClassRecord root, NrbfTypeShape shape, int maxArrayElements, bool requireAllMembers)
    {
        _requireAllMembers = requireAllMembers;
        Differences = NrbfDifferences.None;
        _maxArrayElements = maxArrayElements;
        _elementBudget = maxArrayElements;
        object result = Resolve(root, shape);
        while (_pending.TryDequeue(out (ClassRecord Record, object Instance, NrbfTypeShape Shape) next))
        {
            Fill(next.Record, next.Instance, next.Shape);
        }

        return result;
    }

    /// <summary>Lets go of the decoded graph and the instances made from it.</summary>
    public void Reset()
    {
        _instances.Clear();
        _presentFields.Clear();
        _pending.Clear();
    }

    private void Fill(ClassRecord record, object instance, NrbfTypeShape shape)
    {
        foreach (NrbfField field in PresentFields(record, shape))
        {
            switch (field.Kind)
            {
                case NrbfFieldKind.Int32:
                    ((Action<object, int>)field.Setter)(instance, record.GetInt32(field.Name));
                    break;
                case NrbfFieldKind.Single:
                    ((Action<object, float>)field.Setter)(instance, record.GetSingle(field.Name));
                    break;
                case NrbfFieldKind.Boolean:
                    ((Action<object, bool>)field.Setter)(instance, record.GetBoolean(field.Name));
                    break;
                // A stored null is assigned and replaces whatever the constructor put there; a
                // member absent from the record never gets here and keeps that default.
                case NrbfFieldKind.Class:
                    ClassRecord? child = record.GetClassRecord(field.Name);
                    ((Action<object, object?>)field.Setter)(instance, child is null ? null : Resolve(child, field.Target!));
                    break;
                default:
                    ArrayRecord? array = record.GetArrayRecord(field.Name);
                    ((Action<object, object?>)field.Setter)(instance, array is null ? null : ResolveArray(array, field));
                    break;
            }
        }
    }

    /// <summary>
    /// Our fields the record has. Records sharing class metadata share one member-name collection,
    /// so this is worked out once per class rather than once per record.
    /// </summary>
    private NrbfField[] PresentFields(ClassRecord record, NrbfTypeShape shape)
    {
        (object, NrbfTypeShape) key = (record.MemberNames, shape);
        if (!_presentFields.TryGetValue(key, out NrbfField[]? fields))
        {
            fields = [.. shape.Fields.Where(field => record.HasMember(field.Name))];
            if (_requireAllMembers && fields.Length < shape.Fields.Length)
            {
                string missing = string.Join(", ", shape.Fields.Where(field => !record.HasMember(field.Name)).Select(field => field.Name));
                throw new NrbfFormatException($"Record '{shape.Type.Name}' lacks the member(s) {missing}.");
            }

            // Each kept field matches one member name, so a surplus of names means members unknown
            // to the class. With 5 names of which 3 match, 5 > 3 sets the flag; a record that
            // merely lacks fields has 3 names and 3 matches and does not.
            if (record.MemberNames.Count() > fields.Length)
            {
                Differences |= NrbfDifferences.UnknownMembers;
            }

            _presentFields.Add(key, fields);
        }

        return fields;
    }

    private object Resolve(ClassRecord record, NrbfTypeShape shape)
    {
        if (_instances.TryGetValue(record, out object? known))
        {
            // A record already mapped to one class cannot serve a field of another, so the exact
            // type is checked before the instance is shared.
            return known.GetType() == shape.Type ? known : throw Mismatch(record, shape.Type);
        }

        if (!shape.MatchesClassName(record.TypeName.Name))
        {
            throw Mismatch(record, shape.Type);
        }

        if (!shape.IsWrittenAs(record.TypeName))
        {
            Differences |= NrbfDifferences.OtherClasses;
        }

        object instance = shape.CreateInstance();
        // Registered before its fields are read, so a record that refers back to itself finds this
        // instance instead of getting a second one.
        _instances.Add(record, instance);
        _pending.Enqueue((record, instance, shape));
        return instance;
    }

    private object ResolveArray(ArrayRecord record, NrbfField field)
    {
        if (_instances.TryGetValue(record, out object? known))
        {
            return known.GetType() == field.FieldType ? known : throw Mismatch(record, field.FieldType);
        }

        // A jagged array fails here, since its element name ends in [] and cannot equal a class's
        // simple name.
        if (record is not SZArrayRecord<SerializationRecord> elements
            || !elements.TypeName.IsSZArray
            || !field.Target!.MatchesClassName(elements.TypeName.GetElementType().Name))
        {
            throw Mismatch(record, field.FieldType);
        }

        // The length comes from the file and runs of nulls cost it 5 bytes, so cap what it may make us allocate.
        _elementBudget -= elements.Length;
        // Checked before GetArray, which expands runs of nulls into real slots. An array referred
        // to again has already returned above, so it is charged once.
        if (_elementBudget < 0)
        {
            throw new NrbfFormatException($"Arrays hold more than the allowed {_maxArrayElements} elements in all.");
        }

        SerializationRecord?[] items = elements.GetArray(allowNulls: true);
        var array = (object?[])Array.CreateInstance(field.Target.Type, items.Length);
        _instances.Add(record, array);
        for (int i = 0; i < items.Length; i++)
        {
            // Items are only created and queued here, not filled; a record that is not a class,
            // such as a string, is refused.
            array[i] = items[i] switch
            {
                null => null,
                ClassRecord item => Resolve(item, field.Target),
                SerializationRecord other => throw Mismatch(other, field.Target.Type),
            };
        }

        return array;
    }

    private static NrbfFormatException Mismatch(SerializationRecord record, Type expected) =>
        new($"Record {record.RecordType} '{record.TypeName.FullName}' found where {expected.Name} was expected.");
}
