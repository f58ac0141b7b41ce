namespace Showroom.Desktop.Tests;

/// <summary>Watches the sales journal grow while the program runs and notes when (test clock) each decision's line appeared, by its outcome.</summary>
internal sealed class JournalWatch(string path)
{
    private readonly List<(string outcome, double time)> seen = new();
    private int lines;

    public void Poll()
    {
        if (!File.Exists(path)) return;
        string[] now;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            now = new StreamReader(stream).ReadToEnd().Split('\n');
        }
        catch (IOException) { return; }
        double time = Clock.Now;
        // The header is line 0; the last piece is after the final newline (empty, or a line still being written).
        for (int i = Math.Max(1, lines); i < now.Length - 1; i++)
        {
            var outcome = now[i].Contains(",sale,", StringComparison.Ordinal) ? "sale" : now[i].Contains(",refusal,", StringComparison.Ordinal) ? "refusal" : "other";
            seen.Add((outcome, time));
        }
        lines = Math.Max(lines, now.Length - 1);
    }

    public List<double> Times(string outcome) => seen.Where(s => s.outcome == outcome).Select(s => s.time).ToList();
}
