/*
 * Builds a binary stream one record at a time: each method appends its bytes to a shared memory
 * stream and returns the same object, so calls chain in file order. Nothing checks ids, counts or
 * order, which lets tests produce broken files as easily as valid ones. A caller starts with
 * Header, follows each class or array record with the values it declares, and calls End only when
 * the file should be complete.
 */
using System.Text;

namespace Showroom.Platform.Tests.Storage;

/// <summary>Hand-assembles MS-NRBF records, independent of the writer, for layouts and faults it never makes.</summary>
internal sealed class NrbfPayload
{
    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _out;

    public NrbfPayload() => _out = new BinaryWriter(_stream, Encoding.UTF8);

    public NrbfPayload Header(int rootId = 1)
    {
        _out.Write((byte)0);
        _out.Write(rootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
        return this;
    }

    public NrbfPayload Library(int id, string name)
    {
        _out.Write((byte)12);
        _out.Write(id);
        _out.Write(name);
        return this;
    }

    /// <summary>ClassWithMembersAndTypes; member values follow as separate calls.</summary>
    public NrbfPayload Class(int id, string name, int libraryId, params NrbfPayloadMember[] members)
    {
        _out.Write((byte)5);
        _out.Write(id);
        _out.Write(name);
        _out.Write(members.Length);
        foreach (NrbfPayloadMember member in members)
        {
            _out.Write(member.Name);
        }

        // The format groups declarations: all names, then all type bytes, then all type details,
        // hence three passes. An Int32 member and a class member give 0, 4, then 8, class name,
        // library id.
        foreach (NrbfPayloadMember member in members)
        {
            _out.Write(member.ClassName is null ? (byte)0 : (byte)4);
        }

        foreach (NrbfPayloadMember member in members)
        {
            if (member.ClassName is null)
            {
                _out.Write(member.Primitive);
            }
            else
            {
                _out.Write(member.ClassName);
                _out.Write(member.LibraryId);
            }
        }

        _out.Write(libraryId);
        return this;
    }

    /// <summary>
    /// Reuses the member layout of the class record whose id is metadataId, so only the values
    /// follow, in that record's member order.
    /// </summary>
    public NrbfPayload ClassWithId(int id, int metadataId)
    {
        _out.Write((byte)1);
        _out.Write(id);
        _out.Write(metadataId);
        return this;
    }

    /// <summary>Single-dimension BinaryArray of a class; elements follow as separate calls.</summary>
    public NrbfPayload Array(int id, int length, string elementClass, int libraryId)
    {
        _out.Write((byte)7);
        _out.Write(id);
        _out.Write((byte)0);
        _out.Write(1);
        _out.Write(length);
        _out.Write((byte)4);
        _out.Write(elementClass);
        _out.Write(libraryId);
        return this;
    }

    /// <summary>
    /// Primitive values carry no record byte, since the class record already declared their type.
    /// </summary>
    public NrbfPayload Int32(int value)
    {
        _out.Write(value);
        return this;
    }

    public NrbfPayload Single(float value)
    {
        _out.Write(value);
        return this;
    }

    public NrbfPayload Boolean(bool value)
    {
        _out.Write(value);
        return this;
    }

    public NrbfPayload Ref(int id)
    {
        _out.Write((byte)9);
        _out.Write(id);
        return this;
    }

    public NrbfPayload Null()
    {
        _out.Write((byte)10);
        return this;
    }

    /// <summary>
    /// One record stands for count nulls in a row within an array.
    /// </summary>
    public NrbfPayload Nulls(int count)
    {
        _out.Write((byte)14);
        _out.Write(count);
        return this;
    }

    public NrbfPayload End()
    {
        _out.Write((byte)11);
        return this;
    }

    public byte[] ToArray()
    {
        _out.Flush();
        return _stream.ToArray();
    }
}
