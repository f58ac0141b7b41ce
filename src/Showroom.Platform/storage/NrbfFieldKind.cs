/*
 * Sorts fields by encoding; primitives must stay before Class, because WriteClassMetadata tests
 * for them with <= Boolean.
 */
namespace Showroom.Platform.Storage;

internal enum NrbfFieldKind : byte
{
    Int32,
    Single,
    Boolean,
    Class,
    ClassArray,
}
