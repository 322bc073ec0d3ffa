using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A sound: 16-bit samples, interleaved by channel, the form the sound device is handed (a float copy would hold
/// twice the memory for nothing the device keeps: it gets 16 bits either way).
/// </summary>
public sealed class AudioClip
{
    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>The platform's own object for the loaded sound.</summary>
    public object? PlatformHandle { get; set; }

    private readonly short[]? managed;
    private readonly NativeSamples? native;

    /// <summary>The samples, in an array or outside the collected heap (a rendered sound's).</summary>
    public ReadOnlySpan<short> Pcm => native != null ? native.Span : managed;

    /// <summary>One sample in -1..1.</summary>
    public float Sample(int index) => Pcm[index] / 32767f;

    /// <summary>A clip of the samples given in -1..1 (kept as 16 bits each).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name;
        managed = new short[samples.Length];
        Quantize(samples, managed);
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>
    /// A clip of <paramref name="count"/> samples (cleared) held outside the collected heap, for its maker to fill
    /// through <see cref="WritableSamples"/>: a rendered sound lives as long as the game, and the table's music alone
    /// is 6 MB, which as an array would be a large object and bring on a full collection of its own.
    /// </summary>
    internal AudioClip(string name, int count, int sampleRate, int channels)
    {
        Name = name;
        native = new NativeSamples(Math.Max(1, count));
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The samples of a clip made with a count, to be filled before the clip is handed on.</summary>
    internal Span<short> WritableSamples => native != null ? native.Span : managed;

    /// <summary>Seconds.</summary>
    public float Length => Pcm.Length / (float)(SampleRate * Channels);

    /// <summary>Samples in -1..1 as 16 bits, rounded, beyond the range clipped.</summary>
    internal static void Quantize(ReadOnlySpan<float> from, Span<short> to)
    {
        for (int i = 0; i < from.Length; i++) to[i] = (short)Math.Clamp((int)MathF.Round(from[i] * 32767f), -32768, 32767);
    }

    // Freed with the clip (clips live for the game; the finalizer is the one place they go).
    private sealed unsafe class NativeSamples(int length)
    {
        private readonly short* data = (short*)NativeMemory.AllocZeroed((nuint)length, sizeof(short));

        public Span<short> Span => new(data, length);

        ~NativeSamples() => NativeMemory.Free(data);
    }
}
