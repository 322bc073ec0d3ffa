using System.Buffers;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The bytes of one save file, captured on the main thread into a buffer that is reused from save to save.
/// It is held by the manager while it is the file's last captured text (to tell whether the next capture
/// changed) and by the writer until the file is on the disk; the last release returns it to its file's pool.
/// </summary>
internal sealed class SaveBuffer
{
    private readonly Stack<SaveBuffer> pool;
    private int holds;

    private SaveBuffer(Stack<SaveBuffer> pool) => this.pool = pool;

    public ArrayBufferWriter<byte> Bytes { get; } = new(1024);

    /// <summary>An empty buffer from <paramref name="pool"/> (a new one when all are in use), held once by the caller.</summary>
    public static SaveBuffer Rent(Stack<SaveBuffer> pool)
    {
        SaveBuffer? buffer;
        lock (pool)
            if (!pool.TryPop(out buffer)) buffer = new SaveBuffer(pool);
        buffer.Bytes.ResetWrittenCount();
        buffer.holds = 1;
        return buffer;
    }

    public void Hold() => Interlocked.Increment(ref holds);

    public void Release()
    {
        if (Interlocked.Decrement(ref holds) != 0) return;
        lock (pool) pool.Push(this);
    }
}

/// <summary>
/// Writes captured save files off the main thread, one set after the other, each set all or nothing
/// (<see cref="DataFiles.WriteSet"/>). The main thread only turns the records into bytes and hands them over;
/// <see cref="Wait"/> blocks until everything handed over is on the disk. A set that cannot be written leaves
/// the last complete one in place and is reported through <see cref="Failure"/> until a later set succeeds;
/// <see cref="TakeLostWrite"/> tells the manager to hand over every file again.
/// </summary>
internal sealed class SaveFileQueue : IThreadPoolWorkItem
{
    /// <summary>ENOSPC, the disk-full error of the file system.</summary>
    private const int DiskFullErrno = 28;

    /// <summary>The files of one set; the sets are reused too, so handing one over allocates nothing.</summary>
    private sealed class FileSet
    {
        public readonly List<(string Name, ReadOnlyMemory<byte> Bytes)> Files = new(4);
        public readonly List<SaveBuffer> Buffers = new(4);
    }

    private readonly object gate = new();
    private readonly Queue<FileSet> waiting = new();
    private readonly Stack<FileSet> spare = new();
    private FileSet? m_building;
    /// <summary>The last set handed over, while the writer has not taken it.</summary>
    private FileSet? m_lastWaiting;
    private bool m_writing;
    private volatile string? m_failure;
    private volatile bool m_lostWrite;

    /// <summary>The localisation key of the reason the last set failed ("save_failed_disk_full", "save_failed"), or null.</summary>
    public string? Failure => m_failure;

    /// <summary>True once after a set failed: what it held is not on the disk, so the next save writes every file.</summary>
    public bool TakeLostWrite()
    {
        if (!m_lostWrite) return false;
        m_lostWrite = false;
        return true;
    }

    /// <summary>Adds a file to the set being built; the writer holds <paramref name="buffer"/> until it is written.</summary>
    public void Add(string name, SaveBuffer buffer)
    {
        if (m_building == null)
            lock (gate) m_building = spare.TryPop(out var set) ? set : new FileSet();
        buffer.Hold();
        m_building.Files.Add((name, buffer.Bytes.WrittenMemory));
        m_building.Buffers.Add(buffer);
    }

    /// <summary>Hands the files added since the last call to the writer, as one set after every set handed over before.</summary>
    public void Commit()
    {
        var set = m_building;
        if (set == null) return;
        m_building = null;
        lock (gate)
        {
            // A set the writer has not taken yet takes these files' newer bytes in place of its own (and the files
            // it lacked), so a slow disk never makes the sets and their buffers pile up.
            if (m_lastWaiting != null)
            {
                Merge(set, m_lastWaiting);
                spare.Push(set);
                return;
            }
            waiting.Enqueue(set);
            m_lastWaiting = set;
            if (m_writing || HoldUntilWaited) return;
            m_writing = true;
        }
        // A pool thread writes until the queue is empty; the queue itself is the work item, so nothing is allocated.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Tests only: the sets handed over wait until <see cref="Wait"/> is called, as a writer would that never got to them.</summary>
    public bool HoldUntilWaited { get; set; }

    /// <summary>Moves the files of <paramref name="newer"/> into <paramref name="older"/>, each replacing the one of its name.</summary>
    private static void Merge(FileSet newer, FileSet older)
    {
        for (int i = 0; i < newer.Files.Count; i++)
        {
            var file = newer.Files[i];
            int at = older.Files.Count - 1;
            while (at >= 0 && older.Files[at].Name != file.Name) at--;
            if (at < 0)
            {
                older.Files.Add(file);
                older.Buffers.Add(newer.Buffers[i]);
                continue;
            }
            older.Files[at] = file;
            older.Buffers[at].Release();
            older.Buffers[at] = newer.Buffers[i];
        }
        newer.Files.Clear();
        newer.Buffers.Clear();
    }

    /// <summary>Blocks until every set handed over is on the disk (or has failed).</summary>
    public void Wait()
    {
        lock (gate)
        {
            if (waiting.Count > 0 && !m_writing)
            {
                m_writing = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
            while (waiting.Count > 0 || m_writing) Monitor.Wait(gate);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            FileSet set;
            lock (gate)
            {
                if (!waiting.TryDequeue(out set!))
                {
                    m_writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                if (set == m_lastWaiting) m_lastWaiting = null;
            }
            WriteAll(set);
            foreach (var buffer in set.Buffers) buffer.Release();
            set.Files.Clear();
            set.Buffers.Clear();
            lock (gate) spare.Push(set);
        }
    }

    private void WriteAll(FileSet set)
    {
        try
        {
            DataFiles.WriteSet(set.Files);
        }
        catch (Exception e)
        {
            // Whatever stops the set, the game goes on with its records in memory and tries again later.
            bool full = e is IOException && (e.HResult & 0xFFFF) == DiskFullErrno;
            if (m_failure == null) Debug.LogError($"SAVE> the save files could not be written, the last saved state is kept: {e.Message}");
            m_failure = full ? "save_failed_disk_full" : "save_failed";
            m_lostWrite = true;
            return;
        }
        if (m_failure != null) Debug.Log("SAVE> the save files are written again");
        m_failure = null;
        foreach (var (name, _) in set.Files) PlayerManager.s_fileWritten?.Invoke(name);
    }
}
