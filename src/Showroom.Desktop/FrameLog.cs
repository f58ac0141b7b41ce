using System.Globalization;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// `--frame-log PATH`: one tab-separated line per window frame, written as the frame ends, so a
/// script can time the start, the first frames and the first placement, purchase and sale:
/// frame, logic ms, drawing ms, whole frame ms (the time the engine was handed), scene, and the
/// showroom's ramps, cars on ramps, priced ramps and sales (0 outside a showroom), and the ms spent
/// building a scene's drawing after it loaded in that frame, before drawing it.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    public const string Header = "frame\tstep_ms\tdraw_ms\tframe_ms\tscene\tramps\tcars\tpriced\tsales\tscene_prepare_ms";
    private readonly StreamWriter writer;
    private ShowroomManager? showroom;

    public FrameLog(string path)
    {
        writer = new StreamWriter(path, append: false);
        writer.WriteLine(Header);
    }

    public void Write(long frame, FrameStats stats, float frameSeconds, Engine engine)
    {
        if (!showroom.IsAlive()) showroom = World.FindFirst<ShowroomManager>();
        int ramps = 0, cars = 0, priced = 0, sales = 0;
        if (showroom.IsAlive())
        {
            ramps = showroom!.ramps.Count;
            sales = showroom.sales;
            foreach (var ramp in showroom.ramps)
            {
                var info = ramp.GetComponent<RampInfo>();
                if (!info.IsAlive()) continue;
                if (info!.hasCar) cars++;
                if (info.price_entered) priced++;
            }
        }
        var c = CultureInfo.InvariantCulture;
        writer.Write(string.Create(c, $"{frame}\t{stats.StepMs:0.###}\t{stats.DrawMs:0.###}\t{frameSeconds * 1000f:0.###}\t{engine.Scenes.ActiveScene.name}\t{ramps}\t{cars}\t{priced}\t{sales}\t{stats.ScenePrepareMs:0.###}\n"));
        // Flushed each frame: the reader watches the file while the game runs.
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
