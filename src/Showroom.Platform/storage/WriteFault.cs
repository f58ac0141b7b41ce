namespace Showroom.Platform;

/// <summary>Why the file writer's writes fail, in the words a player can act on.</summary>
public enum WriteFault { None, ReadOnly, Full, Other }
