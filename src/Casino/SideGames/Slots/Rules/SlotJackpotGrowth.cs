namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// The jackpot's growth: about once a second a raise run starts, spinning or not. A run splits one unit R into
/// three random parts d1, d2, d3 (d1 uniform, d2 = (1 − d1) × uniform, d3 the rest); each part adds ⌊d × R⌋ to the
/// jackpot as it stands and lasts d seconds, and the run's end adds R more, so a run raises the jackpot by about
/// 2R. Every step is whole 64-bit arithmetic, so jackpots far above 2^24 grow exactly. Runs may overlap by a frame;
/// each reads the jackpot as the others left it. Nothing allocates per frame.
/// </summary>
public sealed class SlotJackpotGrowth
{
    private struct Run
    {
        public float D1, D2, D3;
        public int Part;
        public float Elapsed;

        public readonly float Length => Part switch { 0 => D1, 1 => D2, _ => D3 };
    }

    private readonly Func<float> random;
    private Run[] runs = new Run[4];
    private int count;

    /// <param name="random">Uniform draws from 0 to 1.</param>
    public SlotJackpotGrowth(Func<float> random) => this.random = random;

    /// <summary>The time since the last run started (it starts the next one at 1 s or more).</summary>
    public float RaiseTime { get; set; }
    public int RunningRuns => count;

    /// <summary>
    /// One frame: the frame time advances the runs in progress (each part that has lasted its length gives way to
    /// the next) and the raise timer. <paramref name="raise"/> is called with each new part's worth and its length,
    /// the run's end with R and 0; it adds to the jackpot.
    /// </summary>
    public void Frame(float frameTime, long raisePerSecond, Action<long, float> raise)
    {
        for (int i = 0; i < count; i++)
        {
            ref var run = ref runs[i];
            run.Elapsed += frameTime;
            while (run.Part < 3 && run.Elapsed >= run.Length)
            {
                run.Elapsed -= run.Length;
                run.Part++;
                if (run.Part < 3) raise(Part(run.Length, raisePerSecond), run.Length);
            }
            if (run.Part < 3) continue;
            raise(raisePerSecond, 0f);
            runs[i] = runs[--count];
            i--;
        }
        if (RaiseTime >= 1f)
        {
            RaiseTime = 0f;
            Start(raisePerSecond, raise);
        }
        else RaiseTime += frameTime;
    }

    private void Start(long raisePerSecond, Action<long, float> raise)
    {
        float d1 = random();
        float d2 = (1f - d1) * random();
        float d3 = 1f - d1 - d2;
        if (count == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[count++] = new Run { D1 = d1, D2 = d2, D3 = d3 };
        raise(Part(d1, raisePerSecond), d1);
    }

    /// <summary>The worth of a part of length d: ⌊d × R⌋ in whole numbers.</summary>
    public static long Part(float d, long raisePerSecond) => (long)Math.Floor((double)d * raisePerSecond);
}
