namespace Showroom.Platform.Tests.Storage;

/// <summary>A member declaration for <see cref="NrbfPayload.Class"/>: a primitive type code, or a class name and library.</summary>
internal sealed record NrbfPayloadMember(string Name, byte Primitive, string? ClassName = null, int LibraryId = 0)
{
    public static NrbfPayloadMember Int32(string name) => new(name, 8);

    public static NrbfPayloadMember Single(string name) => new(name, 11);

    public static NrbfPayloadMember Boolean(string name) => new(name, 1);

    public static NrbfPayloadMember Class(string name, string className, int libraryId) => new(name, 0, className, libraryId);
}
