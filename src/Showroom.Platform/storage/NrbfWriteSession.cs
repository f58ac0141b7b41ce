/*
 * Turns an object graph into NRBF bytes in Buffer. Run writes the header and library, then takes
 * objects off a queue until it is empty; writing an object's members puts newly met objects on
 * that queue. A member that refers to an object is written as an id only, and the object's own
 * record follows later, so cycles and shared objects need no recursion. Call Reset after each Run,
 * even one that threw, because Run does not empty the id tables or the queue itself. Buffer keeps
 * its bytes through Reset until the next Run.
 */
using System.Formats.Nrbf;

namespace Showroom.Platform.Storage;

/// <summary>
/// One write in progress. Ids follow the reference formatter: root 1, library 2, then each object gets an id
/// when first met as a member or element and is written in that order (breadth first). Like the reference,
/// meeting an object already known still uses up an id, unless it is the very object met just before.
/// </summary>
internal sealed class NrbfWriteSession
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>
    /// Compared by reference, so two distinct objects that are Equal still get separate records.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a shape to the id of the first instance written with it, whose record carries the names
    /// and types that later instances point back to.
    /// </summary>
    private readonly Dictionary<NrbfTypeShape, int> _metadataIds = [];
    private readonly Queue<(object Value, int Id, NrbfTypeShape Shape)> _pending = new();
    private int _nextId;
    private object? _previous;
    private int _previousId;

    public NrbfByteBuffer Buffer { get; } = new();

    public void Run(object root, NrbfTypeShape rootShape, string libraryName)
    {
        Buffer.Clear();
        _nextId = LibraryId + 1;
        // With no previous object, the first reference cannot match, so a _previousId left from an
        // earlier run is not used.
        _previous = null;
        // Registered up front so that a member pointing back at the root refers to id 1 instead of
        // queueing it a second time.
        _ids.Add(root, RootId);
        _pending.Enqueue((root, RootId, rootShape));

        Buffer.WriteByte((byte)SerializationRecordType.SerializedStreamHeader);
        Buffer.WriteInt32(RootId);
        Buffer.WriteInt32(-1); // header id, unused by formatter graphs
        Buffer.WriteInt32(1); // format version 1.0
        Buffer.WriteInt32(0);
        Buffer.WriteByte((byte)SerializationRecordType.BinaryLibrary);
        Buffer.WriteInt32(LibraryId);
        Buffer.WriteString(libraryName);

        while (_pending.TryDequeue(out (object Value, int Id, NrbfTypeShape Shape) next))
        {
            // Array covariance lets any array of a class type match here. For such an entry Shape
            // describes the element class, not the array.
            if (next.Value is object?[] array)
            {
                WriteArray(array, next.Id, next.Shape);
            }
            else
            {
                WriteClass(next.Value, next.Id, next.Shape);
            }
        }

        Buffer.WriteByte((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>Drops object references so the thread-cached session keeps nothing of the game alive.</summary>
    public void Reset()
    {
        _ids.Clear();
        _metadataIds.Clear();
        _pending.Clear();
        _previous = null;
    }

    private void WriteClass(object value, int id, NrbfTypeShape shape)
    {
        // Only the first instance of a class spells out its layout; later ones give their own id
        // and that first id. The member values that follow have the same form in both cases.
        if (_metadataIds.TryGetValue(shape, out int metadataId))
        {
            Buffer.WriteByte((byte)SerializationRecordType.ClassWithId);
            Buffer.WriteInt32(id);
            Buffer.WriteInt32(metadataId);
        }
        else
        {
            _metadataIds.Add(shape, id);
            WriteClassMetadata(id, shape);
        }

        foreach (NrbfField field in shape.Fields)
        {
            switch (field.Kind)
            {
                case NrbfFieldKind.Int32:
                    Buffer.WriteInt32(((Func<object, int>)field.Getter)(value));
                    break;
                case NrbfFieldKind.Single:
                    Buffer.WriteSingle(((Func<object, float>)field.Getter)(value));
                    break;
                case NrbfFieldKind.Boolean:
                    Buffer.WriteByte(((Func<object, bool>)field.Getter)(value) ? (byte)1 : (byte)0);
                    break;
                // Class and ClassArray share this branch, since NrbfField.Create types both
                // getters as returning object.
                default:
                    WriteReference(((Func<object, object?>)field.Getter)(value), field);
                    break;
            }
        }
    }

    /// <summary>
    /// Names, type bytes and extra type info go out in three separate passes, as the format wants
    /// them grouped. For an int field followed by a class field, the type bytes are 0 and 4, then
    /// the info is 8, the class name and library id 2.
    /// </summary>
    private void WriteClassMetadata(int id, NrbfTypeShape shape)
    {
        Buffer.WriteByte((byte)SerializationRecordType.ClassWithMembersAndTypes);
        Buffer.WriteInt32(id);
        Buffer.WriteString(shape.ClassName);
        Buffer.WriteInt32(shape.Fields.Length);
        foreach (NrbfField field in shape.Fields)
        {
            Buffer.WriteString(field.Name);
        }

        foreach (NrbfField field in shape.Fields)
        {
            Buffer.WriteByte(field.Kind <= NrbfFieldKind.Boolean ? NrbfTypeCode.BinaryTypePrimitive : NrbfTypeCode.BinaryTypeClass);
        }

        foreach (NrbfField field in shape.Fields)
        {
            switch (field.Kind)
            {
                case NrbfFieldKind.Int32:
                    Buffer.WriteByte(NrbfTypeCode.PrimitiveInt32);
                    break;
                case NrbfFieldKind.Single:
                    Buffer.WriteByte(NrbfTypeCode.PrimitiveSingle);
                    break;
                case NrbfFieldKind.Boolean:
                    Buffer.WriteByte(NrbfTypeCode.PrimitiveBoolean);
                    break;
                default:
                    Buffer.WriteString(field.TypeInfoName);
                    Buffer.WriteInt32(LibraryId);
                    break;
            }
        }

        Buffer.WriteInt32(LibraryId);
    }

    private void WriteReference(object? value, NrbfField field)
    {
        if (value is null)
        {
            Buffer.WriteByte((byte)SerializationRecordType.ObjectNull);
            return;
        }

        // A subtype would need its own metadata; the reference formatter would write it, we refuse rather than differ.
        if (value.GetType() != field.FieldType)
        {
            throw new NotSupportedException($"{field.Name} holds a {value.GetType()}, not exactly a {field.FieldType}.");
        }

        WriteMemberReference(value, field.Target!);
    }

    /// <summary>
    /// Writes the array header and then one entry per element, with neighbouring nulls merged: a,
    /// null, null, b becomes a reference, a run of two and a reference.
    /// </summary>
    private void WriteArray(object?[] array, int id, NrbfTypeShape elementShape)
    {
        Buffer.WriteByte((byte)SerializationRecordType.BinaryArray);
        Buffer.WriteInt32(id);
        Buffer.WriteByte(NrbfTypeCode.ArraySingle);
        // The rank, followed by the length of that single dimension.
        Buffer.WriteInt32(1);
        Buffer.WriteInt32(array.Length);
        Buffer.WriteByte(NrbfTypeCode.BinaryTypeClass);
        Buffer.WriteString(elementShape.ClassName);
        Buffer.WriteInt32(LibraryId);

        int nulls = 0;
        foreach (object? element in array)
        {
            if (element is null)
            {
                nulls++;
                continue;
            }

            // Covariance allows a subclass instance in the array, but the header has already
            // promised exactly the element class.
            if (element.GetType() != elementShape.Type)
            {
                throw new NotSupportedException($"An array of {elementShape.Type} holds a {element.GetType()}.");
            }

            WriteNulls(nulls);
            nulls = 0;
            WriteMemberReference(element, elementShape);
        }

        // Flushes trailing nulls; without this the entries would fall short of the length declared
        // in the header.
        WriteNulls(nulls);
    }

    /// <summary>Null runs as the reference formatter packs them: one, up to 255 with a byte count, else an int count.</summary>
    private void WriteNulls(int count)
    {
        // A count of 0 matches no branch and writes nothing, which WriteArray relies on between
        // adjacent elements. 255 is the largest run whose count fits in one byte, so 256 takes the
        // int form.
        if (count == 1)
        {
            Buffer.WriteByte((byte)SerializationRecordType.ObjectNull);
        }
        else if (count is > 1 and < 256)
        {
            Buffer.WriteByte((byte)SerializationRecordType.ObjectNullMultiple256);
            Buffer.WriteByte((byte)count);
        }
        else if (count >= 256)
        {
            Buffer.WriteByte((byte)SerializationRecordType.ObjectNullMultiple);
            Buffer.WriteInt32(count);
        }
    }

    /// <summary>
    /// Expects a non-null value whose exact type the caller has checked. Nulls do not pass through
    /// here, so they leave _previous as it was: in a, null, a the second a still counts as a
    /// repeat.
    /// </summary>
    private void WriteMemberReference(object value, NrbfTypeShape shape)
    {
        int id = _previousId;
        if (!ReferenceEquals(value, _previous))
        {
            // The id is taken before the lookup, so a known object leaves a gap. With _nextId at
            // 3, the new objects a and b get 3 and 4; meeting a again writes 3 but uses up 5, and
            // the next new object gets 6.
            int candidate = _nextId++;
            if (!_ids.TryGetValue(value, out id))
            {
                id = candidate;
                _ids.Add(value, id);
                // Queued only on first meeting, so each object gets one record, and records come
                // out in the order their ids were given.
                _pending.Enqueue((value, id, shape));
            }

            _previous = value;
            _previousId = id;
        }

        Buffer.WriteByte((byte)SerializationRecordType.MemberReference);
        Buffer.WriteInt32(id);
    }
}
