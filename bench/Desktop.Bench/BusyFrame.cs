using Engine;

namespace Vornak.Casino.Bench.Desktop;

/// <summary>
/// A frame busier than any screen of the game: 20 clipped regions, each with 100 chips (every fourth
/// turned, every tenth grey through the shader) and 10 runs of text in three scripts: 2000 sprites,
/// 200 text runs, 20 clips.
/// </summary>
internal sealed class BusyFrame : IFrameSystem
{
    public const int Regions = 20, SpritesPerRegion = 100, TextsPerRegion = 10;

    private static readonly string[] Chips = { "chip-10", "chip-100", "chip-1000", "chip-10K", "chip-100K", "chip-1M", "chip-10M", "chip-all-in" };
    private static readonly string[] Lines =
    {
        "Roulette 1 250 000 €", "Café · Müller · São Paulo", "Ставки сделаны", "Ruleta · Apuestas", "♠ ♥ ♦ ♣ ×36",
    };

    private readonly ScreenPainter paint = new();
    private readonly Sprite?[] sprites = new Sprite?[Chips.Length];
    private int frame;

    public BusyFrame()
    {
        for (int i = 0; i < Chips.Length; i++) sprites[i] = SpriteAtlas.GetSprite(Chips[i]);
    }

    /// <summary>CPU time of the last list build, in milliseconds.</summary>
    public double LastBuildMs { get; private set; }

    public void Run(EngineRuntime runtime)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        frame++;
        paint.Begin(runtime.DrawList, runtime.Platform);
        paint.Cover(SpriteAtlas.GetSprite("bg-felt"), Color.White);
        for (int r = 0; r < Regions; r++)
        {
            float rx = 8f + (r % 5) * 254f, ry = 8f + (r / 5) * 178f;
            paint.PushClip(rx, ry, 246f, 170f);
            paint.Sliced(SpriteAtlas.GetSprite("panel"), rx, ry, 246f, 170f, Color.White, 0.5f);
            for (int i = 0; i < SpritesPerRegion; i++)
            {
                float x = rx + (i % 10) * 24f + (frame + r) % 7, y = ry + (i / 10) * 16f;
                ref var c = ref paint.Image(sprites[(i + r) % sprites.Length], x, y, 32f, 32f, Color.White, i % 4 == 0 ? frame * 3f + i : 0f);
                if (i % 10 == 0) c.Grayscale = 1f;
            }
            for (int t = 0; t < TextsPerRegion; t++)
                paint.Text(Lines[(t + r) % Lines.Length], t % 2 == 0 ? FontStyle.Bold : FontStyle.Regular, 13f, rx + 6f, ry + 4f + t * 16f, Color.White);
            paint.PopClip();
        }
        LastBuildMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
