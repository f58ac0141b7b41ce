namespace Showroom.Platform.Storage;

/// <summary>How a graph that was read differs from what our classes would have written.</summary>
[Flags]
public enum NrbfDifferences
{
    None = 0,
    /// <summary>A record carried members its class does not have.</summary>
    UnknownMembers = 1,
    /// <summary>A record's class has our simple name but another namespace or library.</summary>
    OtherClasses = 2,
}
