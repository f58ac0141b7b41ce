namespace Showroom.Bench;

/// <summary>The navigation benchmark with ten agents sent elsewhere every frame, so every frame searches paths.</summary>
public sealed class NavigationSearchBenchmark : NavigationBenchmark
{
    protected override int RetargetsPerFrame => 10;
    public override string Name => "navigation-search";
}
