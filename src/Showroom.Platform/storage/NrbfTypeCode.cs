namespace Showroom.Platform.Storage;

/// <summary>MS-NRBF enumeration values the writer emits (the decoder package keeps its own internal).</summary>
internal static class NrbfTypeCode
{
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeClass = 4;
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;
    public const byte ArraySingle = 0;
}
