using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>
/// Records a sink's monitor with parec, as mono floats at the game's clip rate, and notes when
/// each chunk arrived, so that a sample's time can be set beside the program's log lines.
/// </summary>
internal sealed class SoundRecorder : IDisposable
{
    public const int Rate = 22050;

    private readonly Process process;
    private readonly Thread reader;
    private readonly List<float> samples = new();
    private readonly List<(int end, double time)> arrivals = new();

    private SoundRecorder(Process process)
    {
        this.process = process;
        reader = new Thread(Read) { IsBackground = true };
        reader.Start();
    }

    public static SoundRecorder Start(string source)
    {
        var info = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-d", source, "--format=float32le", $"--rate={Rate}", "--channels=1", "--raw", "--latency-msec=20" })
            info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        _ = process.StandardError.ReadToEndAsync();
        return new SoundRecorder(process);
    }

    private void Read()
    {
        var stream = process.StandardOutput.BaseStream;
        var buffer = new byte[8192];
        int carry = 0;
        while (true)
        {
            int n = stream.Read(buffer, carry, buffer.Length - carry);
            if (n <= 0) return;
            double now = Clock.Now;
            n += carry;
            int whole = n / 4 * 4;
            lock (samples)
            {
                for (int i = 0; i < whole; i += 4) samples.Add(BitConverter.ToSingle(buffer, i));
                arrivals.Add((samples.Count, now));
            }
            carry = n - whole;
            Array.Copy(buffer, whole, buffer, 0, carry);
        }
    }

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds { get { lock (samples) return samples.Count / (double)Rate; } }

    /// <summary>Waits until the recording runs (parec takes a second or two to connect), so a program started next is heard from its start.</summary>
    public void WaitUntilRunning()
    {
        var clock = Stopwatch.StartNew();
        while (Seconds < 0.05)
        {
            Assert.False(process.HasExited, "parec ended before it recorded anything");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "parec recorded nothing within 30 s");
            Thread.Sleep(20);
        }
    }

    /// <summary>Ends the recording and returns it.</summary>
    public Recording Stop()
    {
        Dispose();
        reader.Join(5000);
        lock (samples) return new Recording(samples.ToArray(), Rate, arrivals.ToArray());
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(); } catch (InvalidOperationException) { }
        process.WaitForExit(5000);
    }
}
