namespace Engine;

/// <summary>A sound: float samples in -1..1, interleaved by channel.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>The platform's own object for the loaded sound.</summary>
    public object? PlatformHandle { get; set; }

    private readonly float[]? managed;
    private readonly NativeSamples? native;

    /// <summary>The samples, in the array given or outside the collected heap (a rendered sound's).</summary>
    public ReadOnlySpan<float> Samples => native != null ? native.Span : managed;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name;
        managed = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>
    /// A clip of <paramref name="count"/> samples (cleared) held outside the collected heap, for its maker to fill
    /// through <see cref="WritableSamples"/>: a rendered sound lives as long as the game, and the table's music alone
    /// is 12 MB, which as an array would be a large object and bring on a full collection of its own.
    /// </summary>
    internal AudioClip(string name, int count, int sampleRate, int channels)
    {
        Name = name;
        native = new NativeSamples(Math.Max(1, count));
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The samples of a clip made with a count, to be filled before the clip is handed on.</summary>
    internal Span<float> WritableSamples => native != null ? native.Span : managed;

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    // Freed with the clip (clips live for the game; the finalizer is the one place they go).
    private sealed unsafe class NativeSamples(int length)
    {
        private readonly float* data = (float*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)length, sizeof(float));

        public Span<float> Span => new(data, length);

        ~NativeSamples() => System.Runtime.InteropServices.NativeMemory.Free(data);
    }
}
