namespace Showroom.Desktop.Tests;

/// <summary>
/// The tests that listen run one at a time, after the others: a machine busy with many windows
/// drops pieces of a program's sound (its audio thread starves), and a recording with gaps no
/// longer matches the clips it played.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "sound";
}
