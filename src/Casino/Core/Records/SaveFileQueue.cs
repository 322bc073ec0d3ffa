using Engine;

namespace Vornak.Casino;

/// <summary>
/// Writes captured save files off the main thread, one set after the other, each set all or nothing
/// (<see cref="DataFiles.WriteSet"/>). The main thread only turns the records into bytes and hands them over;
/// <see cref="Wait"/> blocks until everything handed over is on the disk. A set that cannot be written leaves
/// the last complete one in place and is reported through <see cref="Failure"/> until a later set succeeds.
/// </summary>
internal sealed class SaveFileQueue
{
    /// <summary>ENOSPC, the disk-full error of the file system.</summary>
    private const int DiskFullErrno = 28;

    private Task tail = Task.CompletedTask;
    private volatile string? m_failure;

    /// <summary>The localisation key of the reason the last set failed ("save_failed_disk_full", "save_failed"), or null.</summary>
    public string? Failure => m_failure;

    /// <summary>Writes the files as one set after every set handed over before.</summary>
    public void Enqueue((string Name, byte[] Bytes)[] files)
        => tail = tail.ContinueWith(_ => WriteAll(files), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    public void Wait() => tail.Wait();

    private void WriteAll((string Name, byte[] Bytes)[] files)
    {
        try
        {
            DataFiles.WriteSet(files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool full = (e.HResult & 0xFFFF) == DiskFullErrno;
            if (m_failure == null) Debug.LogError($"SAVE> the save files could not be written, the last saved state is kept: {e.Message}");
            m_failure = full ? "save_failed_disk_full" : "save_failed";
            return;
        }
        if (m_failure != null) Debug.Log("SAVE> the save files are written again");
        m_failure = null;
        foreach (var (name, _) in files) PlayerManager.s_fileWritten?.Invoke(name);
    }
}
