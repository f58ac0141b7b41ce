namespace Showroom.Platform;

/// <summary>
/// The one writer of the game's files, on a background thread so no frame waits for a disk. A
/// write replaces a whole file: the bytes go to a temporary file beside it, are flushed to disk,
/// and the temporary file is renamed over the old one, so a reader only ever sees the old file or
/// the new one, whole. An append adds lines at a file's end; one that fails part way is cut back
/// before it is tried again, so a retried line never follows a cut one. Writes land in the order
/// they were handed in, so whenever one has landed every write handed in before it has too (a save
/// never lands ahead of the preferences change that paid for it); a write of the file at the tail
/// of the queue just takes the newer bytes (an append joins the appends there), and the last write
/// of a file always lands. A failed write is retried at a growing interval, holding
/// back the writes after it, with one error line per failure streak. Dispose waits for what is
/// queued (at quit).
/// </summary>
public sealed class FileWriter : IDisposable
{
    public const string TemporarySuffix = ".tmp";
    public static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(250);
    public static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(30);
    /// <summary>How long quitting waits for writes that keep failing before it gives them up.</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(5);

    private sealed class Job(string path, byte[] bytes, bool append)
    {
        public readonly string Path = path;
        public readonly bool Append = append;
        private byte[] buffer = bytes;
        private int length = bytes.Length;
        /// <summary>An append's length of the file before its first try, once a try has failed.</summary>
        public long? CutBackTo;

        public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

        /// <summary>Adds lines at the end, growing the buffer by doubling: a burst of appends costs no copy of all before it.</summary>
        public void Add(ReadOnlySpan<byte> more)
        {
            // The first growth copies, so the caller's array is never written to.
            if (length + more.Length > buffer.Length) Array.Resize(ref buffer, Math.Max(length + more.Length, 2 * buffer.Length));
            more.CopyTo(buffer.AsSpan(length));
            length += more.Length;
        }

        /// <summary>Puts an earlier append of the same file in front of this one.</summary>
        public void JoinAfter(Job earlier)
        {
            buffer = [.. earlier.Bytes, .. Bytes];
            length = buffer.Length;
            CutBackTo = earlier.CutBackTo;
        }
    }

    /// <summary>Beyond this many queued writes (a disk failing for a long time) only the last write of each file is kept, with every append after it.</summary>
    public const int MaxQueued = 1024;

    private readonly LinkedList<Job> queue = new();
    private readonly object gate = new();
    private readonly LogOutput log;
    private readonly Thread thread;
    private Job? inFlight;
    private bool closing, stopped;
    private TimeSpan backoff = FirstRetry;
    private DateTime retryAt = DateTime.MinValue;
    private string? failingPath;
    private int failures;
    private int streaks;
    private WriteFault fault;
    private long landed;

    public FileWriter(LogOutput log)
    {
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = "file writer" };
        thread.Start();
    }

    /// <summary>
    /// Wraps each file stream the writer writes through; tests hand in one that fails like a full
    /// disk. Set it before the first write.
    /// </summary>
    public Func<FileStream, Stream> Streams { get; set; } = stream => stream;

    /// <summary>Why writes are failing now; <see cref="WriteFault.None"/> once the failing write has landed.</summary>
    public WriteFault Fault { get { lock (gate) return fault; } }
    /// <summary>Tries of the failing write so far.</summary>
    public int FailedAttempts { get { lock (gate) return failures; } }
    /// <summary>How many times writes have begun to fail after landing: one more for each failure streak.</summary>
    public int FailureStreaks { get { lock (gate) return streaks; } }

    /// <summary>Writes that have landed since the writer started.</summary>
    public long Landed { get { lock (gate) return landed; } }

    public static string TemporaryPath(string path) => path + TemporarySuffix;

    /// <summary>
    /// Removes a temporary file an earlier run left behind when it was cut off mid-write; one of this
    /// writer's own, queued or under way, is left alone (a store may start while a save is landing).
    /// </summary>
    public void RemoveLeftover(string path)
    {
        lock (gate)
        {
            if (PendingLocked(path)) return;
            try { File.Delete(TemporaryPath(path)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Queues the whole new content of <paramref name="path"/>; the writer keeps the array, so do not change it afterwards.</summary>
    public void Write(string path, byte[] bytes) => Queue(new Job(path, bytes, append: false));

    /// <summary>
    /// Replaces <paramref name="path"/> now, on the caller's thread, for a file whose writer must know
    /// at once whether it landed (a screenshot): whole or not at all, never retried.
    /// </summary>
    /// <returns>Null when the file was written, else why not.</returns>
    public Exception? WriteNow(string path, ReadOnlySpan<byte> bytes) => TryReplace(path, bytes);

    /// <summary>Queues <paramref name="bytes"/> (whole lines) to be added at the end of <paramref name="path"/>, which is made when missing.</summary>
    public void Append(string path, byte[] bytes) => Queue(new Job(path, bytes, append: true));

    private void Queue(Job job)
    {
        lock (gate)
        {
            if (stopped)
            {
                // Late writes (after quit) land at once on the caller's thread.
                var failure = TryWrite(job);
                if (failure != null) log.Write(LogLevel.Error, $"Writing {job.Path} failed, the previous file is kept: {failure.Message}");
                return;
            }
            // Joining the tail keeps the order: nothing was handed in between.
            var last = queue.Last?.Value;
            if (last?.Path == job.Path && !job.Append) queue.Last!.Value = job;
            else if (last?.Path == job.Path && last.Append) last.Add(job.Bytes);
            else queue.AddLast(job);
            if (queue.Count > MaxQueued) KeepLastOfEachFile();
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Whether a write of this file is queued or under way.</summary>
    public bool IsPending(string path)
    {
        lock (gate) return PendingLocked(path);
    }

    private bool PendingLocked(string path) => inFlight?.Path == path || queue.Any(j => j.Path == path);

    /// <summary>Waits until every write handed in so far has landed; false when <paramref name="timeout"/> ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (queue.Count > 0 || inFlight != null)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    /// <summary>
    /// At quit: waits until the queued writes have landed, retrying a failing one quickly, and
    /// gives up what has not landed within <see cref="QuitWait"/> with an error line naming it.
    /// </summary>
    /// <returns>True when everything landed.</returns>
    public bool Finish()
    {
        lock (gate)
        {
            if (stopped) return true;
            closing = true;
            var soon = DateTime.UtcNow + FirstRetry;
            if (retryAt > soon) retryAt = soon;
            Monitor.PulseAll(gate);
        }
        bool drained = WaitIdle(QuitWait);
        lock (gate)
        {
            if (!drained)
            {
                // Each file once: a queue held up by a long failure holds many writes of the same few files.
                var files = queue.Select(j => j.Path).Distinct();
                log.Write(LogLevel.Error, $"Quitting before these files could be written: {string.Join(", ", files)}");
                queue.Clear();
            }
        }
        return drained;
    }

    /// <summary>Finishes, then stops the thread; later writes land at once on the caller's thread.</summary>
    public void Dispose()
    {
        Finish();
        lock (gate)
        {
            stopped = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(TimeSpan.FromSeconds(1));
    }

    private void Run()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (stopped) return;
                if (queue.Count == 0) { Monitor.Wait(gate); continue; }
                var wait = retryAt - DateTime.UtcNow;
                if (wait > TimeSpan.Zero) { Monitor.Wait(gate, wait); continue; }
                job = queue.First!.Value;
                queue.RemoveFirst();
                inFlight = job;
            }
            var failure = TryWrite(job);
            lock (gate)
            {
                inFlight = null;
                if (failure == null) Succeeded(job);
                else Failed(job, failure);
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Succeeded(Job job)
    {
        landed++;
        if (failingPath == job.Path)
        {
            log.Write(LogLevel.Normal, $"{job.Path} written again after {failures} failed attempt(s).");
            failingPath = null;
            failures = 0;
            fault = WriteFault.None;
        }
        backoff = FirstRetry;
        retryAt = DateTime.MinValue;
    }

    /// <summary>Puts the job back at the head, so nothing handed in after it lands before it.</summary>
    private void Failed(Job job, Exception failure)
    {
        if (failingPath == null) streaks++;
        if (failingPath != job.Path)
        {
            failingPath = job.Path;
            failures = 0;
            log.Write(LogLevel.Error, $"Writing {job.Path} failed, the previous file is kept; retrying: {failure.Message}");
        }
        failures++;
        fault = WriteFaults.Of(failure);
        var next = queue.First?.Value;
        // A newer write of the same file right behind it replaces it; an append behind an append joins it.
        if (next?.Path == job.Path && next.Append && job.Append) next.JoinAfter(job);
        else if (next?.Path != job.Path || next.Append) queue.AddFirst(job);
        retryAt = DateTime.UtcNow + (closing ? FirstRetry : backoff);
        backoff = backoff * 2 > LongestRetry ? LongestRetry : backoff * 2;
    }

    /// <summary>
    /// Each file keeps its last write, or its last whole write followed by every append after it
    /// joined into one; the files stay in the order of their last writes.
    /// </summary>
    private void KeepLastOfEachFile()
    {
        var kept = new Dictionary<string, List<Job>>(StringComparer.Ordinal);
        var order = new List<string>();
        for (var node = queue.Last; node != null; node = node.Previous)
        {
            var job = node.Value;
            if (!kept.TryGetValue(job.Path, out var jobs)) { kept[job.Path] = jobs = new(); order.Add(job.Path); }
            // Walking back: once a whole write is kept, nothing before it counts.
            if (jobs.Count > 0 && !jobs[^1].Append) continue;
            if (jobs.Count > 0 && job.Append) jobs[^1].JoinAfter(job);
            else jobs.Add(job);
        }
        queue.Clear();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var jobs = kept[order[i]];
            for (int j = jobs.Count - 1; j >= 0; j--) queue.AddLast(jobs[j]);
        }
    }

    /// <returns>Null when the write landed, else why not.</returns>
    private Exception? TryWrite(Job job) => job.Append ? TryAppend(job) : TryReplace(job.Path, job.Bytes);

    private Exception? TryAppend(Job job)
    {
        try
        {
            using var file = new FileStream(job.Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
            using var stream = Streams(file);
            // What a failed try left of a line goes first.
            if (job.CutBackTo is long cut && stream.Length > cut) stream.SetLength(cut);
            job.CutBackTo ??= stream.Length;
            stream.Seek(0, SeekOrigin.End);
            stream.Write(job.Bytes);
            stream.Flush();
            file.Flush(flushToDisk: true);
            job.CutBackTo = null;
            return null;
        }
        catch (Exception ex)
        {
            return ex;
        }
    }

    /// <returns>Null when the file was replaced, else why not.</returns>
    private Exception? TryReplace(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = TemporaryPath(path);
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            using (var stream = Streams(file))
            {
                stream.Write(bytes);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception ex)
        {
            // Never a half file left behind: the temporary one goes, the old file stands.
            try { if (File.Exists(temporary)) File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return ex;
        }
    }
}
