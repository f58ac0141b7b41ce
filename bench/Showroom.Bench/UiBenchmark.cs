using System.Diagnostics;
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Bench;

/// <summary>
/// The UI system's per-frame work on a full screen of controls: lay out every object and route the
/// pointer and keyboard (hit test, hover, press and click). Ten panels hold 300 controls: 240
/// labelled buttons, 20 input fields, 20 sliders, 10 toggles and 10 drop-downs; the pointer sweeps
/// across them and clicks every tenth frame.
/// </summary>
public sealed class UiBenchmark : Benchmark
{
    public const int Frames = 3000;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    public override string Name => "ui";
    /// <summary>The canvas, 10 panels, and per panel 24 buttons with their labels, 2 fields, 2 sliders, a toggle with its label and a drop-down.</summary>
    public const int Objects = 1 + 10 * (1 + 48 + 2 + 2 + 2 + 1);

    public override string Work => $"300 controls ({Objects} objects) on one canvas, layout and pointer routing, {Frames} frames";

    public override BenchmarkResult Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        int clicks = 0;
        var scenes = new SceneRegistry().Add("Bench", () => Build(() => clicks++));
        using var engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Scenes = scenes });
        try
        {
            engine.Scenes.LoadImmediately("Bench");
            var system = engine.GetSystem<UiSystem>();
            int frame = 0;
            var warmStart = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warmStart) < Warmup) Frame(engine, system, frame++);

            clicks = 0;
            var samples = new Samples();
            for (int i = 0; i < Frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Frame(engine, system, frame++);
                samples.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            if (engine.Log.Errors.Any()) throw new InvalidOperationException("The benchmark UI logged errors: " + engine.Log.Errors.First());
            return new BenchmarkResult(samples.Median, samples.P99)
                .With("controls", 300)
                .With("objects", system.Layout.Elements.Count)
                .With("clicks", clicks)
                .With("frames", samples.Count);
        }
        finally
        {
            try { Directory.Delete(dataPath, true); } catch (IOException) { }
        }
    }

    /// <summary>One frame of UI work: the pointer moves along a sweep and presses or releases on a ten-frame beat.</summary>
    private static void Frame(Engine engine, UiSystem system, int frame)
    {
        var input = engine.Input;
        input.BeginFrame();
        float t = frame * 0.37f;
        input.MousePosition = new Vector2(640 + 600 * MathF.Sin(t * 0.05f), 360 + 330 * MathF.Sin(t * 0.031f));
        input.SetButton(MouseButton.Left, frame % 10 < 2);
        system.EarlyUpdate();
    }

    private static void Build(Action onClick)
    {
        var canvas = Canvas("Bench HUD");
        for (int p = 0; p < 10; p++)
        {
            var panel = Panel(canvas.transform, $"Panel {p}", TopLeft, new Vector2(10 + (p % 5) * 254, 10 + (p / 5) * 355), new Vector2(244, 345));
            for (int b = 0; b < 24; b++)
            {
                var button = Button(panel.transform, $"Button {b}", $"Item {b}", TopLeft, new Vector2(8 + (b % 4) * 58, 8 + (b / 4) * 34), new Vector2(54, 30), fontSize: 12);
                button.onClick.AddListener(onClick);
                if (b % 6 == 0) button.shortcut = Key.A + b / 6;
            }
            InputField(panel.transform, "Field A", TopLeft, new Vector2(8, 214), new Vector2(112, 30), "0", InputContentType.IntegerNumber);
            InputField(panel.transform, "Field B", TopLeft, new Vector2(124, 214), new Vector2(112, 30), "name");
            Slider(panel.transform, "Slider A", TopLeft, new Vector2(8, 252), new Vector2(228, 12));
            Slider(panel.transform, "Slider B", TopLeft, new Vector2(8, 272), new Vector2(228, 12), interactable: false);
            Toggle(panel.transform, "Toggle", "On", TopLeft, new Vector2(8, 296), new Vector2(110, 30), Key.Digit0 + p);
            Dropdown(panel.transform, "Dropdown", TopLeft, new Vector2(124, 296), new Vector2(112, 30), ["One", "Two", "Three"]);
        }
    }
}
