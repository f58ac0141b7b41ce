namespace Showroom.Platform;

public enum InputContentType
{
    /// <summary>Any printable character on one line.</summary>
    Standard,
    /// <summary>Digits, with one minus sign allowed in front.</summary>
    IntegerNumber,
}
