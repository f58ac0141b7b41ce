namespace Showroom.Platform.Storage;

/// <summary>The bytes are not a readable NRBF graph of the expected classes; the file can be set aside.</summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException()
    {
    }

    public NrbfFormatException(string message)
        : base(message)
    {
    }

    public NrbfFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
