using Engine;

namespace Vornak.Casino;

/// <summary>
/// Writes captured save files off the main thread, one batch after the other, each file replaced atomically.
/// The main thread only turns the records into bytes and hands them over; <see cref="Wait"/> blocks until
/// everything handed over is on the disk.
/// </summary>
internal sealed class SaveFileQueue
{
    private Task tail = Task.CompletedTask;

    /// <summary>Writes the files in the given order after every batch handed over before.</summary>
    public void Enqueue((string Name, byte[] Bytes)[] files)
        => tail = tail.ContinueWith(_ => WriteAll(files), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    public void Wait() => tail.Wait();

    private static void WriteAll((string Name, byte[] Bytes)[] files)
    {
        foreach (var (name, bytes) in files)
        {
            try
            {
                DataFiles.WriteAllBytes(name, bytes);
                PlayerManager.s_fileWritten?.Invoke(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"SAVE> {name} could not be written: {e.Message}");
            }
        }
    }
}
