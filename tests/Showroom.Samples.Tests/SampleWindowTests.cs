namespace Showroom.Samples.Tests;

/// <summary>The samples program in a real window (under a virtual screen): each sample scene draws.</summary>
public sealed class SampleWindowTests
{
    /// <summary>The boot scene (opened when no scene is named), the engine's demo scenes and one art preview.</summary>
    [WindowTheory]
    [InlineData(null, 90)]
    [InlineData("Demo World", 120)]
    [InlineData("Demo UI", 120)]
    [InlineData("Demo Presentation", 200)]
    [InlineData("Art Preview Forecourt", 30)]
    public void Sample_scene_draws_in_the_window(string? scene, int frames)
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var png = Path.Combine(dir, "sample.png");
            string[] args = ["--frames", frames.ToString(), "--screenshot", png, "--data-dir", dir];
            var run = DesktopProgram.Run(scene == null ? args : ["--scene", scene, .. args]);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.DoesNotContain("ERROR", run.Errors);
            var counts = PngImage.Load(png).Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToArray();
            Assert.True(counts.Length >= 50, $"only {counts.Length} distinct colours");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
