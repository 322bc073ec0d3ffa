namespace Engine.Art;

public enum Waveform : byte { Sine, Triangle, Square, Saw, Noise }

/// <summary>
/// One voice of a sound recipe: a tone gliding between two frequencies, or filtered noise, under an
/// envelope (linear attack, then exponential decay; 0 decay holds). Times are seconds from the sound's start.
/// </summary>
public readonly record struct SoundLayer(
    Waveform Wave,
    float Start,
    float Length,
    float Gain,
    float FreqFrom = 440f,
    float FreqTo = 0f,
    float Attack = 0.002f,
    float Decay = 0f,
    float LowPass = 0f,
    float HighPass = 0f,
    int Seed = 1);

/// <summary>
/// A short sound described as layers and synthesised at start into an <see cref="AudioClip"/> (mono,
/// 44.1 kHz, peak-normalised). A sound meant to loop is rendered to its loop length: keep its layers
/// steady across the seam.
/// </summary>
public sealed class SoundRecipe
{
    public const int SampleRate = 44100;

    private readonly List<SoundLayer> layers = new();

    public float Length { get; }
    /// <summary>Loudest sample after rendering (0..1).</summary>
    public float Peak { get; init; } = 0.8f;

    public SoundRecipe(float lengthSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(lengthSeconds, 0f);
        Length = lengthSeconds;
    }

    public IReadOnlyList<SoundLayer> Layers => layers;

    public SoundRecipe Add(SoundLayer layer)
    {
        layers.Add(layer);
        return this;
    }

    public SoundRecipe Tone(Waveform wave, float start, float length, float gain, float freqFrom, float freqTo = 0f, float attack = 0.002f, float decay = 0f)
        => Add(new SoundLayer(wave, start, length, gain, freqFrom, freqTo, attack, decay));

    public SoundRecipe Noise(float start, float length, float gain, float lowPass = 0f, float highPass = 0f, float attack = 0.001f, float decay = 0f, int seed = 1)
        => Add(new SoundLayer(Waveform.Noise, start, length, gain, Attack: attack, Decay: decay, LowPass: lowPass, HighPass: highPass, Seed: seed));

    private int SampleCount => Math.Max(1, (int)MathF.Round(Length * SampleRate));

    /// <summary>The sound as a clip whose samples are held outside the collected heap (see <see cref="AudioClip"/>).</summary>
    public unsafe AudioClip Render(string name)
    {
        var clip = new AudioClip(name, SampleCount, SampleRate, 1);
        // The mix is made in floats outside the collected heap and let go once the clip has its 16 bits.
        float* mix = (float*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)SampleCount, sizeof(float));
        try
        {
            var span = new Span<float>(mix, SampleCount);
            RenderInto(span);
            AudioClip.Quantize(span, clip.WritableSamples);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(mix); }
        return clip;
    }

    /// <summary>The sound's samples in an array.</summary>
    public float[] RenderSamples()
    {
        var mix = new float[SampleCount];
        RenderInto(mix);
        return mix;
    }

    private void RenderInto(Span<float> mix)
    {
        foreach (var l in layers) RenderLayer(mix, l);
        float peak = 0f;
        foreach (var s in mix) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f)
        {
            float k = Peak / peak;
            for (int i = 0; i < mix.Length; i++) mix[i] *= k;
        }
    }

    private static void RenderLayer(Span<float> mix, SoundLayer l)
    {
        const float dt = 1f / SampleRate;
        int first = Math.Max(0, (int)(l.Start * SampleRate));
        int count = Math.Min(mix.Length - first, (int)(l.Length * SampleRate));
        if (count <= 0) return;
        float release = MathF.Min(0.005f, l.Length / 4f);
        double phase = 0;
        float lp = 0f, hpLow = 0f;
        float lpK = l.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * l.LowPass * dt) : 1f;
        float hpK = l.HighPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * l.HighPass * dt) : 0f;
        uint rng = (uint)(l.Seed * 2654435761u) | 1u;
        float to = l.FreqTo > 0f ? l.FreqTo : l.FreqFrom;
        // The decay and the glide are exponentials: each sample multiplies by a constant step.
        double decayStep = l.Decay > 0f ? Math.Exp(-dt / l.Decay) : 1.0, decayEnv = 1.0;
        bool glides = to != l.FreqFrom;
        double glideStep = glides ? Math.Exp(Math.Log(to / l.FreqFrom) * dt / l.Length) : 1.0, freq = l.FreqFrom;

        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float env;
            if (t < l.Attack) env = t / l.Attack;
            else
            {
                env = (float)decayEnv;
                decayEnv *= decayStep;
            }
            float left = l.Length - t;
            if (left < release) env *= MathF.Max(0f, left / release);

            float s;
            if (l.Wave == Waveform.Noise)
            {
                rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
                s = (rng & 0xFFFFFF) / (float)0x7FFFFF - 1f;
            }
            else
            {
                // Exponential glide from the first frequency to the second over the layer.
                phase += freq * dt;
                if (glides) freq *= glideStep;
                float p = (float)(phase - Math.Floor(phase));
                s = l.Wave switch
                {
                    Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                    Waveform.Square => p < 0.5f ? 1f : -1f,
                    Waveform.Saw => 2f * p - 1f,
                    _ => MathF.Sin(p * 2f * MathF.PI),
                };
            }
            lp += (s - lp) * lpK;
            s = lp;
            if (hpK > 0f)
            {
                hpLow += (s - hpLow) * hpK;
                s -= hpLow;
            }
            mix[first + i] += s * env * l.Gain;
        }
    }
}
